namespace Pandrel.Game.Tests;

public sealed class CityLookTests : BattleTest
{
    /// <summary>The one red of the track, which belongs to the bombs.</summary>
    private static readonly Colour BombRed = Colour.Hex(0xFF3B30);

    [Fact]
    public void EachShippedSongHasACityOfItsOwnWithNoLightThatPassesForABomb()
    {
        var songs = Contexts.songLib.GetEntities().Select(song => song.songId.value).ToArray();
        var looks = songs.Select(CityLook.OfSong).ToArray();

        Assert.Equal(12, looks.Length);
        Assert.Equal(looks.Length, Contexts.config.GetEntities(ConfigMatcher.CityLook).Length);
        var skies = looks.Select(look => (Value(look, "Zenith"), Value(look, "Horizon")));
        Assert.Equal(looks.Length, skies.Distinct().Count());
        Assert.Equal(looks.Length, looks.Select(look => look.Lights).Distinct().Count());
        Assert.InRange(looks.Count(look => Value(look, "isSun").X == 0), 3, 9);
        Assert.All(
            looks.SelectMany(look => new[] { look.Lights.Cyan, look.Lights.Magenta, look.Lights.Violet }),
            light => Assert.True(HueDegrees(light, BombRed) > 15, $"{light} is close to the bombs' red."));
    }

    [Fact]
    public void APlayShowsItsSongsCityAndKeepsTheUsualWhereTheTableSaysNothingUsable()
    {
        Contexts.config.GetEntityWithCityLook(SongId)!.ReplaceCityLook(SongId, CityLook.Of(new CityLookModel
        {
            id = SongId,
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
        var (look, usual) = (CityLook.OfSong(SongId), CityLook.Usual);
        Assert.Same(look.Values, camera.ShaderValues);
        Assert.Equal((Rgb(0x000010), Value(usual, "Dusk"), Rgb(0x203040)),
            (Value(look, "Zenith"), Value(look, "Dusk"), Value(look, "Horizon")));
        Assert.Equal(Colour.Hex(0x203040), camera.Object.Get<FogEffect>().Colour);
        Assert.Equal((Colour.Hex(0x00FF00), Theme.Magenta, Theme.Violet), look.Lights);
        Assert.Equal((Colour.Hex(0x00FF00), Theme.Magenta), (camera.Lighting.LeftRim, camera.Lighting.RightRim));
        Assert.Equal((Rgb(0xFFEEDD), 3, 0), (Value(look, "moon"), Value(look, "starLight").X, Value(look, "isSun").X));
        Assert.Equal(Value(usual, "discRadius"), Value(look, "discRadius"));

        var scene = camera.Object.FindAbove<BattleScene>()!;
        var towers = scene.railway.Children.ToArray().Select(block => block.FindChild("towers")!.LocalScale.Y);
        Assert.All(towers, height => Assert.Equal(1.5f, height));

        // A light that a model gives in the usual cyan shows in the song's, and magenta stays magenta.
        Assert.Equal(0, Mapped(look, Theme.Cyan, Colour.Hex(0x00FF00)), 0.001f);
        Assert.Equal(0, Mapped(look, Theme.Magenta, Theme.Magenta), 0.001f);
    }

    [Fact]
    public void ASongThatTheCityTableLeavesOutPlaysOnTheBoulevard()
    {
        Contexts.config.GetEntityWithCityLook(SongId)!.Destroy();
        Enter(EasyChart);
        Assert.Same(CityLook.Usual.Values, Camera.Main!.ShaderValues);
    }

    private static ShaderValue Value(CityLook look, string name) => look.Values[name]!.Value;

    /// <summary>A colour as the shaders are given it.</summary>
    private static ShaderValue Rgb(uint hex)
    {
        var colour = Colour.Hex(hex);
        return new ShaderValues().Set("colour", colour)["colour"]!.Value;
    }

    /// <summary>How far the light mapping takes one colour from another.</summary>
    private static float Mapped(CityLook look, Colour from, Colour to) =>
        Vector3.Distance(Vector3.Transform(Rgb(from), Value(look, "lightMapping").Numbers), Rgb(to));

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
