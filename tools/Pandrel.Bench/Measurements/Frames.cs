/*
 * Measures frame times, picture rate, quality and memory while a Driver plays the game in its
 * window, and hands them to a Report. A FrameLog takes the frames for which its condition holds,
 * so it is made before the stretch it covers and read after it. The densest song is compared with
 * a bare scene shown during the same run; the video songs are held to a full picture rate.
 */
namespace Pandrel.Bench;

/// <summary>Plays in the real window, in real time.</summary>
internal static class Frames
{
    /// <summary>Sixty, as far as a count over a stretch of real time can tell.</summary>
    public const double FullRate = 59.5;

    /// <summary>Long enough for the quality watch to have settled and judged.</summary>
    private const double HomeSeconds = 20;

    /// <summary>How much the whole picture may cost beyond the bare scene.</summary>
    private const double MostOverBare = 1.3;

    private static readonly string[] VideoSongs = ["starfall", "aurora-line"];

    /// <summary>
    /// A fall counts as play, but a second entity in the UI group, such as another open panel, does
    /// not.
    /// </summary>
    private static bool IsPlaying => Driver.State is BattleState.Running or BattleState.Fall
        && Contexts.sharedInstance.ui.GetGroup(UiMatcher.UIType).Count == 1;

    /// <summary>
    /// Counts the flags as they stand at the moment of the call, from 0 to 4, so it tells about a
    /// stretch only when read after it.
    /// </summary>
    public static int StepsDown => new[]
    {
        GameCommon.RoleSceneMidQuality, GameCommon.RoleSceneLowQuality,
        GameCommon.BattleSceneMidQuality, GameCommon.BattleSceneLowQuality,
    }.Count(taken => taken);

    public static void MeasureDensestSong(Report report)
    {
        using var game = new Driver(inWindow: true);
        var bare = new BareScene(game.Playback) { IsRunning = true };
        // The two logs share the same 20 seconds and split the frames by WasBare, so whole and
        // bare pictures are measured under the same conditions.
        var home = new FrameLog(game.Playback, () => Clock.Seconds < HomeSeconds && !bare.WasBare);
        var bareHome = new FrameLog(game.Playback, () => Clock.Seconds < HomeSeconds && bare.WasBare);
        game.RunUntil(() => Clock.Seconds >= HomeSeconds, "the time at home");
        report.Note("home: median frame", home.Work.Median(), "ms");
        report.Note("home: 99th percentile", home.Work.Percentile(0.99), "ms");
        report.Note("home: the bare scene's median frame", bareHome.Work.Median(), "ms");
        report.AtMost(MostOverBare, "home: median frame over the bare scene's", Over(home, bareHome));
        report.AtMost(0, "home: steps down in quality", StepsDown);

        // These logs exist before the song is entered, so the slow first cut and first fall are
        // among their frames.
        var play = new FrameLog(game.Playback, () => IsPlaying && !bare.WasBare);
        var barePlay = new FrameLog(game.Playback, () => IsPlaying && bare.WasBare);
        var withoutGlow = new FrameLog(game.Playback, () => IsPlaying && !bare.WasBare && !Glows());
        game.Enter(Driver.DensestSong);
        game.Start();
        game.RunTo(40);
        game.FallAndRevive();
        game.Win();
        // The result screen is left to run without bare frames, and the five seconds give the
        // quality watch time to act before StepsDown is read again.
        bare.IsRunning = false;
        game.Run("sleep 5");
        report.AtMost(10, "play: median frame", play.Work.Median(), "ms");
        report.AtMost(16, "play: 99th percentile", play.Work.Percentile(0.99), "ms");
        report.AtMost(33, "play: worst frame, with the first cut and the first fall", play.Work.Max(), "ms");
        report.Note("play: the bare scene's median frame", barePlay.Work.Median(), "ms");
        report.AtMost(MostOverBare, "play: median frame over the bare scene's", Over(play, barePlay));
        report.AtMost(0, "play: frames without glow", withoutGlow.Work.Count);
        report.AtMost(0, "play: full collections", play.FullCollections);
        report.AtMost(0, "play and result: steps down in quality", StepsDown);
        report.Note("play: pictures a second", play.PicturesPerSecond);
        report.Note("play: allocated for a picture, cuts included", play.BytesPerPicture, "B");
        report.AtMost(Memory.MostMegabytes, "peak memory", Memory.PeakMegabytes, "MB");

        // A ratio does not depend on the machine's speed: 6 ms over 5 ms is 1.2 and passes the
        // limit of 1.3. Both logs need frames.
        static double Over(FrameLog whole, FrameLog bare) => whole.Work.Median() / bare.Work.Median();

        // A missing camera or effect counts as no glow, just like a disabled one.
        static bool Glows() => Camera.Main?.Object.Find<GlowEffect>() is { Enabled: true };
    }

    public static void MeasureVideos(Report report)
    {
        using var game = new Driver(inWindow: true);
        foreach (var song in VideoSongs)
        {
            // A log for each song keeps their figures apart. The pause and the revival are both in
            // the run, as they interrupt the video.
            var play = new FrameLog(game.Playback, () => IsPlaying);
            game.Enter(song);
            game.Start();
            game.RunTo(20);
            game.Pause();
            game.RunTo(40);
            game.FallAndRevive();
            game.Win();
            report.AtLeast(FullRate, $"{song}: pictures a second", play.PicturesPerSecond);
            report.Note($"{song}: median frame", play.Work.Median(), "ms");
            report.Note($"{song}: 99th percentile", play.Work.Percentile(0.99), "ms");
            report.AtMost(33, $"{song}: worst frame", play.Work.Max(), "ms");
            report.AtMost(0, $"{song}: full collections", play.FullCollections);
            game.GoHome();
        }
        // Read once after both songs, so a step down during either of them shows.
        report.AtMost(0, "steps down in quality", StepsDown);
        report.AtMost(Memory.MostMegabytes, "peak memory, without the decoder's process", Memory.PeakMegabytes, "MB");
    }
}
