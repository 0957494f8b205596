using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

/// <summary>The three, two, one before a run. Each number has bones of its own, since the tracks stay set.</summary>
public static class CountIn
{
    /// <summary>Seconds from one beep of the count sound to the next.</summary>
    public const float StepSeconds = 1;

    /// <summary>Enough to eclipse the sun, which is where the dial hides least of the track.</summary>
    private const float DialSize = 288;

    /// <summary>The room that the wave leaves between itself and the stars, in design units.</summary>
    private const float StarsClearance = 16;

    /// <summary>How far the wave grows, as a share of the dial: to twice its size, but never over the stars.</summary>
    private static float WaveReach
    {
        get
        {
            var room = Canvas.ScreenSize.Y / 2 - BattleScene.SunHeight
                - (BattlePanel.StarsTop + BattlePanel.StarSize + StarsClearance);
            return Math.Clamp(2 * room / (DialSize * BattleScene.Zoom), 1.1f, 2);
        }
    }

    [Template("Prefabs/Skeletons/daojishi_dh")]
    private static SceneObject Build() => Area(0, 0,
        Area(0, 0, Dial("3", Theme.Cyan), Dial("2", Theme.Magenta), Dial("1", Theme.Gold))
            .Placed(Vector3.UnitY * BattleScene.SunHeight, scale: BattleScene.Zoom))
        .With(new Skeleton(Step("3"), Step("2"), Step("1")));

    private static SceneObject Dial(string number, Colour colour)
    {
        var digit = new TextStyle(230, FontStyle.BoldItalic)
        {
            Gradient = new Gradient(Colour.White, Colour.Lerp(colour, Colour.White, 0.45f)),
            Outline = Theme.Zenith.WithAlpha(0.7f),
            ShadowDrop = 8,
        };
        var face = new ShapeStyle(new Gradient(Theme.CardLight, Theme.Zenith), ShapeStyle.Round)
        {
            Edge = colour.WithAlpha(0.35f),
            EdgeWidth = 3,
            Shadow = Theme.Zenith.WithAlpha(0.7f),
            ShadowBlur = 24,
        };
        var clock = Icon("ring", DialSize * 1.04f).Tinted(colour).Named("Clock");
        clock.Get<Image>().FillMode = FillMode.Radial;

        return Area(0, 0,
            Halo(colour, DialSize * 2).Named("Flare"),
            Box(Theme.Highlight(colour, ShapeStyle.Round), DialSize, DialSize).Named("Wave"),
            Box(face, DialSize, DialSize, clock).Named("Face"),
            Label(number, digit).Named("Digit").At(-4, 0)).Named(number).With(new Fade()).Hidden();
    }

    /// <summary>The digit slams down on the beep, and its clock runs out towards the next.</summary>
    private static AnimationClip Step(string number) => new AnimationClip($"djs_dh_0{number}")
        .Active(number, (0, true), (StepSeconds, false))
        .Fade(number, (0.82f, 1), (StepSeconds, 0))
        .Scale(number, (0.82f, 1), (StepSeconds, 0.7f, Ease.InBack))
        .Scale($"{number}/Digit", (0, 1.9f), (0.11f, 0.92f, Ease.OutQuad), (0.22f, 1, Ease.OutQuad))
        .Scale($"{number}/Face", (0, 0.92f), (0.25f, 1, Ease.OutBack))
        .Number<Graphic>($"{number}/Clock", nameof(Graphic.FillAmount), (0.1f, 1), (0.9f, 0))
        .Scale($"{number}/Wave", (0, 0.9f), (0.5f, WaveReach, Ease.OutCubic))
        .Alpha($"{number}/Wave", (0, 1), (0.45f, 0))
        .Alpha($"{number}/Flare", (0, 1), (0.5f, 0, Ease.OutQuad));
}
