namespace Pandrel.Game.Tests;

/// <summary>Plays the first listed song on a chart of the test's own, through the real steps and scenes.</summary>
public abstract class BattleTest : GameTest
{
    protected BattleTest(Func<RuntimeOptions, RuntimeOptions>? options = null)
        : base(new HeadlessGame(options: options))
    {
        Game.AddUiRoot();
        Game.RunUntil(() => Contexts.songList.Count > 0);
        SongId = Contexts.songList.GetEntityWithSongListItem(1)!.songListItem.song_id;
    }

    /// <summary>Ten seconds, in which a runner who stays in the middle cuts all eight notes.</summary>
    protected static TestChart EasyChart =>
        new TestChart(10_000).Section().Notes(1, Enumerable.Range(4, 8).Select(n => n * 250));

    protected string SongId { get; }

    protected SongLibEntity Song => Contexts.songLib.GetEntityWithSongId(SongId)!;

    protected string ChartFile => Services.Storage.SongZovDownloadPath(Song.jsonFileName.value);

    protected BattleStep Step => Contexts.battle.battleStep.Step;

    protected static BattleService Battle => (BattleService)Services.Battle;

    protected static BattleState RunState => Battle.GetBattleState();

    /// <summary>Stores the bytes as the song's newest download.</summary>
    protected void Install(byte[] chart)
    {
        File.WriteAllBytes(ChartFile, chart);
        Contexts.asset.GetEntityWithAssetId(Song.jsonFileName.value)!.ReplacePatchVersion(long.MaxValue);
    }

    /// <summary>
    /// Goes as far as the start button. Music is left out unless asked for, since it is slow to decode.
    /// </summary>
    protected void Enter(TestChart chart, bool withMusic = false)
    {
        if (!withMusic) Song.ReplaceMp3FileName("");
        Install(chart.ToBytes());
        GoTo(BattleStep.ValidateSongId);
        AwaitScene(Constants.BattleScene);
    }

    protected void Start()
    {
        Battle.ChangePlayerAnimState(PlayerAnimState.Ready, -1);
        GoTo(BattleStep.StartBattle);
    }

    protected void Play(TestChart chart)
    {
        Enter(chart);
        Start();
    }

    protected void RunTo(double time) =>
        Game.RunUntil(() => Battle.GetCurTime() >= time || RunState != BattleState.Running, 200);

    protected void RunToEnd() => RunTo(double.MaxValue);

    protected void Revive() => Reward(Constants.AdRevivalPanelRewardAd);

    protected void GoHome()
    {
        GoTo(BattleStep.BackHome);
        AwaitScene(Constants.RoleScene);
    }

    protected void GoTo(BattleStep step)
    {
        Contexts.battle.ReplaceBattleStep(SongId, step);
        Game.Tick();
    }

    /// <summary>Drags the finger by as much as moves the runner so many units.</summary>
    protected void Steer(float units)
    {
        Touch.Press(Screen.Size / 2);
        Game.Tick();
        Touch.Move(Screen.Size / 2 + new Vector2(units / 9.6f * Screen.Width, 0));
        Game.Tick();
        Touch.Release();
        Game.Tick();
    }
}
