namespace Pandrel.Game;

/// <summary>The keys of the save file. Beside these, a downloaded table is kept under its asset id.</summary>
public static class SaveKeys
{
    /// <summary>long: the bucket's stamp of the version list that was last taken.</summary>
    public const string PatchAssetVersion = nameof(PatchAssetVersion);

    /// <summary>string: that version list, as received.</summary>
    public const string RemoteAssetConfig = nameof(RemoteAssetConfig);

    /// <summary>string: a JSON array of every asset that has a downloaded version.</summary>
    public const string PatchAssetConfig = nameof(PatchAssetConfig);

    /// <summary>string: the language code that selects the song list.</summary>
    public const string DeviceLanguage = nameof(DeviceLanguage);

    /// <summary>bool.</summary>
    public const string VibrateState = nameof(VibrateState);

    /// <summary>int: milliseconds.</summary>
    public const string Mp3Delay = nameof(Mp3Delay);

    /// <summary>int: milliseconds.</summary>
    public const string VideoDelay = nameof(VideoDelay);

    /// <summary>float: 0 to 1.</summary>
    public const string BgmVolume = nameof(BgmVolume);

    /// <summary>string.</summary>
    public const string LastPlaySongId = nameof(LastPlaySongId);

    /// <summary>int: how often the rating popup has opened.</summary>
    public const string AppStoreScoreShowTimes = nameof(AppStoreScoreShowTimes);

    /// <summary>bool: the rating popup is done with.</summary>
    public const string AppStoreScore = nameof(AppStoreScore);

    /// <summary>Vector3: where the player dragged the home screen's VIP shortcut.</summary>
    public const string VipButtonPosition = nameof(VipButtonPosition);

    /// <summary>bool: the player was VIP at the store's last update.</summary>
    public const string VipState = nameof(VipState);

    /// <summary>bool: reminders are allowed.</summary>
    public const string NotificationAuth = nameof(NotificationAuth);

    /// <summary>bool: a VIP has once been dressed in the VIP role and weapon.</summary>
    public const string CheckVip = nameof(CheckVip);

    /// <summary>bool: the weapon recharge popup has been shown.</summary>
    public const string OpenRechargeWeapon = nameof(OpenRechargeWeapon);

    /// <summary>bool: a play was lost after a revival, so the next offers a recharge.</summary>
    public const string RevivalAndFail = nameof(RevivalAndFail);

    /// <summary>bool: a play was won after two revivals or more, so the next offers a recharge.</summary>
    public const string Revival2AndWin = nameof(Revival2AndWin);
}
