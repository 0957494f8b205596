namespace Pandrel.Game;

/// <summary>Sells the three subscriptions. It is the billing controller that closes it after a purchase.</summary>
public sealed partial class VipShopPanel : BasePopupPanel
{
    /// <summary>The trial that is shown until the store has told the real one.</summary>
    private const string UsualTrialDays = "3";

    /// <summary>How far the monthly price moves up to make room for the trial.</summary>
    private const float MonthlyLift = 19;

    private Text weeklyText = null!, trailText = null!, monthlyText = null!, yearlyText = null!;

    public void OnWeeklyBtn() => Buy(VipOffer.Weekly, "ZovVipClickVipViewWeeklyBtn");

    public void OnMonthlyBtn() => Buy(VipOffer.Monthly, "ZovVipClickVipViewMonthlyBtn");

    public void OnYearlyBtn() => Buy(VipOffer.Yearly, "ZovVipClickVipViewYearlyBtn");

    public void OnClose() => Dismiss();

    protected override void OnStart()
    {
        RefreshSkuDetailsInfo();
        Listen(Signals.Get<SkuDetailsSignal>(), _ => RefreshSkuDetailsInfo());
        BillingHelper.querySkuDetails();
    }

    private void Buy(VipOffer offer, string clickEvent)
    {
        SoundPlayer.Instance.ButtonClick();
        if (offer.HasDetails) offer.Purchase(clickEvent);
        else _contexts.ui.Toast("LoadingError");
    }

    private void RefreshSkuDetailsInfo()
    {
        var monthly = VipOffer.Monthly;
        weeklyText.Value = VipOffer.Weekly.PriceText;
        monthlyText.Value = monthly.PriceText;
        yearlyText.Value = VipOffer.Yearly.PriceText;
        trailText.Value = monthly.HasDetails
            ? monthly.TrialText ?? ""
            : Localisation.Format("VipTrail", UsualTrialDays);
        monthlyText.Object.LocalPosition = trailText.Value == "" ? Vector3.Zero : MonthlyLift * Vector3.UnitY;
    }
}
