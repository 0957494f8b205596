/*
 * Feeds player states to the video listener as strings and checks what it does to the run and to
 * the video. The constructor puts a proxy in place of the battle service, so each test sets the
 * run's state and progress by hand, calls OnVideoStateChange and reads the effects from the
 * platform's recorded calls, the signal, the battle step and the log.
 */
using System.Globalization;
using System.Reflection;

namespace Pandrel.Game.Tests;

public sealed class VideoListenerTests : GameTest
{
    private readonly List<int> _signalled = [];
    /// <summary>
    /// DispatchProxy.Create derives a class from StandingRun at run time, so that class must stay
    /// unsealed and keep its parameterless constructor.
    /// </summary>
    private readonly StandingRun _run = (StandingRun)DispatchProxy.Create<IBattleService, StandingRun>();
    private readonly YoutubeListener _listener;

    public VideoListenerTests()
    {
        // Not in a field's initialiser, which would run before the game that knows the template.
        _listener = Templates.Instantiate("Prefabs/YoutubeListenner").Get<YoutubeListener>();
        typeof(Services).GetProperty(nameof(Services.Battle))!.SetValue(null, _run);
        Signals.Get<YoutubeStateSignal>().AddListener(state => _signalled.Add((int)state));
        Contexts.battle.ReplacePlaySongId("song");
        Contexts.battle.ReplaceBattleGUID("play");
        // Added to the song time of 10 that the proxy reports, this gives the seekTo(12) expected
        // below.
        YoutubePlayer.sStartTime = 2;
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void OnlyAFirstLoadsFirstPlayingStateIsReportedAndWoundBack(bool isFirstLoad, int times)
    {
        YoutubePlayer.LoadVideo("clip", 2, isFirstLoad);
        _listener.OnVideoStateChange("2");
        // The same state again must add nothing: the counts below are one at most.
        _listener.OnVideoStateChange("2");
        Game.Run(0.9);
        Assert.Empty(Game.Platform.CallsOf("pauseVideo"));
        // Makes 1.1 seconds in all, so the pause has to fall between 0.9 and 1.1 seconds after the
        // playing state.
        Game.Run(0.2);

        Assert.Equal(Enumerable.Repeat("seekTo(2)", times), Game.Platform.CallsOf("seekTo"));
        Assert.Equal(times, Game.Platform.CallsOf("pauseVideo").Length);
        Assert.Equal(times, Game.Platform.EventsNamed("ZovLoadVideoSuccess").Length);
        var load = Assert.Single(Game.Platform.EventsNamed("ZovLoadVideo"));
        Assert.Equal(("clip", isFirstLoad), ((string)load["youtube_id"]!, (bool)load["isFirstLoad"]!));
    }

    [Theory]
    [InlineData("3", BattleState.Running, 50, "signal pause")]
    [InlineData("3", BattleState.Ready, 0, "signal")]
    [InlineData("4", BattleState.Running, 50, "signal seekTo(12) pause LoadingMusic")]
    [InlineData("4", BattleState.Ready, 0, "signal seekTo(12)")]
    [InlineData("4", BattleState.Running, 100, "")]
    [InlineData("7", BattleState.Pause, 50, "signal LoadingMusic")]
    [InlineData("7", BattleState.Fall, 50, "signal")]
    [InlineData("four", BattleState.Running, 50, "")]
    public void TheRunNeverGoesOnWithoutItsVideo(string state, BattleState runState, float progress, string expected)
    {
        (_run.State, _run.Progress) = (runState, progress);
        // Clears the step, so that a step found afterwards was set by the listener.
        Contexts.battle.ReplaceBattleStep("", BattleStep.None);
        _listener.OnVideoStateChange(state);

        var step = Contexts.battle.battleStep.Step;
        // The words stand in this fixed order, whatever the order of the effects. A pause is seen
        // only as a change of state, so a run that was already paused never shows one.
        string[] reactions =
        [
            .. _signalled.Select(_ => "signal"), .. Game.Platform.CallsOf("seekTo"),
            _run.State == runState ? "" : "pause", step == BattleStep.None ? "" : $"{step}",
        ];
        Assert.Equal(expected, string.Join(' ', reactions.Where(reaction => reaction != "")));
    }

    [Theory]
    [InlineData("2", "WKYoutubeVideoStatePlaying")]
    [InlineData("9", "9")]
    public void AStateIsLoggedByItsNameOrElseItsNumberAndRecorded(string state, string written)
    {
        // A state without a name, such as 9, is written as its number and is still stored in
        // sVideoState.
        _run.State = BattleState.Ready;
        _listener.OnVideoStateChange(state);
        Assert.Contains($"YoutubeListener, onVideoStateChange, state={written}", Game.Logged());
        Assert.Equal(int.Parse(state, CultureInfo.InvariantCulture), (int)YoutubePlayer.sVideoState);
    }

    /// <summary>A run that stands ten seconds into its song.</summary>
    public class StandingRun : DispatchProxy
    {
        public BattleState State { get; set; }

        public float Progress { get; set; }

        /// <summary>
        /// Receives each call made through the interface. Pause changes State, which is how the
        /// tests notice it; members not named here do nothing and give null.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => targetMethod!.Name switch
        {
            nameof(IBattleService.GetBattleState) => State,
            nameof(IBattleService.GetTimeProgress) => Progress,
            nameof(IBattleService.GetCurTime) => 10f,
            nameof(IBattleService.Pause) => State = BattleState.Pause,
            _ => null,
        };
    }
}
