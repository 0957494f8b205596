namespace Pandrel.Game.Tests;

public sealed class CityLookTests : BattleTest
{
    /// <summary>The one red of the track, which belongs to the bombs.</summary>
    private static readonly Colour BombRed = Colour.Hex(0xFF3B30);

    [Fact]
    public void EachShippedSongHasACityOfItsOwnWithNoLightThatPassesForABomb()
    {
        var looks = Contexts.songLib.GetEntities().Select(song => song.cityLook.value).ToArray();
        var atmospheres = looks.Select(look => look.Atmosphere).ToArray();

        Assert.Equal(12, looks.Length);
        Assert.Equal(looks.Length, atmospheres.Select(sky => (sky.Zenith, sky.Dusk, sky.Horizon)).Distinct().Count());
        Assert.Equal(looks.Length, atmospheres.Select(sky => sky.Lights).Distinct().Count());
        Assert.InRange(looks.Count(look => !look.IsSun), 3, 9);
        Assert.All(
            atmospheres.SelectMany(sky => new[] { sky.Lights.Cyan, sky.Lights.Magenta, sky.Lights.Violet }),
            light => Assert.True(HueDegrees(light, BombRed) > 15, $"{light} is close to the bombs' red."));
    }

    [Fact]
    public void APlayShowsItsSongsCityAndKeepsTheUsualWhereTheTableSaysNothingUsable()
    {
        Song.ReplaceCityLook(CityLook.Of(new CityLookModel
        {
            sky = ["#000010", "violet", "#203040"],
            lights = ["#00FF00", "#12345"],
            disc = "moon",
            discSize = float.NaN,
            discColours = ["#FFEEDD"],
            stars = 9,
            towers = 1.5f,
        }));
        Enter(EasyChart);

        var camera = Camera.Main!;
        var (atmosphere, usual) = (camera.Atmosphere, CityLook.Usual.Atmosphere);
        Assert.Equal((Colour.Hex(0x000010), usual.Dusk, Colour.Hex(0x203040)),
            (atmosphere.Zenith, atmosphere.Dusk, atmosphere.Horizon));
        Assert.Equal(atmosphere.Horizon, camera.Object.Get<FogEffect>().Colour);
        Assert.Equal((Colour.Hex(0x00FF00), usual.Lights.Magenta, usual.Lights.Violet), atmosphere.Lights);
        Assert.Equal((Colour.Hex(0xFFEEDD), 3f), (atmosphere.Moon, atmosphere.Stars));

        var scene = camera.Object.FindAbove<BattleScene>()!;
        Assert.Equal((CityLook.UsualDiscRadius, 0), (scene.sky.Parameters.Z, scene.sky.Parameters.W));
        var towers = scene.railway.Children.ToArray().Select(block => block.FindChild("towers")!.LocalScale.Y);
        Assert.All(towers, height => Assert.Equal(1.5f, height));

        // A light that a model gives in the usual cyan shows in the song's, and magenta stays magenta.
        Assert.Equal(0, Mapped(atmosphere, Theme.Cyan, Colour.Hex(0x00FF00)), 0.001f);
        Assert.Equal(0, Mapped(atmosphere, Theme.Magenta, Theme.Magenta), 0.001f);
    }

    /// <summary>How far the light mapping takes one colour from another.</summary>
    private static float Mapped(Atmosphere atmosphere, Colour from, Colour to) =>
        Vector3.Distance(Vector3.Transform(Rgb(from), atmosphere.LightMapping), Rgb(to));

    private static Vector3 Rgb(Colour colour) => new(colour.R, colour.G, colour.B);

    private static float HueDegrees(Colour a, Colour b)
    {
        var difference = Math.Abs(Hue(a) - Hue(b));
        return Math.Min(difference, 360 - difference);
    }

    private static float Hue(Colour colour)
    {
        var (r, g, b) = (colour.R, colour.G, colour.B);
        var (most, least) = (Math.Max(r, Math.Max(g, b)), Math.Min(r, Math.Min(g, b)));
        var range = Math.Max(most - least, 1e-6f);
        var sixths = most == r ? (g - b) / range : most == g ? 2 + (b - r) / range : 4 + (r - g) / range;
        return (sixths * 60 + 360) % 360;
    }
}
