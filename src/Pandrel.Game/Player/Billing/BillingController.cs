/*
 * Takes the store's texts about prices and purchases, stores them through the billing context, and
 * begins or ends VIP by the result. A purchase text goes to UpdatePurchaseInfo, then IsVip decides
 * between ConfirmVip and EndVip. The saved VipState remembers the last verdict across runs, so the
 * welcome is for a new subscription only.
 */
namespace Pandrel.Game;

/// <summary>Receives the store's messages, and begins and ends VIP by them.</summary>
public sealed class BillingController : Singleton<BillingController>
{
    private const float WelcomeDelay = 0.1f;

    private static Contexts Contexts => Contexts.sharedInstance;

    public void Init() => Log.Info("BillingController Init");

    public void OnSkuDetailsUpdate(string? jsonStr)
    {
        Log.Info($"BillingController, OnSkuDetailsUpdate, jsonStr={jsonStr}");
        if (jsonStr is not null) Contexts.billing.UpdateSkuDetails(jsonStr);
    }

    public void OnPurchasesInfoUpdate(string? jsonStr)
    {
        Log.Info($"BillingController, OnPurchasesInfoUpdate, jsonStr={jsonStr}");
        // A missing or unreadable text says nothing about ownership, so VIP stays as it was. A
        // readable text that lists no products does end it.
        if (jsonStr is null || !Contexts.billing.UpdatePurchaseInfo(jsonStr)) return;

        var isVipNow = Contexts.billing.IsVip();
        Log.Info($"OnPurchasesInfoUpdate, isVipNow = {isVipNow}");
        if (isVipNow) ConfirmVip();
        else EndVip();
    }

    private void ConfirmVip()
    {
        // Has to be read before SetVip overwrites it below; otherwise the event and the welcome
        // would never come.
        var wasVip = Services.Storage.LoadOr(SaveKeys.VipState, false);
        Log.Info($"OnPurchasesInfoUpdate, wasVip = {wasVip}");
        if (!wasVip)
        {
            // First finds a match here, because IsVip has just found an owned product among the
            // same entities.
            var product = Contexts.billing.GetEntities(BillingMatcher.Sku).First(BillingContextExtensions.IsOwned);
            Contexts.analytics.LogEvent(
                "ZovVipOpenedVip", new() { ["sku"] = product.sku.Value, ["from"] = BillingHelper.fromEvent });
            Contexts.ui.CloseScreen("Ui/VipUI/VipShopPanel");
            StartRoutine(ShowVipPanel());
        }

        // The welcome grants them too, but a tenth of a second later: a game that ends in between would keep the
        // subscription and lose its items for good.
        Services.UserState.AddVipRole();
        Services.UserState.AddVipWeapon();
        SetVip(true);
    }

    private static void EndVip()
    {
        SetVip(false);
        Services.UserState.RemoveVipRole();
        Services.UserState.RemoveVipWeapon();
    }

    /// <summary>
    /// Keeps the flag and the save in step. LoadBillingDataSystem sets the flag from the save at
    /// the next start, before the store has reported.
    /// </summary>
    private static void SetVip(bool isVip)
    {
        Contexts.billing.isVip = isVip;
        Services.Storage.Save(SaveKeys.VipState, isVip);
    }

    private static IEnumerator<Wait> ShowVipPanel()
    {
        yield return Wait.Seconds(WelcomeDelay);
        Contexts.ui.Popup("Ui/VipUI/VipPanel");
    }
}
