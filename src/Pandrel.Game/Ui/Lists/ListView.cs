namespace Pandrel.Game;

/// <summary>
/// A scrolling list of any length that keeps cells only for the rows near the view. It sits on the content object of
/// a <see cref="ScrollView"/>, which must have its final size when the list starts.
/// </summary>
public sealed partial class ListView : Behaviour
{
    public Action? OnDataFillCompleted;
    public required Template[] prefabs;

    /// <summary>The gap between rows, and between the columns of a grid.</summary>
    public float space;

    /// <summary>The list starts when code gives it an adapter, rather than when it is enabled.</summary>
    public bool isManualFill;

    public bool left2Right = true;

    /// <summary>How far beyond the view cells are kept, as a share of the view.</summary>
    public float bufferFactor = 0.2f;

    /// <summary>The number of columns of a vertical list.</summary>
    public int constrain = 1;

    private readonly Dictionary<int, CellInfo> cellInfoMapper = [];
    private ScrollView? scrollRect;
    private Vector2[] cellSizes = [];
    private List<ListViewCell>[] buffersArray = [];
    private Vector2 viewPortSize;

    /// <summary>A row has a cell while its centre is within this distance of the view's.</summary>
    private float visualDIA;

    private bool isInited;
    private ListViewAdapter adapter = null!;

    public ListViewAdapter Adapter
    {
        get => adapter;
        set
        {
            adapter = value;
            if (isManualFill && Object is { IsActiveInScene: true }) Begin();
        }
    }

    public int CellsCount => adapter.GetCount();

    private bool IsHorizontal => scrollRect!.Horizontal;

    /// <param name="onComplete">Not used: see <see cref="OnDataFillCompleted"/>.</param>
    public void Initialize(Action? onComplete = null)
    {
        if (constrain > 1 && LineStarts().Any(adapter.IsTitleCell))
        {
            Log.Error($"ListView:{Object.Name},this.constrain > 1 && have title cell");
            return;
        }

        scrollRect?.Scrolled -= FillData;
        scrollRect = Object.Parent!.Get<ScrollView>();
        scrollRect.Scrolled += FillData;
        viewPortSize = scrollRect.Object.Rect.Size;
        cellSizes = [.. prefabs.Select(prefab => prefab.Build().Rect.Size)];
        visualDIA = (bufferFactor + 0.5f) * Along(viewPortSize);
        if (buffersArray.Length != prefabs.Length) buffersArray = [.. prefabs.Select(_ => new List<ListViewCell>())];
        Rebuild(scrollDistance: 0);
    }

    /// <summary>Builds the list anew after its data has changed, staying where it is scrolled to.</summary>
    public void ReFillData()
    {
        if (scrollRect is not null) Rebuild(ScrollDistance);
    }

    /// <summary>
    /// Fills the cells again, keeping the titles as they are. The number of rows must not have changed.
    /// </summary>
    public void RefreshData()
    {
        if (scrollRect is not null) Refresh(ScrollDistance);
    }

    public void StopScrollAction() => SetInertia(false);

    public void OpenScrollAction() => SetInertia(true);

    public void ClearAllCell()
    {
        RecycleAll();
        foreach (var pool in buffersArray) pool.Clear();
        foreach (var cell in Object.Children) cell.Destroy();
    }

    protected override void OnEnable()
    {
        if (adapter is null || isManualFill || isInited) return;
        Begin();
        isInited = true;
    }

    private void Begin()
    {
        adapter.listview = this;
        adapter.Initialize();
        Initialize();
    }

    private void SetInertia(bool inertia)
    {
        scrollRect?.Inertia = inertia;
        Object.CompleteTweens();
    }

    private void Rebuild(float scrollDistance)
    {
        cellInfoMapper.Clear();
        Refresh(scrollDistance);
        OnDataFillCompleted?.Invoke();
    }

    private void Refresh(float scrollDistance)
    {
        RecycleAll();
        LayOut(scrollDistance);
        FillData();
    }

    private void RecycleAll()
    {
        foreach (var cell in buffersArray.SelectMany(pool => pool).Where(cell => cell.IsUsing)) cell.Recycle();
    }

    private void FillData()
    {
        var offset = Along(Object.LocalPosition.AsVector2());
        foreach (var pool in buffersArray)
        {
            foreach (var cell in pool)
            {
                if (cell.IsUsing && !IsNear(cell.CellInfo!)) cell.Recycle();
            }
        }
        foreach (var row in cellInfoMapper.Values)
        {
            if (!IsNear(row) || !row.CanShow() || row.IsShowing()) continue;
            if (TakeCell(adapter.GetCellPrefabIndex(row.index)) is not { } cell) continue;
            cell.SetCellInfo(row, this);
            adapter.FillItemData(cell, row.index);
        }

        bool IsNear(CellInfo row) => Math.Abs(Along(row.localPos.AsVector2()) + offset) <= visualDIA;
    }

    private ListViewCell? TakeCell(int prefabIndex)
    {
        var pool = buffersArray[prefabIndex];
        if (pool.Find(static cell => !cell.IsUsing) is { } idle) return idle;
        if (prefabs[prefabIndex].Build().Find<ListViewCell>() is not { } made) return null;
        made.Object.SetParent(Object);
        pool.Add(made);
        return made;
    }

    private float Along(Vector2 vector) => IsHorizontal ? vector.X : vector.Y;
}
