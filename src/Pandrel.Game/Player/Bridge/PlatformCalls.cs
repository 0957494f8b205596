/*
 * Wraps the platform's classes for advertisements, purchases, accounts, stored data, analytics and
 * error reports as static calls. Each wrapper holds a PlatformClass with the class name and goes
 * through Call, or Ask when it needs an answer; a handle is opened and released within every call,
 * so no platform object is kept. Showing an advertisement or purchasing returns nothing: what came
 * of it reaches GameController or BillingController as a message. Sharing and uploading have no
 * platform class behind them.
 */
namespace Pandrel.Game;

// Capitalised operations are the game's; the others are the platform's own calls, under the platform's names.

public static class AdPlayer
{
    private static readonly PlatformClass<IAdHelper> Ads = new(IAdHelper.ClassName);

    /// <summary>
    /// The event is logged before the platform is asked, so it counts requests to watch, whether or
    /// not an advertisement appears. Calling showRewardAd directly leaves the event out.
    /// </summary>
    public static void ShowRewardAd(string adPlaceId)
    {
        ReportWatching(adPlaceId);
        showRewardAd(adPlaceId);
    }

    public static void ShowInterstitialAd(string adPlaceId)
    {
        ReportWatching(adPlaceId);
        showInterstitialAd(adPlaceId);
    }

    public static void showRewardAd(string adPlaceId) => Ads.Call(ads => ads.showRewardAd(adPlaceId));
    public static void showInterstitialAd(string adPlaceId) => Ads.Call(ads => ads.showInterstitialAd(adPlaceId));
    public static void loadRewardAd(string adPlaceId) => Ads.Call(ads => ads.loadRewardAd(adPlaceId));
    public static void loadInterstitialAd(string adPlaceId) => Ads.Call(ads => ads.loadInterstitialAd(adPlaceId));

    /// <summary>
    /// The placement is part of the event's name, so each placement is counted as an event of its
    /// own.
    /// </summary>
    private static void ReportWatching(string adPlaceId) =>
        Contexts.sharedInstance.analytics.LogEvent($"ZovWatchAd_{adPlaceId}");
}

public static class BillingHelper
{
    private static readonly PlatformClass<IBillingManager> Store = new(IBillingManager.ClassName);

    /// <summary>The analytics event of the button that began this run's last purchase.</summary>
    public static string fromEvent { get; private set; } = "";

    /// <summary>
    /// The origin must be stored before the purchase starts, because BillingController reads
    /// fromEvent when the store's answer makes the player VIP. A later purchase overwrites it, and
    /// it stays empty if VIP begins without a purchase in this run.
    /// </summary>
    public static void Purchase(string sku, string origin)
    {
        fromEvent = origin;
        purchase(sku, "");
    }

    public static void purchase(string sku, string oldSku) => Store.Call(store => store.purchase(sku, oldSku));
    /// <summary>
    /// Returns the text at once, or null, in which case LoadBillingDataSystem leaves the products
    /// alone. The query calls below return no text.
    /// </summary>
    public static string? getSkuDetails() => Store.Ask(store => store.getSkuDetails());
    public static string? getPurchaseInfo() => Store.Ask(store => store.getPurchaseInfo());
    public static void querySkuDetails() => Store.Call(store => store.querySkuDetails());
    public static void queryPurchases() => Store.Call(store => store.queryPurchases());

    /// <summary>This store reports existing purchases unasked, so there is nothing to restore.</summary>
    public static void restore() { }
}

public static class LoginManager
{
    private static readonly PlatformClass<ILoginManager> Accounts = new(ILoginManager.ClassName);

    /// <summary>
    /// Only these two types lead to a login; any other value does nothing and reports nothing.
    /// </summary>
    public static void DoLogin(LoginType loginType)
    {
        if (loginType == LoginType.Google) loginGoogle();
        else if (loginType == LoginType.Facebook) loginFacebook();
    }

    public static void loginGoogle() => Accounts.Call(accounts => accounts.loginGoogle());
    public static void loginFacebook() => Accounts.Call(accounts => accounts.loginFacebook());
    public static void logout() => Accounts.Call(accounts => accounts.logout());
    public static void confirmLogin(string json) => Accounts.Call(accounts => accounts.confirmLogin(json));
    public static int getLoginType() => Accounts.Ask(accounts => accounts.getLoginType());
}

public static class DataManager
{
    private static readonly PlatformClass<IDataManager> Data = new(IDataManager.ClassName);

    /// <summary>
    /// Expects finished JSON text; StorageService.SaveData turns a map into text before it comes
    /// here.
    /// </summary>
    public static void saveData(string key, string json) => Data.Call(data => data.saveData(key, json));
    public static string? getDataWithKey(string key) => Data.Ask(data => data.getDataWithKey(key));
    public static void cleanData() => Data.Call(data => data.cleanData());
}

public static class EventUtils
{
    private static readonly PlatformClass<IEventUtils> Events = new(IEventUtils.ClassName);

    public static void logEvent(string eventName, string json) =>
        Events.Call(events => events.logEvent(eventName, json));
}

public static class DebugUtils
{
    /// <summary>
    /// A constant, so Reporter below can use it whatever the order in which static fields are set
    /// up.
    /// </summary>
    public const string JavaClass = IDebugUtils.ClassName;

    private static readonly PlatformClass<IDebugUtils> Reporter = new(JavaClass);

    public static void reportError(string condition, string stackTrace) =>
        Reporter.Call(reporter => reporter.reportError(condition, stackTrace));
}

/// <summary>The platform has no sharing, so these have no effect.</summary>
public static class ShareUtils
{
    public static void ShareToFacebook(string desc, string imgurl) { }
    public static void shareLinkToFacebook(string jsonData) { }
    /// <summary>
    /// The result is an empty text rather than null, so a caller has to check for empty before
    /// using it as a link.
    /// </summary>
    public static string createShareLink(string jsonData) => "";
}

/// <summary>The platform uploads nothing, so these have no effect and no upload result ever arrives.</summary>
public static class StorageUtils
{
    public static void UploadFile(string tarPath, string filePath, string typetag) =>
        uploadFile(tarPath, filePath, typetag);
    public static void uploadFile(string tarPath, string filePath, string typetag) { }
}
