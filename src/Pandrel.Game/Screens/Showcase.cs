using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

/// <summary>A whole screen given to one prize, which floats in a burst of light above its buttons.</summary>
internal static class Showcase
{
    /// <summary>
    /// How far the backdrop reaches past the screen, so that it covers it while a popup is still small.
    /// </summary>
    private const float Overhang = 400;

    public static SceneObject Of(
        GameView view, string title, string tip, Colour light, SceneObject prize,
        params ReadOnlySpan<SceneObject> buttons) =>
        Page(view,
            Blocker(Theme.Zenith).Stretched(-Overhang, -Overhang, -Overhang, -Overhang),
            Area(0, 0,
                Halo(Theme.Violet, 900),
                Lit(Rays(Colour.White, 760), 0.55f),
                Lit(Halo(Colour.White, 480), 0.7f),
                Area(0, 0, prize).With(Motion.Bob(12)),
                Sparkle(56, 1.3f).At(-200, 150),
                Sparkle(36, 1.7f).At(-128, 232),
                Sparkle(64, 1.9f).At(208, -128),
                Sparkle(32, 1.1f).At(136, -208)).At(0, 88).With(Motion.PopIn()),
            Label(title, Theme.BigNumber with { Size = 76, Gradient = Theme.GoldSheen }, 686, 104).At(0, 456)
                .With(Motion.PopIn(0.1f)),
            Lit(Rule(480, Colour.White), 1).At(0, 396),
            Label(tip, Theme.Body, 600, 88).At(0, -248),
            Area(0, 0, Column(40, buttons).Top(0)).At(0, -320).With(Motion.PopIn(0.25f))).Lit(light);

    /// <summary>Gives the light around the prize a colour, such as that of a prize known only once it opens.</summary>
    public static SceneObject Lit(this SceneObject page, Colour light)
    {
        foreach (var part in page.FindAll<PrizeLight>()) part.Show(light);
        return page;
    }

    private static SceneObject Lit(SceneObject part, float strength) =>
        part.With(new PrizeLight { strength = strength });

    /// <summary>A part that takes the showcase's light, at a strength from 0 to 1.</summary>
    private sealed class PrizeLight : Behaviour
    {
        public float strength;

        public void Show(Colour light)
        {
            foreach (var graphic in Object.FindAll<Graphic>()) graphic.Colour = light.WithAlpha(strength);
        }
    }

    private static SceneObject Sparkle(float size, float seconds) =>
        Icon("sparkle", size).With(Motion.Pulse(-0.7f, seconds));
}
