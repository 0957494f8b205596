/*
 * Shows one item of a card list and turns a tap on it into signals. The list adapter sets selIndex
 * and then calls FillData, which redraws the card for an index, so one cell can serve different
 * items as the list scrolls. Between fills, the role and weapon subclasses move the highlight when
 * a preview is announced and the tick when the equipped id changes.
 */
namespace Pandrel.Game;

/// <summary>
/// A card of the dress-up screen: one item, its rarity, and whether it is owned, in use or within reach.
/// </summary>
public abstract partial class CardCell(ItemKind kind) : ListViewCell
{
    /// <summary>The index last announced as previewed.</summary>
    public int selIndex = -1;

    private Shape cardImg = null!;
    private Image itemImg = null!, wayImg = null!;
    private TapText ssrText = null!;
    private SceneObject selectImg = null!, checkImg = null!, maskImg = null!, redPointImg = null!;

    protected int _cardIndex;

    public override void FillData(object[] data)
    {
        // Stored first, because ShowPreviewed and ShowInUse compare against it at the end of this
        // method.
        _cardIndex = (int)data[0];
        var row = kind.RowAt(_cardIndex);
        var owned = kind.Owned.Contains(row.id);

        cardImg.Style = row.Frame();
        itemImg.Sprite = Resources.Load<Sprite>(row.PicturePath());
        ssrText.ShowRarity(row);
        wayImg.Sprite = Kit.IconSprite(row.type.IconName());
        maskImg.SetActive(!owned);
        redPointImg.SetActive(!owned && ItemKind.IsWithinReach(row));
        ShowPreviewed(selIndex);
    }

    public abstract void OnCard();

    /// <summary>
    /// Compares list indices: after an announcement of 3, card 3 lights up and the others go dark.
    /// The tick is read anew from the equipped id.
    /// </summary>
    protected void ShowPreviewed(int index)
    {
        selIndex = index;
        selectImg.SetActive(index == _cardIndex);
        ShowInUse(kind.Equipped);
    }

    /// <summary>
    /// Takes an item id, not a list index, and looks up this card's own id to compare.
    /// </summary>
    protected void ShowInUse(int id) => checkImg.SetActive(id == kind.RowAt(_cardIndex).id);
}

public sealed class RoleCardCell() : CardCell(ItemKind.Roles), IAnyRoleIdListener
{
    public override void OnCard()
    {
        // The first signal moves the highlight in the cells and the adapter; the second makes the
        // panel preview the role, with false for isDance.
        Signals.Get<ClickRoleCardSignal>().Dispatch(_cardIndex);
        Signals.Get<ChangeRoleSignal>().Dispatch(_cardIndex, false);
    }

    public void OnClickRoleCardSignal(int index) => ShowPreviewed(index);

    public void OnAnyRoleId(UserStateEntity entity, int value) => ShowInUse(value);

    protected override void OnCreate()
    {
        Listen(Signals.Get<ClickRoleCardSignal>(), OnClickRoleCardSignal);
        Contexts.sharedInstance.userState.CreateEntityFor(this).AddAnyRoleIdListener(this);
    }
}

public sealed class WeaponCardCell() : CardCell(ItemKind.Weapons), IAnyWeaponIdListener
{
    public override void OnCard()
    {
        Signals.Get<ClickWeaponCardSignal>().Dispatch(_cardIndex);
        Signals.Get<ChangeWeaponSignal>().Dispatch(_cardIndex);
    }

    public void OnClickWeaponCardSignal(int index) => ShowPreviewed(index);

    public void OnAnyWeaponId(UserStateEntity entity, int value) => ShowInUse(value);

    protected override void OnCreate()
    {
        Listen(Signals.Get<ClickWeaponCardSignal>(), OnClickWeaponCardSignal);
        Contexts.sharedInstance.userState.CreateEntityFor(this).AddAnyWeaponIdListener(this);
    }
}
