namespace Pandrel.Game;

/// <summary>Settings and state of the current run that the screens and the battle share.</summary>
public static class GameCommon
{
    /// <summary>
    /// Milliseconds by which the world starts after the sound where the player has not set otherwise: after music, and
    /// after a video that carries the sound. The world waits them out in whole ticks, and the charts are laid out for
    /// that wait.
    /// </summary>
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

    /// <summary>The ticks for which the world waits out a start delay, rounded up; never below 0.</summary>
    public static long StillTicks(double delaySeconds) => Math.Max(Clock.ToTicks(delaySeconds), 0);

    /// <summary>Seconds by which the world starts after the sound, at a start delay of so many milliseconds.</summary>
    public static double WorldLag(int delayMilliseconds) =>
        StillTicks(delayMilliseconds / 1000.0) / (double)Clock.TicksPerSecond;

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
