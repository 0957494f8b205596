namespace Pandrel.Game;

/// <summary>Tells a <see cref="ListView"/> what its rows are.</summary>
public abstract class ListViewAdapter : Behaviour
{
    public ListView? listview;

    /// <summary>Called before the list starts.</summary>
    public virtual void Initialize() { }

    public abstract int GetCount();

    public abstract void FillItemData(ListViewCell item, int cellindex);

    public abstract int GetCellPrefabIndex(int index);

    public virtual int GetCellPrefabIndex(object data) => 0;

    public virtual bool IsTitleCell(int index) => false;

    public virtual bool IsTitleExpandInDefault(int index) => true;
}
