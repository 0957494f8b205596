namespace Pandrel.Engine;

// The classes that a platform registers with the bridge, each under its ClassName. Calls return at once; whatever
// takes time is answered later through Bridge.Send.

/// <summary>Answers "GameController" with OnAdShowed, OnAdClicked, OnAdRewarded and OnAdClosed.</summary>
public interface IAdHelper
{
    const string ClassName = "com.zov.pandrel.AdHelper";

    void showRewardAd(string place);
    void showInterstitialAd(string place);
    void loadRewardAd(string place);
    void loadInterstitialAd(string place);
}

/// <summary>Answers "BillingController" with OnSkuDetailsUpdate and OnPurchasesInfoUpdate.</summary>
public interface IBillingManager
{
    const string ClassName = "com.zov.pandrel.billing.GameBillingManager";

    void purchase(string sku, string oldSku);

    /// <summary>The last known products, as JSON by product id.</summary>
    string? getSkuDetails();

    /// <summary>The last known purchases, as JSON by product id.</summary>
    string? getPurchaseInfo();

    void querySkuDetails();
    void queryPurchases();
}

/// <summary>Answers "GameController" with the outcome of a login or logout, and with the account's data.</summary>
public interface ILoginManager
{
    const string ClassName = "com.zov.pandrel.login.LoginManager";

    void loginGoogle();
    void loginFacebook();
    void logout();

    /// <summary>Keeps the account data that OnRetrievedOldUserData offered.</summary>
    void confirmLogin(string json);

    int getLoginType();
}

/// <summary>The user's data: texts by key.</summary>
public interface IDataManager
{
    const string ClassName = "com.zov.pandrel.DataManager";

    /// <summary>The keys of the game's texts: who the player is, what the player holds, how each song went.</summary>
    const string UserInfoKey = "UserInfo", UserStateKey = "UserState", SongRecordKey = "SongRecord";

    static readonly string[] GameKeys = [UserInfoKey, UserStateKey, SongRecordKey];

    void saveData(string key, string json);
    string? getDataWithKey(string key);
    void cleanData();
}

public interface IEventUtils
{
    const string ClassName = "com.zov.pandrel.EventUtils";

    void logEvent(string name, string json);
}

public interface IDeviceUtils
{
    const string ClassName = "com.zov.pandrel.DeviceUtils";

    bool isNotchScreen();
    bool isLowEndMachine();
    bool isOnWiredHeadphones();
    bool isOnWirelessHeadphones();

    /// <param name="type">From 1, light, to 3, heavy.</param>
    void vibrateWithType(int type);

    string getVersionName();
    string getPackageName();
    string getUDID();
    string getCountryCode();
}

/// <summary>The crash reporter, and the one class that may be called from any thread.</summary>
public interface IDebugUtils
{
    const string ClassName = "com.zov.pandrel.DebugUtils";

    void reportError(string condition, string stackTrace);
}

/// <summary>The song videos' player. Times are seconds. Answers "YoutubeListenner" with OnVideoStateChange.</summary>
public interface IYouTubeHelper
{
    const string ClassName = "com.zov.pandrel.YouTubeHelper";

    void loadVideo(string id, float startTime);
    void playVideo();
    void pauseVideo();
    void resumeVideo();
    void seekTo(float time);
    void setMute(bool mute);
    void setVisible(bool visible);
}
