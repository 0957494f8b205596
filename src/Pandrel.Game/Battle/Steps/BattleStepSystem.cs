namespace Pandrel.Game;

/// <summary>Takes a play from the home screen's request to the way back home, by at most one step a tick.</summary>
public sealed partial class BattleStepSystem(Contexts contexts)
    : ReactiveSystem<BattleEntity>(contexts.battle.WhenAdded(BattleMatcher.BattleStep))
{
    private const string LoadSongPanel = "Ui/LoadingUI/LoadSongPanel";
    private const string LoadingError = "LoadingError";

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
        if (step != BattleStep.PauseBattle) _revivalOffer?.Kill();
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

    private void ValidateSongId(string songId)
    {
        if (FindSong(songId) is null) return;
        _battle.ReplacePlaySongId(songId);
        _battle.ReplaceBattleStep(songId, BattleStep.CheckEnerge);
    }

    private void CheckEnerge(string songId)
    {
        if (_contexts.billing.isVip || _contexts.userState.energy.value > 0)
        {
            _battle.ReplaceBattleStep(songId, BattleStep.CheckSongAssets);
            return;
        }

        _ui.Popup("Ui/Misc/EnergyVipPanel");
        EndPlay();
    }

    private void CheckAssets(string songId)
    {
        // A newer library may have arrived, and dropped the song, while its files were on their way.
        if (FindSong(songId) is not { } song) return;
        var music = song.mp3FileName.value;
        var hasChart = Services.Asset.IsLatestAsset(songId, song.jsonFileName.value, FileType.ZOV, doUpdate: true);
        var hasMusic = music == "" || Services.Asset.IsLatestAsset(songId, music, FileType.MP3, doUpdate: true);
        if (!hasChart || !hasMusic)
        {
            if (_ui.IsOpen(LoadSongPanel)) return;
            var popup = _ui.CreateEntity();
            popup.AddLoadingInfo(songId, 0);
            _ui.Popup(LoadSongPanel, popup);
        }
        else if (MapPlan.Of(SongUtils.CreateSongModel(songId)) is null)
        {
            // Found out now, the player is spared a trip to the battle scene and back.
            DropChart(songId);
            _ui.Toast(LoadingError);
            EndPlay();
        }
        else
        {
            _battle.ReplaceBattleStep(songId, BattleStep.LoadBattleScene);
        }
    }

    private void LoadBattleScene(string songId)
    {
        _battle.ReplaceCombo(_records.RecordOf(songId)?.combo ?? 0, 0);
        _battle.ReplaceRevivalCount(0);
        _battle.ReplaceRechargeWeapon(0);
        _battle.ReplaceBattleGUID(Chance.Uuid().ToString());
        _battle.ReplaceRevivalGUID("0");
        _battle.ReplaceWillPlaySongId(songId);
        Services.Storage.Save(SaveKeys.LastPlaySongId, songId);
        _ui.CloseScreen(LoadSongPanel);
        BeginTransition(Constants.LoadBattleScene);
    }

    private void CreateScene(string songId)
    {
        _hasLeftScene = false;
        Services.Battle.BattleReady(songId);
        if (_battle.battleStep.Step == BattleStep.BackHome)
        {
            DropChart(songId);
            GameController.Instance.StartRoutine(ToastAtHome(LoadingError));
            return;
        }
        _isPlaying = true;
        _ui.Panel("Ui/BattleUI/BattlePanel");
        _contexts.analytics.LogEvent("ZovBattleScene", new() { ["songId"] = songId });
        SoundPlayer.Instance.LoadSoundClips(songId);
    }

    private void PauseBattle()
    {
        switch (Services.Battle.GetBattleState())
        {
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
        var totalRevivals = (_records.RecordOf(songId)?.revivalTime ?? 0) + _battle.revivalCount.value;
        ReportPlay("ZovRevivalSuccess", songId, Services.Battle.GetStars(), totalRevivals);
    }

    private void BackHome()
    {
        _hasLeftScene = true;
        EndPlay();
        YoutubePlayer.StopVideo();
        if (_ui.hasFlyCoins && _ui.flyCoins.oriCoins != Constants.NoCoinFlight)
            _ui.ReplaceFlyCoins(_ui.flyCoins.oriCoins, true);
        BeginTransition(Constants.LoadRoleScene);
    }

    private SongLibEntity? FindSong(string songId)
    {
        if (_contexts.songLib.GetEntityWithSongId(songId) is { } song) return song;
        _contexts.debug.Error($"song[{songId}] is not exists");
        _ui.Toast(Localisation.Translate("InvalidSongId"));
        EndPlay();
        return null;
    }

    /// <summary>Deletes the downloaded copy of a chart that cannot be played, so that it is fetched anew.</summary>
    private void DropChart(string songId)
    {
        if (_contexts.songLib.GetEntityWithSongId(songId) is not { } song) return;
        var download = Services.Storage.SongZovDownloadPath(song.jsonFileName.value);
        if (Services.Storage.DownloadFileExists(download)) Services.Storage.DeleteFile(download);
    }

    /// <summary>A toast shown at once would go with the scene that is being left.</summary>
    private IEnumerator<Wait> ToastAtHome(string message)
    {
        while (!_ui.IsOpen("Ui/MainUI/MainPanel")) yield return Wait.Tick;
        _ui.Toast(message);
    }

    private void EndPlay()
    {
        _isPlaying = false;
        _ui.CloseScreen(LoadSongPanel);
        _battle.ReplaceBattleStep("", BattleStep.None);
    }

    private static void BeginTransition(string scene)
    {
        Scenes.SceneLoaded += LoadSceneCallBack;
        Scenes.Load(scene);
    }

    private static void LoadSceneCallBack(Scene transition)
    {
        Scenes.SceneLoaded -= LoadSceneCallBack;
        Scenes.Active = transition;
        if (Scenes.Find(GameCommon.LastScene) is { } left) Scenes.Unload(left);
    }
}
