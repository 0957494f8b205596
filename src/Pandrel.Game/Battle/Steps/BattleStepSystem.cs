/*
 * Carries out the play's steps as they are written to the battle context. Other classes ask for a
 * step by replacing BattleStep, as YoutubeListener does, and Execute picks the method that answers
 * it. The flags _isPlaying and _hasLeftScene decide whether a step still counts. Result and
 * BackHome both go through EndPlay, which clears the first flag and puts the step back to None;
 * BackHome then loads a transition scene, whose callback unloads the main scene left behind.
 */
namespace Pandrel.Game;

/// <summary>Takes a play from the home screen's request to the way back home, by at most one step a tick.</summary>
public sealed partial class BattleStepSystem(Contexts contexts)
    : ReactiveSystem<BattleEntity>(contexts.battle.WhenAdded(BattleMatcher.BattleStep))
{
    private const string LoadSongPanel = "Ui/LoadingUI/LoadSongPanel";

    /// <summary>Seconds that the fall is given before the revival is offered.</summary>
    private const float FallTime = 1.5f;

    private readonly Contexts _contexts = contexts;
    private readonly BattleContext _battle = contexts.battle;
    private readonly SongRecordContext _records = contexts.songRecord;
    private readonly UiContext _ui = contexts.ui;
    private Tween? _revivalOffer;
    private bool _isPlaying;
    private bool _hasLeftScene;

    protected override bool Filter(BattleEntity entity) => entity.hasBattleStep;

    protected override void Execute(List<BattleEntity> entities)
    {
        var (songId, step) = (entities[0].battleStep.SongId, entities[0].battleStep.Step);
        Log.Info($"BattleStepSystem Execute, songId={songId}, step={step}");
        // PauseBattle starts this delay, so a pause must leave it running; another step, such as
        // Result, cancels it so that the revival panel does not open over what follows.
        if (step != BattleStep.PauseBattle) _revivalOffer?.Kill();
        // The two guarded cases have to stay above the plain ones, since the first match wins: a
        // Revival that arrives after Result has cleared _isPlaying ends in EndPlay and never
        // reaches Rollback.
        switch (step)
        {
            // Screens and the platform may speak late: an advertisement can pay out after its offer has run out.
            case >= BattleStep.LoadingMusic and <= BattleStep.Result when !_isPlaying:
            case BattleStep.BackHome when _hasLeftScene: EndPlay(); break;
            case BattleStep.ValidateSongId: ValidateSongId(songId); break;
            case BattleStep.CheckEnerge: CheckEnerge(songId); break;
            case BattleStep.CheckSongAssets: CheckAssets(songId); break;
            case BattleStep.LoadBattleScene: LoadBattleScene(songId); break;
            case BattleStep.EnterScene: CreateScene(songId); break;
            case BattleStep.LoadingMusic: _ui.Popup("Ui/LoadingUi/LoadVideoPanel"); break;
            case BattleStep.StartBattle: Services.Battle.BattleStart(); break;
            case BattleStep.PauseBattle: PauseBattle(); break;
            case BattleStep.Revival: Revival(); break;
            case BattleStep.Result: Result(); break;
            case BattleStep.BackHome: BackHome(); break;
        }
    }

    private void PauseBattle()
    {
        switch (Services.Battle.GetBattleState())
        {
            // A null or finished delay lets a new one start. While one is running, another
            // PauseBattle during the fall matches no case, so the panel is not queued twice.
            case BattleState.Fall when _revivalOffer is not { IsDone: false }:
                _revivalOffer = GameObjectCache.Instance.After(FallTime, () => _ui.Popup("Ui/RevivalUI/RevivalPanel"));
                break;
            case BattleState.Ready or BattleState.Running or BattleState.Pause:
                Services.Battle.Pause();
                _ui.Popup("Ui/BattleUI/BattleExitPanel");
                break;
        }
    }

    private void Revival()
    {
        if (Services.Battle.GetBattleState() != BattleState.Fall) return;
        Services.Battle.Rollback();
        Services.Battle.DoRevivalAnim();
        _battle.ReplaceRevivalCount(_battle.revivalCount.value + 1);
        var songId = _battle.playSongId.value;
        // The stored total gains this play's revivals only in WriteRecord, so they are added here:
        // with 4 stored, the play's second revival reports 6. A song without a record starts from
        // 0.
        var totalRevivals = (_records.RecordOf(songId)?.revivalTime ?? 0) + _battle.revivalCount.value;
        ReportPlay("ZovRevivalSuccess", songId, Services.Battle.GetStars(), totalRevivals);
    }

    private void BackHome()
    {
        // Set first, so that a repeated BackHome only ends the play and starts no second
        // transition.
        _hasLeftScene = true;
        EndPlay();
        YoutubePlayer.StopVideo();
        if (_ui.hasFlyCoins && _ui.flyCoins.oriCoins != Constants.NoCoinFlight)
            _ui.ReplaceFlyCoins(_ui.flyCoins.oriCoins, true);
        BeginTransition(Constants.LoadRoleScene);
    }

    private void EndPlay()
    {
        _isPlaying = false;
        _ui.CloseScreen(LoadSongPanel);
        _battle.ReplaceBattleStep("", BattleStep.None);
    }

    private static void BeginTransition(string scene)
    {
        // Subscribed before the load so that its event is not missed. The callback removes itself,
        // or it would run again for later scenes.
        Scenes.SceneLoaded += LoadSceneCallBack;
        Scenes.Load(scene);
    }

    /// <summary>The main scene that is left goes at once; the transition shows its last picture.</summary>
    private static void LoadSceneCallBack(Scene transition)
    {
        Scenes.SceneLoaded -= LoadSceneCallBack;
        Scenes.Active = transition;
        if (GameCommon.LastScene is Constants.RoleScene or Constants.BattleScene
            && Scenes.Find(GameCommon.LastScene) is { } left)
        {
            Scenes.Unload(left);
        }
    }
}
