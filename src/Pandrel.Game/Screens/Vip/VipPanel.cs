namespace Pandrel.Game;

/// <summary>Welcomes a new subscriber, and hands over the VIP role and weapon.</summary>
public sealed partial class VipPanel : BasePopupPanel
{
    private Canvas vipImg = null!;

    public void OnSure() => Close();

    protected override void OnStart()
    {
        vipImg.SortingOrder = (Object.Find<Canvas>()?.SortingOrder ?? 0) + 2;
        Services.UserState.AddVipRole();
        Services.UserState.AddVipWeapon();
    }
}
