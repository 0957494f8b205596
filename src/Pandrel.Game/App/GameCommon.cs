namespace Pandrel.Game;

/// <summary>Settings and state of the current run that the screens and the battle share.</summary>
public static class GameCommon
{
    public const int DefaultMp3Delay = 116, DefaultVideoDelay = 70;
    public const float DefaultBgmVolume = 0.25f;

    /// <summary>A developer's switch, which no visible control sets.</summary>
    public static bool GodMode { get; set; }

    public static bool HitSound { get; set; } = true;

    public static bool Vibrate { get; set; } = Constants.IsVibrateOn;

    /// <summary>Milliseconds by which the world starts after the music.</summary>
    public static int Mp3Delay { get; set; } = DefaultMp3Delay;

    /// <summary>Milliseconds by which the world starts after a video that carries the sound.</summary>
    public static int VideoDelay { get; set; } = DefaultVideoDelay;

    public static float BgmVolume { get; set; } = DefaultBgmVolume;

    /// <summary>When this run began, in Unix seconds.</summary>
    public static long OpenTime { get; set; }

    // The steps down that the scenes' frame-rate watches have taken; they last for the run.
    public static bool RoleSceneMidQuality { get; set; }
    public static bool RoleSceneLowQuality { get; set; }
    public static bool BattleSceneMidQuality { get; set; }
    public static bool BattleSceneLowQuality { get; set; }

    /// <summary>The main scene last entered.</summary>
    public static string LastScene { get; set; } = Constants.RoleScene;

    /// <summary>An interstitial is due after the next transition.</summary>
    public static bool ShouldShowInterAd { get; set; }
}
