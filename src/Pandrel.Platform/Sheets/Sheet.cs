using static Pandrel.Engine.Kit;

namespace Pandrel.Platform;

/// <summary>
/// One of the platform's own screens. It lies over everything, outlives scene changes, takes all input, and is
/// answered once, through its button named "confirm" or the one named "cancel".
/// </summary>
internal abstract class Sheet : Behaviour
{
    private const int OverEverything = 30_000;
    private const float EntranceSeconds = 0.25f, EntranceDrop = 60;

    /// <summary>Seconds for which an answered sheet stays whole, and then fades.</summary>
    private const float ExitHold = 0.15f, ExitSeconds = 0.2f;

    private Action<bool>? _answer;
    private Fade _contentFade = null!;

    public bool IsOpen => _answer is not null;

    /// <summary>Goes away without an answer.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        _answer = null;
        Object.SetActive(false);
        Object.Destroy();
    }

    /// <param name="answer">Hears whether the player confirmed.</param>
    protected void Open(Action<bool> answer, SceneObject content, SceneObject? backdrop = null)
    {
        _answer = answer;
        var fade = new Fade { Alpha = 0 };
        _contentFade = new Fade();
        RootCanvas(OverEverything).Named(GetType().Name)
            .With(Blocker(Theme.Zenith.WithAlpha(0.88f)), backdrop ?? Layer(),
                content.At(0, -EntranceDrop).With(_contentFade))
            .With(this, fade)
            .KeepAcrossScenes();
        fade.TweenAlpha(1, EntranceSeconds);
        content.TweenLocalY(0, EntranceSeconds).SetEase(Ease.OutQuart);
    }

    protected SceneObject ConfirmButton(ButtonStyle style, string term) =>
        PushButton(style, term, OnConfirm, Theme.InnerWidth - 2 * Theme.Margin).Named("confirm");

    protected SceneObject CancelButton() => TextButton("CANCEL", OnCancel).Named("cancel");

    protected SceneObject CancelCross() => CloseButton(OnCancel).Named("cancel");

    /// <summary>The small print that says what the sheet stands in for.</summary>
    protected static SceneObject Explanation(string term) => Label(term, Theme.Note, Theme.InnerWidth, 132);

    private void OnConfirm() => Answer(confirmed: true);

    private void OnCancel() => Answer(confirmed: false);

    private void Answer(bool confirmed)
    {
        var answer = _answer;
        if (answer is null) return;
        _answer = null;
        FadeOut();
        answer(confirmed);
    }

    /// <summary>
    /// Goes in two steps, so that never two screens show at once: its content fades from its backdrop, beneath which
    /// what the answer brings gets ready, and then the backdrop fades from that. It still takes all input meanwhile,
    /// but no longer answers to its name.
    /// </summary>
    private void FadeOut()
    {
        Object.Name = "";
        Enabled = false;
        _contentFade.TweenAlpha(0, ExitSeconds).SetDelay(ExitHold);
        Object.Get<Fade>().TweenAlpha(0, ExitSeconds).SetDelay(ExitHold + ExitSeconds).OnComplete(Object.Destroy);
    }
}
