using Pandrel.Desktop;
using Pandrel.Playtest;

namespace Pandrel.Bench;

/// <summary>The game on a fresh data folder, and the moves that measurements are made of.</summary>
internal sealed class Driver : IDisposable
{
    public const string DensestSong = "escape-vector";

    /// <summary>A song that carries the charts that a measurement makes for itself.</summary>
    public const string CarrierSong = "neon-mile";

    private const double LongestPlaySeconds = 300;

    private readonly ScratchFolder _data = new();
    private readonly Commands _commands;

    /// <param name="inWindow">In the window and in real time; else on a simulated clock.</param>
    /// <param name="prepare">Runs once the engine has started, before the game does.</param>
    public Driver(bool inWindow, Action? prepare = null)
    {
        const int seed = 1;
        Playback =
            new Playback(new GameOptions(_data.Path, null, null, (750, 1334)), seed, inWindow, Clock.TicksPerSecond);
        _commands = new Commands(Playback, new Random(seed));
        prepare?.Invoke();
        Playback.Begin();
        Run("wait MainPanel", "sleep 1");
    }

    public static BattleState State => Services.Battle.GetBattleState();

    public Playback Playback { get; }

    private static Contexts Game => Contexts.sharedInstance;

    /// <summary>Runs lines of a playtest script.</summary>
    public void Run(params ReadOnlySpan<string> lines)
    {
        foreach (var line in lines) _commands.Run(line);
    }

    /// <summary>
    /// Unlike a script's wait, this does not search the scene at every tick, which would disturb the figures.
    /// </summary>
    public void RunUntil(Func<bool> condition, string what)
    {
        if (!Playback.RunUntil(condition, LongestPlaySeconds))
            throw new ScriptFailure($"Waited in vain for {what}; open screens: {string.Join(", ", GameState.Screens)}");
    }

    /// <summary>From the home screen to the start button, whether or not the song is unlocked.</summary>
    public void Enter(string songId)
    {
        Game.userState.ReplaceEnergy(1);
        Game.battle.ReplaceBattleStep(songId, BattleStep.ValidateSongId);
        AwaitScene(Constants.BattleScene);
        Run("wait BattlePanel/startBtn", "gone LoadVideoPanel");
        ClosePopups();
    }

    /// <summary>Enters the carrier song with a chart in place of its own.</summary>
    public void Enter(byte[] chart)
    {
        var name = Game.songLib.GetEntityWithSongId(CarrierSong)!.jsonFileName.value;
        File.WriteAllBytes(Services.Storage.SongZovDownloadPath(name), chart);
        Game.asset.GetEntityWithAssetId(name)!.ReplacePatchVersion(long.MaxValue);
        Enter(CarrierSong);
    }

    /// <summary>Presses the start button, and lets the bot play once the count-in is over.</summary>
    public void Start()
    {
        Run("tap BattlePanel/startBtn", "steer auto");
        RunUntil(() => State == BattleState.Running, "the run to start");
    }

    public void RunTo(double songSeconds) =>
        RunUntil(() => Services.Battle.GetCurTime() >= songSeconds || State != BattleState.Running, "the run");

    public void Pause()
    {
        Run("tap BattlePanel/backBtn", "tap BattleExitPanel/OnClose");
        RunUntil(() => State == BattleState.Running, "the run to go on");
    }

    /// <summary>Takes the finger off until the runner meets a bomb.</summary>
    public void FallAndRevive()
    {
        Run("steer off");
        RunToEnd(BattleState.Fall);
        Run("sleep 1.5", "tap RevivalPanel/OnAd", "tap AdSheet/confirm");
        Start();
    }

    public void Win() => RunToEnd(BattleState.Finish);

    public void GoHome()
    {
        Run("tap ResultPanel/OnHome");
        AwaitHome();
    }

    /// <summary>Ends a play that is still running, and goes home.</summary>
    public void GiveUp()
    {
        Run("tap BattlePanel/backBtn", "tap BattleExitPanel/OnSure");
        GoHome();
    }

    public void Dispose()
    {
        Playback.Dispose();
        _data.Dispose();
    }

    private void RunToEnd(BattleState expected)
    {
        RunTo(double.MaxValue);
        if (State != expected) throw new ScriptFailure($"The run should have come to {expected}, but came to {State}.");
    }

    private void AwaitScene(string name) => RunUntil(() => Scenes.Loaded is [var only] && only.Name == name, name);

    private void AwaitHome()
    {
        AwaitScene(Constants.RoleScene);
        Run("sleep 3");
        if (Paths.Find("AdSheet").Any()) Run("tap AdSheet/confirm");
        ClosePopups();
    }

    private void ClosePopups()
    {
        while (GameState.Screens.Skip(1).LastOrDefault() is { } popup)
            Run($"tap {popup}/OnClose", $"gone {popup}", "sleep 0.5");
    }
}
