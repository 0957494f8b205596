namespace Pandrel.Game;

/// <summary>Stands first, since restoring the player drops the VIP items of someone who is not VIP.</summary>
public sealed class LoadBillingDataSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        Log.Info("LoadBillingDataSystem Initialize");
        if (BillingHelper.getSkuDetails() is { } details) contexts.billing.UpdateSkuDetails(details);
        contexts.billing.isVip = Services.Storage.LoadOr(SaveKeys.VipState, false);
    }
}
