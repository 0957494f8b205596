using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

/// <summary>
/// A popup that waits for something that a song needs, with its cover on a turning record. Whatever state it is in,
/// it can be cancelled.
/// </summary>
public abstract class LoadingPanel : GameView
{
    private const int CentreOrder = 2;

    /// <summary>Seconds until the cancel button appears: a double click on a play button must miss it.</summary>
    private const float CancelDelay = 0.4f;

    protected string _songId = "";
    private Image centerImage = null!;
    private Picture songImage = null!;
    private SceneObject warnLayout = null!, sleeve = null!;
    private TapText warnText = null!;
    private string _failureTerm = "";

    /// <summary>What shows for as long as nothing has gone wrong.</summary>
    protected abstract SceneObject Waiting { get; }

    protected SongLibEntity? Song => _contexts.songLib.GetEntityWithSongId(_songId);

    public abstract void OnRetry();

    public abstract void OnCancel();

    protected override void OnStart()
    {
        Object.Stretched().LocalScale = Vector3.One;
        var order = Object.Find<Canvas>()?.SortingOrder ?? 0;
        sleeve.Add(new Canvas { OverrideSorting = true, SortingOrder = order + CentreOrder });
    }

    protected void Begin(string songId)
    {
        _songId = songId;
        SongDisplay.SetSongImage(Song, songImage);
        ShowFailure(false);
    }

    /// <param name="term">What went wrong, if not the failure that the popup was made for.</param>
    protected void ShowFailure(bool failed, string? term = null)
    {
        warnText.str = term ?? _failureTerm;
        warnLayout.SetActive(failed);
        Waiting.SetActive(!failed);
        centerImage.Object.Get<Animator>().Enabled = !failed;
    }

    /// <param name="failure">The term that explains why there is a retry button.</param>
    protected SceneObject Frame(string failure)
    {
        _failureTerm = failure;
        return Page(this,
            Blocker(Theme.Zenith),
            Halo(Theme.Violet, 900).At(0, 200),
            Halo(Theme.Cyan.WithAlpha(0.5f), 640).At(0, 200),
            Area(0, 0,
                ShopKit.Record(360).Wire(out centerImage).At(90, 0).With(Motion.Spin(seconds: 5)),
                SongDisplay.FramedCover(340, Theme.Corner).Wire(out songImage).At(-70, 0))
                .Wire(out sleeve).At(0, 200),
            Waiting.At(0, -160),
            Column(24,
                Icon("warning", 56).Tinted(Theme.Gold),
                Label(failure, Theme.Body, 600, 80).Wire(out warnText),
                PushButton(Theme.Primary, "Retry", OnRetry, icon: "retry")).At(0, -196).Wire(out warnLayout),
            PushButton(Theme.Secondary, "CANCEL", OnCancel, height: 88).At(0, -416).With(Motion.PopIn(CancelDelay)));
    }
}
