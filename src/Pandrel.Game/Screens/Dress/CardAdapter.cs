namespace Pandrel.Game;

/// <summary>The role card at this index is now the previewed one.</summary>
public sealed class ClickRoleCardSignal : Signal<int>;

/// <summary>The weapon card at this index is now the previewed one.</summary>
public sealed class ClickWeaponCardSignal : Signal<int>;

/// <summary>The rows of a card list: the items on offer, in their order.</summary>
public abstract class CardAdapter(ItemKind kind, int mostCards, Signal<int> previewed) : ListViewAdapter
{
    /// <summary>Handed to the cells, for those that scrolling makes after the announcement.</summary>
    private int _selIndex = -1;

    public override void Initialize() => Listen(previewed, index => _selIndex = index);

    public override int GetCount() => Math.Min(kind.Offered.Count, mostCards);

    public override void FillItemData(ListViewCell item, int cellindex)
    {
        ((CardCell)item).selIndex = _selIndex;
        item.FillData([cellindex]);
    }

    public override int GetCellPrefabIndex(int index) => 0;
}

public sealed class RoleCardAdapter()
    : CardAdapter(ItemKind.Roles, Constants.RoleCount, Signals.Get<ClickRoleCardSignal>());

public sealed class WeaponCardAdapter()
    : CardAdapter(ItemKind.Weapons, Constants.WeaponCount, Signals.Get<ClickWeaponCardSignal>());
