/*
 * Builds the screen's spectrum from two SpectrumAnalyzer objects, each with its own settings and
 * pillar templates. At start each analyzer copies its box template 22 times along its wall, and on
 * each tick it stretches the copies with the sound.
 */
namespace Pandrel.Game;

public sealed partial class SpectrumAnalyzer
{
    private const int SortingOrder = -20;
    private const float WallLength = Canvas.DesignWidth / 2;
    /// <summary>
    /// Divided by the template's height of 8, this lets a pillar grow to 13 times its size.
    /// </summary>
    private const float LongestPillar = 104;

    private static readonly Vector2 PillarSize = new(11, 8);

    /// <summary>Two mirrored walls of light along the foot of the screen, with the bass at the outside.</summary>
    [Template("Prefabs/Effect/Spectrum")]
    private static SceneObject Build() =>
        new SceneObject("Spectrum", new Canvas { SortingOrder = SortingOrder })
            .With(Wall("left", -1), Wall("right", 1));

    private static SceneObject Wall(string name, int side)
    {
        var light = new Gradient(Theme.Cyan.WithAlpha(0.6f), Theme.Magenta.WithAlpha(0.45f));
        // The same Rect goes into the settings and onto the wall object, because Rebuild reads the
        // wall's position through it.
        var area = new Rect { Size = new Vector2(WallLength, LongestPillar) };
        var analyzer = new SpectrumAnalyzer(new AnalyzerSettings
        {
            pillar = new PillarSettings
            {
                type = PillarTypes.Box,
                shape = MathB.Shapes.Wall,
                radius = WallLength / 2,
                amount = 22,
                sensitivity = 9,
                speed = 14,
                rect = area,
            },
            spectrum = new SpectrumSettings { FffWindowType = SpectrumWindow.Hanning, sampleRate = SampleRates.Hz512 },
            templates = new PillarTemplates(
                Pillar(new Shape(new ShapeStyle(light, ShapeStyle.Round))), Pillar(new Image { Gradient = light })),
        });

        // Each wall is centred a quarter of the design width from the middle, so the two meet
        // there, at the bottom edge.
        var foot = new Vector3(side * WallLength / 2, -Canvas.ScreenSize.Y / 2, 0);
        var wall = new SceneObject(name, area, analyzer).Placed(foot);
        // Pillar 0 stands at a wall's left end. The left wall keeps scale 1, so that end is
        // outermost; the right wall gets -1, which flips it to the outside too.
        wall.LocalScale = new Vector3(-side, 1, 1);
        return wall;
    }

    private static SceneObject Pillar(Graphic graphic)
    {
        var rect = new Rect { Size = PillarSize };
        var pillar = new SceneObject("pillar", rect, graphic);
        // With the pivot at the foot, scaling Y makes a pillar grow upwards only; a centred pivot
        // would push half of it below the edge.
        rect.SetAnchors(rect.Anchors, pivot: new Vector2(0.5f, 0));
        graphic.Additive = true;
        return pillar;
    }
}
