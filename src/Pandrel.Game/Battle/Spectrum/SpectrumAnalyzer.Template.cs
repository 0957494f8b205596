namespace Pandrel.Game;

public sealed partial class SpectrumAnalyzer
{
    private const int SortingOrder = -20;
    private const float WallLength = 320;
    private const float WallTop = 192;
    private const float LongestPillar = 104;

    private static readonly Vector2 PillarSize = new(8, 8);

    /// <summary>Two walls of light that reach in from the sides of the sky, with the bass at the bottom.</summary>
    [Template("Prefabs/Effect/Spectrum")]
    private static SceneObject Build() =>
        new SceneObject("Spectrum", new Canvas { SortingOrder = SortingOrder })
            .With(Wall("left", -1), Wall("right", 1));

    private static SceneObject Wall(string name, int side)
    {
        var light = new Gradient(Theme.Cyan.WithAlpha(0.8f), Theme.Magenta.WithAlpha(0.35f));
        var area = new Rect { Size = new Vector2(WallLength, LongestPillar) };
        var analyzer = new SpectrumAnalyzer(new AnalyzerSettings
        {
            pillar = new PillarSettings
            {
                type = PillarTypes.Box,
                shape = MathB.Shapes.Wall,
                radius = WallLength / 2,
                amount = 24,
                sensitivity = 11,
                speed = 14,
                rect = area,
            },
            spectrum = new SpectrumSettings { FffWindowType = SpectrumWindow.Hanning, sampleRate = SampleRates.Hz512 },
            templates = new PillarTemplates(
                Pillar(new Shape(new ShapeStyle(light, ShapeStyle.Round))), Pillar(new Image { Gradient = light })),
        });

        var screen = Canvas.ScreenSize;
        var foot = new Vector3(side * screen.X / 2, (screen.Y - WallLength) / 2 - WallTop, 0);
        var wall = new SceneObject(name, area, analyzer).Placed(foot, new Vector3(0, 0, side * 90));
        wall.LocalScale = new Vector3(side, 1, 1);
        return wall;
    }

    private static SceneObject Pillar(Graphic graphic)
    {
        var rect = new Rect { Size = PillarSize };
        var pillar = new SceneObject("pillar", rect, graphic);
        rect.SetAnchors(rect.Anchors, pivot: new Vector2(0.5f, 0));
        graphic.Additive = true;
        return pillar;
    }
}
