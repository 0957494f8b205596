/*
 * Builds and runs the card that stands in for an advertisement. Show lays out one of the built-in
 * cards, then opens it with the caller's answer callback. Enabling the sheet mutes the sound and
 * starts the countdown, which at its end swaps the waiting column for the confirm button. Build
 * must run before the sheet is enabled, because it fills the fields that the countdown uses.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Platform;

/// <summary>A house card with a countdown, after which it can be confirmed. The game is muted while it shows.</summary>
internal sealed class AdSheet : Sheet
{
    private const int CountdownSeconds = 5;

    /// <summary>
    /// Each scene is held as a function, so every showing builds a fresh one instead of reusing
    /// objects from an earlier sheet.
    /// </summary>
    private static readonly (string Title, string Text, Func<SceneObject> Scene)[] Cards =
    [
        ("AdSheetTitle1", "AdSheetText1", AdScenes.Track),
        ("AdSheetTitle2", "AdSheetText2", AdScenes.Stars),
        ("AdSheetTitle3", "AdSheetText3", AdScenes.Crown),
    ];

    /// <summary>
    /// Chooses only wording and button colour here; whether a reward is granted is decided in the
    /// caller's callback.
    /// </summary>
    private readonly bool _isRewarded;
    private SceneObject waiting = null!, confirm = null!;
    private TapText countdown = null!;
    private Graphic progress = null!;

    private AdSheet(bool isRewarded) => _isRewarded = isRewarded;

    /// <param name="number">How many were shown before: the cards take turns.</param>
    public static AdSheet Show(int number, bool isRewarded, Action<bool> answer)
    {
        var sheet = new AdSheet(isRewarded);
        sheet.Open(answer, sheet.Build(number), Wash(new Gradient(Theme.Zenith, Theme.Dusk)));
        return sheet;
    }

    protected override void OnEnable()
    {
        Audio.IsMuted = true;
        StartRoutine(CountDown());
    }

    protected override void OnDisable() => Audio.IsMuted = false;

    private SceneObject Build(int number)
    {
        // The remainder makes the cards rotate: with three cards, number 4 gives index 1, the
        // second card. A negative number would fall outside the array.
        var (title, text, scene) = Cards[number % Cards.Length];
        return Layer(
            Row(10, Plate(Theme.Pill), Icon("ad", 36).Tinted(Theme.Magenta), Label("AdSheetTag", Theme.Caption))
                .Padded(22, 12).TopLeft(48, 48),
            CancelCross().TopRight(48, 48),
            Box(Theme.Popup, Theme.PopupWidth, 848,
                Box(AdScenes.Sky, AdScenes.Width, AdScenes.Height, Layer(scene()).With(new Clipping()))
                    .Top(Theme.Margin),
                Label(title, Theme.Title, Theme.InnerWidth, 72).Top(628),
                Label(text, Theme.Body with { Colour = Theme.SecondText }, Theme.InnerWidth, 112).Top(704)).At(0, 96),
            Column(20,
                Label("", Theme.Heading, Theme.InnerWidth, 48).Wire(out countdown),
                Bar(Theme.InnerWidth - 2 * Theme.Margin, 16).Wire(out progress)).At(0, -424).Wire(out waiting),
            ConfirmButton(_isRewarded ? Theme.Offer : Theme.Primary, _isRewarded ? "AdSheetClaim" : "AdSheetContinue")
                .At(0, -424).With(Motion.Pulse()).Wire(out confirm),
            Label("AdSheetNote", Theme.Note, Theme.InnerWidth, 80).At(0, -568));
    }

    /// <summary>
    /// The label shows 5, 4, 3, 2, 1 for a second each, while the bar fills evenly over the same
    /// five seconds. The column and the button share one position, so only one of them may be
    /// active at a time.
    /// </summary>
    private IEnumerator<Wait> CountDown()
    {
        confirm.SetActive(false);
        progress.FillAmount = 0;
        Tweens.To(Object, () => progress.FillAmount, value => progress.FillAmount = value, 1f, CountdownSeconds)
            .SetEase(Ease.Linear);
        for (var left = CountdownSeconds; left > 0; left--)
        {
            countdown.Format(_isRewarded ? "AdSheetRewardIn" : "AdSheetContinueIn", left);
            yield return Wait.Seconds(1);
        }
        waiting.SetActive(false);
        confirm.SetActive(true);
    }
}
