using System.Globalization;

namespace Pandrel.Game;

/// <summary>Where a row of a list lies, and which cell shows it at present.</summary>
public sealed class CellInfo
{
    public int index;
    public Vector3 localPos;
    public ListViewCell? linkedListviewCell;

    public CellInfo(int index, Vector3 localPos) => (this.index, this.localPos) = (index, localPos);

    public CellInfo(bool isTitle, bool isExpand) => (IsTitle, IsExpand) = (isTitle, isExpand);

    public bool IsTitle { get; set; }

    /// <summary>For a title, whether its rows are shown; for any other row, the same of the title above it.</summary>
    public bool IsExpand { get; set; }

    public void SetLocalPos(Vector3 position) => localPos = position;

    public bool CanShow() => IsTitle || IsExpand;

    public bool IsShowing() => linkedListviewCell is { IsUsing: true };
}

/// <summary>The root behaviour of a cell template. A cell shows one row after another as the list scrolls.</summary>
public abstract class ListViewCell : Behaviour
{
    private Button? titleBtn;
    private ListView? listView;

    public CellInfo? CellInfo { get; set; }

    public bool IsUsing { get; private set; }

    public bool IsExpand { get; set; }

    public bool IsTitleCell
    {
        get
        {
            if (field) FindTitleButton();
            return field;
        }
        set;
    }

    public abstract void FillData(object[] data);

    public void SetCellInfo(CellInfo info, ListView list)
    {
        (CellInfo, listView, info.linkedListviewCell) = (info, list, this);
        Object.SetActive(true);
        IsUsing = true;
        Object.LocalPosition = info.localPos;
        Object.Name = info.index.ToString(CultureInfo.InvariantCulture);
        if (!info.IsTitle) return;

        FindTitleButton();
        titleBtn?.RemoveAllListeners();
        titleBtn?.AddListener(OnTitleBtnClick);
    }

    public void Recycle()
    {
        CellInfo?.linkedListviewCell = null;
        Object.SetActive(false);
        IsUsing = false;
    }

    public void OnTitleBtnClick()
    {
        if (CellInfo is { } info) info.IsExpand = !info.IsExpand;
        if (listView is { IsAlive: true }) listView.RefreshData();
    }

    private void FindTitleButton()
    {
        titleBtn = Object.Find<Button>();
        if (titleBtn is null)
            Log.Error($"gameObject [{Object.Name}],ListViewCell.isExpanding = true, but do not have a expand button!");
    }
}
