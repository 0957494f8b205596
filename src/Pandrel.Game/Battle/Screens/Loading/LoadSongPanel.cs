namespace Pandrel.Game;

/// <summary>
/// Follows the downloads of a song's files. It starts none: it sends the step machine back to its check.
/// </summary>
public sealed partial class LoadSongPanel : LoadingPanel
{
    /// <summary>Attempts, of all the files together, before the player is asked.</summary>
    private const int MaxtryTime = 3;

    /// <summary>
    /// Seconds of download before this page shows over the cover of the way to the track, so that a quick one never
    /// flashes it; the cancel button only pops in by then.
    /// </summary>
    private const float GraceSeconds = 0.4f, FadeSeconds = 0.2f;

    /// <summary>The progress of each missing file, from 0 to 1, by asset id.</summary>
    private readonly OrderedDictionary<string, float> _resList = [];
    private SceneObject loadingLayout = null!;
    private Graphic progressBar = null!;
    private Text progressText = null!;
    private int _tryTime = 1;
    private Tween? _reveal;

    /// <summary>Hidden, since every byte is in and the files are being checked.</summary>
    private bool _isConcealed;

    protected override SceneObject Waiting => loadingLayout;

    public override void InitializeView(Contexts contexts, IEntity? entity)
    {
        base.InitializeView(contexts, entity);
        Begin(((UiEntity)entity!).loadingInfo.songId);
        if (Song is not { } song) return;
        Expect(song.jsonFileName.value, FileType.ZOV);
        if (song.mp3FileName.value != "") Expect(song.mp3FileName.value, FileType.MP3);
    }

    public void OnDownload(string? id, float progress)
    {
        if (!Awaits(id)) return;
        _resList[id!] = progress;
        progressBar.FillAmount = _resList.Values.Average();
        progressText.Value = Invariant($"{(int)(progressBar.FillAmount * 100)}%");
        if (IsFetched == _isConcealed) return;
        _isConcealed = IsFetched;
        if (_isConcealed) Conceal();
        else Reveal(FadeSeconds);
    }

    public void OnDownloadStatus(string? id, Status status)
    {
        if (!Awaits(id)) return;
        switch (status)
        {
            case Status.DOWNLOADED:
                Log.Info("OnAssetDownloadStatus assetId = " + id);
                CheckAgain();
                break;
            case Status.ERROR when _tryTime < MaxtryTime:
                Log.Info($"OnAssetDownloadStatus status error, _tryTime = {++_tryTime}, retry to download song asset.");
                CheckAgain();
                break;
            case Status.ERROR:
                ShowFailure(true);
                _isConcealed = false;
                Reveal(0);
                break;
        }
    }

    public override void OnRetry()
    {
        SoundPlayer.Instance.ButtonClick();
        ShowFailure(false);
        _tryTime = 1;
        CheckAgain();
    }

    /// <summary>What has been fetched of the missing files goes with them.</summary>
    public override void OnCancel()
    {
        foreach (var id in _resList.Keys)
        {
            if (_contexts.asset.GetEntityWithAssetId(id) is { } asset) Services.SongUpdate.CancelDownload(asset);
        }
        Dismiss();
        _contexts.battle.ReplaceBattleStep("", BattleStep.None);
    }

    protected override void OnCreate() => Signals.Get<GlowSignal>().Dispatch(false);

    protected override void OnStart()
    {
        var canvas = Object.GetOrAdd<Canvas>();
        (canvas.OverrideSorting, canvas.SortingOrder) = (true, LoadScene.SortingOrder + 1);
        base.OnStart();
        Object.GetOrAdd<Fade>().Alpha = 0;
        After(GraceSeconds, () =>
        {
            if (!_isConcealed) Reveal(FadeSeconds);
        });
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();

        // Cancelled, or the chart was refused: the home screen stays. The battle scene sees to its own glow.
        if (_contexts.battle is { hasBattleStep: true, battleStep.Step: BattleStep.None })
            Signals.Get<GlowSignal>().Dispatch(true);
    }

    private void Reveal(float seconds)
    {
        _reveal?.Kill();
        _reveal = Object.Get<Fade>().TweenAlpha(1, seconds);
    }

    /// <summary>
    /// Every file is in, and the song is being checked before it is played: the cover beneath shows that, and a page
    /// that stood at 100 % would not.
    /// </summary>
    private void Conceal()
    {
        _reveal?.Kill();
        _reveal = Object.Get<Fade>().TweenAlpha(0, FadeSeconds);
    }

    private void Expect(string assetId, FileType type)
    {
        if (!Services.Asset.IsLatestAsset(_songId, assetId, type, doUpdate: false)) _resList[assetId] = 0;
    }

    private bool IsFetched => _resList.Count > 0 && _resList.Values.All(progress => progress >= 1);

    /// <summary>A file that arrives in the very tick of a cancel must not start the play after all.</summary>
    private bool Awaits(string? id) => id is not null && _resList.ContainsKey(id) && !IsClosing;

    private void CheckAgain()
    {
        if (_contexts.battle.playSongId.value == _songId) _contexts.battle.GoTo(BattleStep.CheckSongAssets);
    }
}
