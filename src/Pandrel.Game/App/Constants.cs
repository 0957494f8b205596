namespace Pandrel.Game;

public static class Constants
{
    public const string AssetLastUpdateFile = "manifest.json";
    public const string AssetVersionConfigFile = "asset-version.json";
    public const string DefaultAssetVersionConfigFile = "default-remote-asset-version.json";
    public const string AssetTypeExcel = "excel", AssetTypeZov = "song", AssetTypeMp3 = "mp3";

    /// <summary>Bounds of the run clock's step, in seconds.</summary>
    public const float StepMaxTime = 0.02f, StepMidTime = 0.016f, StepMinTime = 0.013f;

    /// <summary>The delay, in seconds, that the middle of each delay slider stands for.</summary>
    public const float Mp3Delay = GameCommon.DefaultMp3Delay / 1000f, VideoDelay = GameCommon.DefaultVideoDelay / 1000f;

    public const bool IsVibrateOn = true;

    /// <summary>Stands in <see cref="FlyCoinsComponent"/> for the balance while no winnings wait to be shown.</summary>
    public const int NoCoinFlight = -1;

    public const string RoleScene = "RoleScene", BattleScene = "BattleScene";
    public const string LoadRoleScene = "LoadRoleScene", LoadBattleScene = "LoadBattleScene";

    /// <summary>The picture of a song whose cover has not come; a lost one leaves the place empty.</summary>
    public const string SongDefaultImage = "default_song_image";

    public const int HttpResponseOk = 200;
    public const int HttpResponseOkPartial = 206;
    public const int HttpResponseNotModified = 304;
    public const int HttpResponseRangeNotSatisfiable = 416;
    public const int HttpResponseErrorUrlIsNull = -1001;
    public const int RequestPriorityDefault = -1, RequestPrioritySong = 10, RequestPriorityImage = -10;

    public const string AdPlaySongInterAd = "PlaySongInterAd";
    public const string AdMainPanelRewardAd = "MainPanelRewardAd";
    public const string AdCoinPanelRewardAd = "CoinPanelRewardAd";
    public const string AdCoinSongPanelRewardAd = "CoinSongPanelRewardAd";
    public const string AdEnergePanelRewardAd = "EnergePanelRewardAd";
    public const string AdResultPanelRewardAd = "ResultPanelRewardAd";
    public const string AdRevivalPanelRewardAd = "RevivalPanelRewardAd";
    public const string AdPlayAdSongRewardAd = "PlayAdSongRewardAd";
    public const string AdDoubleSignInRewardAd = "DoubleSignInRewardAd";
    public const string AdWeaponAdRewardAd = "WeaponAdRewardAd";
    public const string AdRechargeWeaponRewardAd = "RechargeWeaponRewardAd";
    public const string AdRechargeWeaponExRewardAd = "RechargeWeaponExRewardAd";
    public const string AdShopRoleRewardAd = "ShopRoleRewardAd";
    public const string AdShopWeaponRewardAd = "ShopWeaponRewardAd";

    // No screen shows these three, and they give no reward.
    public const string AdLuckyBoxPanelRewardAd = "LuckyBoxPanelRewardAd";
    public const string AdDailyRewardPanelRewardAd = "DailyRewardPanelRewardAd";
    public const string AdBattleHpPanelRewardAd = "BattleHpPanelRewardAd";

    /// <summary>The roles and the weapons that the game has models and pictures of.</summary>
    public const int RoleCount = 4, WeaponCount = 11;

    /// <summary>The most stars that a song gives.</summary>
    public const int MostStars = 5;

    public const int HeadsetTypeNone = 0, HeadsetTypeWired = 1, HeadsetTypeWireless = 2;

    public const float RoleDanceTimeOffset = 0, RoleDanceXOffset = 0;

    /// <summary>Base address of the configuration bucket, ending in "/".</summary>
    public static string CnfAssetUrl => Hosts.Config;

    /// <summary>Base address of the song server, ending in "/".</summary>
    public static string ResAssetUrl => Hosts.Songs;

    public static string ShareResultFilePath => Runtime.DataFolder + "/share_result.jpg";

    /// <summary>The roles' suits, by role id - 1.</summary>
    public static IReadOnlyList<string> RoleResList { get; } =
    [
        "BattlePrefabs/Suit/taozhuang_00_all",
        "BattlePrefabs/Suit/taozhuang_01_all",
        "BattlePrefabs/Suit/taozhuang_02_all",
        "BattlePrefabs/Suit/taozhuang_03_all",
    ];

    /// <summary>Rarity labels, by level.</summary>
    public static IReadOnlyList<string> SsrText { get; } = ["R", "SR", "SSR", "SSR", "SSR", "SSR", "SSR"];
}

/// <summary>The portrait size that screens are designed for, and its shorter second height.</summary>
public static class DesignResolution
{
    public const float Width = Canvas.DesignWidth, Height = 1624, Height2 = 1334;
}
