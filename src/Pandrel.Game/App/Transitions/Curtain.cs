namespace Pandrel.Game;

/// <summary>
/// The cover of the way from a song's tap to its track, drawn over the home while the step machine checks the song's
/// files: the transition, once it has loaded, takes its place at the same point of the same sweep. It changes nothing
/// but the picture, and opens on the home again when the play is given up before the transition.
/// </summary>
public sealed class Curtain : Behaviour
{
    private const string Path = "Ui/Curtain";

    private static Curtain? _drawn;
    private SceneObject img = null!;
    private bool isOpening;

    /// <summary>The home as it was when the curtain began to close, for the transition to show.</summary>
    private Texture? home;

    /// <summary>How far it has closed, as the normalised time of the sweep; none unless closing or closed.</summary>
    public static float? Closure => _drawn is { IsAlive: true, isOpening: false } curtain
        ? curtain.Object.Get<Animator>().NormalisedTime()
        : null;

    /// <summary>The sweep of the curtain that is closing or closed.</summary>
    public static Animator? Sweep => Closure is null ? null : _drawn!.Object.Get<Animator>();

    /// <summary>
    /// The home's last picture, while the curtain is closing over it; taken now if the window has yet to show the
    /// picture that it is read from.
    /// </summary>
    public static Texture? Home =>
        Closure < LoadScene.CoveredTime ? _drawn!.home ??= Camera.Main?.Capture(Screen.ShownSize) : null;

    /// <param name="instantly">Closed from the start, as after an advertisement, which covered the home itself.</param>
    public static void Close(bool instantly)
    {
        if (Closure is not null) return;
        Remove();
        var cover = Templates.Instantiate(Path);
        cover.KeepAcrossScenes();
        _drawn = cover.Get<Curtain>();
        var sweep = cover.Get<Animator>();
        if (!instantly)
        {
            // The home is read from the window's next picture, in which the sweep has yet to begin.
            if (Camera.Main is not { } camera) return;
            sweep.Speed = 0;
            camera.CaptureNext(Screen.ShownSize, _drawn.TakeHome);
            return;
        }
        sweep.Play(sweep.CurrentState(), normalisedTime: LoadScene.CoveredTime);
        sweep.Update(0);
        _drawn.AnimEventStop();
    }

    /// <summary>The transition has taken its place.</summary>
    public static void Remove()
    {
        _drawn?.Object.Destroy();
        _drawn = null;
    }

    /// <summary>
    /// Called by the sweep when the screen is covered: it stays so, and shows the loading picture while the song is
    /// being made ready.
    /// </summary>
    public void AnimEventStop()
    {
        Object.Get<Animator>().Enabled = isOpening;
        img.SetActive(!isOpening);
    }

    private void TakeHome(Texture picture)
    {
        if (!IsAlive) return;
        home ??= picture;
        Object.Get<Animator>().Speed = 1;
    }

    /// <summary>Called by the sweep at its end.</summary>
    public void AnimEventEnd() => Object.Destroy();

    protected override void OnTick()
    {
        var battle = Contexts.sharedInstance.battle;
        if (isOpening || battle is { hasBattleStep: true, battleStep.Step: not BattleStep.None }) return;
        isOpening = true;
        Object.Get<Animator>().Enabled = true;
        img.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_drawn == this) _drawn = null;
    }

    [Template(Path)]
    private static SceneObject Build()
    {
        var curtain = new Curtain();
        return LoadScene.Cover("LoadingBattleTip", "headphones", farewell: null, LoadScene.SortingOrder - 1,
            out curtain.img).Named("Curtain").With(curtain);
    }
}
