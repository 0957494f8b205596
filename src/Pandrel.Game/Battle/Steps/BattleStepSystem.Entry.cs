namespace Pandrel.Game;

// The steps from the home screen's request to the start button.
public sealed partial class BattleStepSystem
{
    private const string LoadingError = "LoadingError";
    private const string ChartError = "ChartError";
    private const string MusicError = "MusicError";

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
            // From here on the way to the track looks one: the home is covered while the song's files are checked
            // and fetched, and shows again only if the play is given up.
            Curtain.Close(instantly: _battle.IsAdPlay());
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
        else if (ChartFault(songId) is { } fault)
        {
            // Found out now, the player is spared a trip to the battle scene and back.
            DropChart(songId);
            _ui.Toast(fault);
            EndPlay();
        }
        else if (MusicDecodes(songId, music))
        {
            _battle.ReplaceBattleStep(songId, BattleStep.LoadBattleScene);
        }
    }

    /// <summary>
    /// Whether the song's music is known to decode. Downloaded music that has not yet been checked is, and the
    /// check comes back here; music that does not decode is deleted, so that it is fetched again, and the play ends.
    /// </summary>
    private bool MusicDecodes(string songId, string music)
    {
        if (music == "" || !_contexts.asset.HasNewerDownload(music)) return true;
        var file = Services.Storage.SongMp3DownloadPath(music);
        switch (Services.SongUpdate.MusicCheck.Verdict(file))
        {
            case true:
                return true;
            case null:
                Services.SongUpdate.MusicCheck.Check(file, _ =>
                {
                    if (_battle.battleStep is { Step: BattleStep.CheckSongAssets } step && step.SongId == songId)
                        _battle.ReplaceBattleStep(songId, BattleStep.CheckSongAssets);
                });
                return false;
            default:
                Log.Warning($"The music of {songId} does not decode, and is deleted.");
                Services.Storage.DeleteFile(file);
                _ui.Toast(MusicError);
                EndPlay();
                return false;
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
            var fault = ChartFault(songId) ?? LoadingError;
            DropChart(songId);
            GameController.Instance.StartRoutine(ToastAtHome(fault));
            return;
        }
        _isPlaying = true;
        _ui.Panel("Ui/BattleUI/BattlePanel");
        _contexts.analytics.LogEvent("ZovBattleScene", new() { ["songId"] = songId });
        SoundPlayer.Instance.LoadSoundClips(songId);
    }

    private SongLibEntity? FindSong(string songId)
    {
        if (_contexts.songLib.GetEntityWithSongId(songId) is { } song) return song;
        _contexts.debug.Error($"song[{songId}] is not exists");
        _ui.Toast(Localisation.Translate("InvalidSongId"));
        EndPlay();
        return null;
    }

    /// <summary>
    /// What to tell the player of a chart that cannot be played: one that cannot be read may come whole the next time,
    /// while one that asks the impossible would only be refused again.
    /// </summary>
    private static string? ChartFault(string songId) => SongUtils.CreateSongModel(songId) is not { } chart
        ? LoadingError
        : MapPlan.Of(chart) is null ? ChartError : null;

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
}
