/*
 * Checks the popups that stand between choosing a song and running it: the download of its files
 * and the loading of its video. No real download or video is involved; the tests set the progress
 * and status of the asset entities themselves and send the player's reports through the bridge.
 * OpenDownload leads into the first popup. EnterVideo leads into the second, and StartVideo goes
 * on from there to a play that has run for over a second.
 */
using static Pandrel.Engine.KYoutubeVideoState;

namespace Pandrel.Game.Tests;

public sealed class LoadingTests : BattleTest
{
    /// <summary>
    /// One file at 100% and one at 50% make 75%; the stranger is no file of this song and must not
    /// pull the figure down. Three errors bring the retry button, and the second round shows that a
    /// retry grants three attempts again.
    /// </summary>
    [Fact]
    public void ADownloadShowsItsFilesEquallyAndIsTriedThreeTimes()
    {
        var (chart, music) = OpenDownload();
        chart.ReplaceDownloadProgress(1);
        music.ReplaceDownloadProgress(0.5f);
        Asset("stranger").ReplaceDownloadProgress(0.1f);
        Game.Tick();
        Assert.Equal("75%", TextOf("progressText"));

        for (var round = 0; round < 2; round++)
        {
            for (var attempt = 0; attempt < 3; attempt++)
            {
                Assert.Null(Shown("warnLayout"));
                music.ReplaceDownloadStatus(Status.ERROR);
                Game.Tick(2);
            }
            Assert.NotNull(Shown("OnRetry"));
            Shown("LoadSongPanel")!.Get<LoadSongPanel>().OnRetry();
        }
    }

    /// <summary>
    /// No tick runs between the cancel and the late status, so the popup still receives it and has
    /// to ignore it itself.
    /// </summary>
    [Fact]
    public void AFileThatArrivesWithTheCancelDoesNotStartThePlay()
    {
        var (chart, _) = OpenDownload();
        var popup = Shown("LoadSongPanel")!.Get<LoadSongPanel>();
        popup.OnCancel();
        popup.OnDownloadStatus(chart.assetId.value, Status.DOWNLOADED);
        Game.Run(1);

        Assert.Equal(BattleStep.None, Step);
        Assert.Empty(Game.Screens);
    }

    /// <summary>
    /// No report of the video is sent here. The first Tap therefore waits until the popup offers
    /// the retry by itself, which asks for the same video again.
    /// </summary>
    [Fact]
    public void AVideoThatNeverComesCanBeRetriedAndStillCancelled()
    {
        EnterVideo();
        Assert.Null(Shown("startBtn"));
        Assert.Null(Shown("OnRetry"));

        Tap("OnRetry");
        Assert.Equal(["loadVideo(clip, 0)", "loadVideo(clip, 0)"], Game.Platform.CallsOf("loadVideo"));
        Tap("OnCancel");
        AwaitScene(Constants.RoleScene);
        Assert.Equal((1, 0), (CountEvents("ZovLoadVideoError"), CountEvents("ZovBattleResult")));
    }

    /// <summary>A video that cannot be played says why at once, and another try or going home costs nothing.</summary>
    [Theory]
    [InlineData("VideoDamaged", "its file is damaged")]
    [InlineData("VideoDecoderFailed", "the video decoder ffmpeg failed")]
    public void AVideoThatCannotBePlayedSaysWhyAtOnceAndCostsNothing(string term, string said)
    {
        // Taken before the play is entered, so that a charge at any later point would show.
        var (energy, coins) = (State.energy.value, State.coin.value);
        EnterVideo();
        // The reason is sent ahead of the error state, so it is known when the state makes the
        // popup speak.
        Bridge.Send("YoutubeListenner", "OnVideoFailure", term);
        Report(WKYoutubeVideoStateError);
        Assert.Contains(said, TextOf("warnText"));

        Tap("OnRetry");
        // A retry takes the old reason away, so the next failure has to bring its own.
        Assert.Null(Shown("warnText"));
        Bridge.Send("YoutubeListenner", "OnVideoFailure", term);
        Report(WKYoutubeVideoStateError);
        Assert.Contains(said, TextOf("warnText"));
        Tap("OnCancel");
        AwaitScene(Constants.RoleScene);
        Assert.Equal((energy, coins, 0), (State.energy.value, State.coin.value, CountEvents("ZovBattleResult")));
    }

    /// <summary>
    /// Buffering during the run brings the loading popup back, and a video that reports itself
    /// paused can be started again. A cancel during the second stall leads to the result, as the
    /// play had begun. The start is counted once in spite of the interruption.
    /// </summary>
    [Fact]
    public void AStalledVideoIsWaitedForOrEndsThePlay()
    {
        StartVideo();
        Report(WKYoutubeVideoStateBuffering);
        Await("LoadVideoPanel");
        Report(WKYoutubeVideoStatePaused);
        Tap("startBtn");
        Game.RunUntil(() => RunState == BattleState.Running);

        Report(WKYoutubeVideoStateBuffering);
        Tap("OnCancel");
        Assert.Equal(["BattlePanel", "ResultPanel"], Game.Screens);
        Assert.Equal(1, CountEvents("ZovStartBattle"));
    }

    /// <summary>
    /// The chart ends at 10 s and the coin trail follows it, so at 10.5 s the video is over but the
    /// play is not. Closing the exit popup must let the run go on without a video that still plays.
    /// </summary>
    [Fact]
    public void APauseAfterTheVideosEndCanBeContinued()
    {
        StartVideo();
        RunTo(10.5);
        Report(WKYoutubeVideoStateEnded);
        Tap("backBtn");
        Tap("OnClose");

        Await("ResultPanel");
        Assert.True(Battle.IsWinning());
    }

    /// <summary>
    /// The files are in no version list, so nothing is really fetched and the test plays the downloads.
    /// </summary>
    private (AssetEntity Chart, AssetEntity Music) OpenDownload()
    {
        Song.ReplaceJsonFileName("chart");
        Song.ReplaceMp3FileName("music");
        var files = (Asset("chart"), Asset("music"));
        GoTo(BattleStep.ValidateSongId);
        Await("LoadSongPanel");
        return files;
    }

    private AssetEntity Asset(string id)
    {
        var asset = Contexts.asset.CreateEntity();
        asset.AddAssetId(id);
        return asset;
    }

    private void EnterVideo()
    {
        Song.ReplaceYoutubeID("clip");
        Enter(EasyChart);
        Await("LoadVideoPanel");
    }

    private void StartVideo()
    {
        EnterVideo();
        Report(WKYoutubeVideoStatePlaying);
        Report(WKYoutubeVideoStatePaused);
        Tap("startBtn");
        Game.RunUntil(() => Battle.GetCurTime() > 1);
    }

    /// <summary>
    /// The state crosses the bridge as the text of its number. Two ticks then let the screens take
    /// it up.
    /// </summary>
    private void Report(KYoutubeVideoState state)
    {
        Bridge.Send("YoutubeListenner", "OnVideoStateChange", $"{(int)state}");
        Game.Tick(2);
    }
}
