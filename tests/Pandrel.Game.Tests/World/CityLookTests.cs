/*
 * Checks the look of each song's city: its sky, lights, boxes, gate and roadside things. Two tests
 * go over the shipped table and measure colours against one another; the others replace or remove
 * the entry of one song, enter a play and read what the scene shows. An entry must be changed
 * before the play begins, because the scene takes its look from the table on entering. The helpers
 * at the end turn shader values and colours into vectors, hues and L*a*b* distances.
 */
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
        // As many table entries as songs; together with the distinct skies below, this shows that
        // no two songs share a fallback look.
        Assert.Equal(looks.Length, Contexts.config.GetEntities(ConfigMatcher.CityLook).Length);
        var skies = looks.Select(look => (Value(look, "Zenith"), Value(look, "Horizon")));
        Assert.Equal(looks.Length, skies.Distinct().Count());
        Assert.Equal(looks.Length, looks.Select(look => look.Lights).Distinct().Count());
        // Both kinds of disc must be in real use: at least three cities without a sun and at least
        // three with one.
        Assert.InRange(looks.Count(look => Value(look, "isSun").X == 0), 3, 9);
        Assert.All(
            looks.SelectMany(look => new[] { look.Lights.Cyan, look.Lights.Magenta, look.Lights.Violet }),
            light => Assert.True(HueDegrees(light, BombRed) > 15, $"{light} is close to the bombs' red."));
    }

    /// <summary>
    /// A box stands out from the sky behind it and the road beneath it: in the colour space that follows the eye, no
    /// box's colour lies nearer than this to the horizon, the middle of the sky or the road's dark glass.
    /// </summary>
    [Fact]
    public void EachCitysBoxesStandOutFromItsSkyAndRoad()
    {
        const float least = 60;
        foreach (var song in Contexts.songLib.GetEntities())
        {
            var look = CityLook.OfSong(song.songId.value);
            var (zenith, dusk) = (Rgb(Value(look, "Zenith")), Rgb(Value(look, "Dusk")));
            var horizon = Rgb(Value(look, "Horizon"));
            // The road has no colour of its own in the table, so it is estimated from the two sky
            // colours it reflects. The sum can pass 1, which Lab cuts off.
            var road = zenith * 1.3f + dusk * 0.42f;
            foreach (var note in look.Notes.Select(colour => Rgb(colour)))
            {
                // The closest of the three grounds decides, since a box that blends into just one
                // of them is already hard to see.
                var nearest = new[] { horizon, dusk, road }.Min(ground => Difference(note, ground));
                Assert.True(nearest >= least, $"A box of {song.songId.value} is {nearest:F0} from its sky or road.");
                Assert.True(HueDegrees(AsColour(note), BombRed) > 30, $"A box of {song.songId.value} is bomb red.");
            }
        }
    }

    [Fact]
    public void APlayShowsItsSongsCityAndKeepsTheUsualWhereTheTableSaysNothingUsable()
    {
        // Good and unusable values are mixed on purpose. "violet" and the five-digit "#12345" are
        // no colours, NaN is no size, the third light is missing and "fireworks" is no known
        // thing; each must fall back or be ignored without spoiling its neighbours.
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
            things = ["palms", "rain", "aurora", "fireworks"],
            gate = "torii",
        }));
        Enter(EasyChart);

        var camera = Camera.Main!;
        var (look, usual) = (CityLook.OfSong(SongId), CityLook.Usual);
        Assert.Same(look.Values, camera.ShaderValues);
        // The first and third sky colours are taken and the second keeps the usual dusk, so values
        // are judged one by one and not as a whole list.
        Assert.Equal((Given(0x000010), Value(usual, "Dusk"), Given(0x203040)),
            (Value(look, "Zenith"), Value(look, "Dusk"), Value(look, "Horizon")));
        // The fog takes the horizon's colour, so that distant things fade into the sky without an
        // edge.
        Assert.Equal(Colour.Hex(0x203040), camera.Object.Get<FogEffect>().Colour);
        Assert.Equal((Colour.Hex(0x00FF00), Theme.Magenta, Theme.Violet), look.Lights);
        Assert.Equal((Colour.Hex(0x00FF00), Theme.Magenta), (camera.Lighting.LeftRim, camera.Lighting.RightRim));
        // The 9 stars asked for come out as 3, and the moon leaves isSun at 0.
        Assert.Equal(
            (Given(0xFFEEDD), 3, 0), (Value(look, "moon"), Value(look, "starLight").X, Value(look, "isSun").X));
        Assert.Equal(Value(usual, "discRadius"), Value(look, "discRadius"));

        var scene = camera.Object.FindAbove<BattleScene>()!;
        var towers = scene.railway.Children.ToArray().Select(block => block.FindChild("towers")!.LocalScale.Y);
        Assert.All(towers, height => Assert.Equal(1.5f, height));
        // The switches come from the things: aurora sets AURORA and rain sets WET.
        Assert.Equal("AURORA WET", look.Values.Switches);
        Assert.Equal(("ArchTorii", "palms"), Scenery(scene));
        Assert.True(scene.rain.IsActiveInScene);

        // A light that a model gives in the usual cyan shows in the song's, and magenta stays magenta.
        Assert.Equal(0, Mapped(look, Theme.Cyan, Colour.Hex(0x00FF00)), 0.001f);
        Assert.Equal(0, Mapped(look, Theme.Magenta, Theme.Magenta), 0.001f);
    }

    [Fact]
    public void ACutBoxLeavesPiecesOfItsOwnColour()
    {
        var look = CityLook.Of(new CityLookModel { id = SongId, notes = ["#9BFF45", "#A24CFF"] });
        Contexts.config.GetEntityWithCityLook(SongId)!.ReplaceCityLook(SongId, look);
        Play(new TestChart(6000).Section().Notes(3, [1500]));
        Steer(4);
        RunTo(1.8);

        // A combo of 1 proves that the box was cut; without a cut there would be no pieces to
        // check.
        Assert.Equal(1, Contexts.battle.combo.count);
        var scene = Camera.Main!.Object.FindAbove<BattleScene>()!.Object;
        // Effects that are not playing stay out of the count, as they may hold colours from
        // elsewhere.
        var shards = scene.FindAll<ParticleSystem>()
            .Where(layer => layer.Object is { Name: nameof(Speck.Shard), IsActiveInScene: true }).ToArray();
        Assert.NotEmpty(shards);
        // The pieces carry the first of the two note colours, that of the box in this chart.
        Assert.All(shards, layer => Assert.Equal(Colour.Hex(0x9BFF45), layer.Colours[0]));
    }

    [Fact]
    public void ASongThatTheCityTableLeavesOutPlaysOnTheBoulevard()
    {
        // Removes the entry altogether, so CityLook has only its usual look to give.
        Contexts.config.GetEntityWithCityLook(SongId)!.Destroy();
        Enter(EasyChart);
        Assert.Same(CityLook.Usual.Values, Camera.Main!.ShaderValues);

        var scene = Camera.Main!.Object.FindAbove<BattleScene>()!;
        Assert.Equal(("Arch", ""), Scenery(scene));
        Assert.False(scene.rain.IsActiveInScene);
    }

    /// <summary>The part of the city model that every block shows as its gate, and the things that all show.</summary>
    private static (string Gate, string Things) Scenery(BattleScene scene)
    {
        var model = Resources.Load<Model>("Models/Scenery/City");
        var blocks = scene.railway.Children.ToArray();
        var gates = blocks.Select(block => block.FindChild("Arch")!.Get<MeshRenderer>().Mesh).Distinct().ToArray();
        string[] parts = ["Arch", "ArchRound", "ArchSquare", "ArchPointed", "ArchTorii"];
        // The distinct meshes must be exactly one and equal to one part's mesh. If blocks differ,
        // or show a mesh that is not listed, Single throws and the test fails.
        var gate = parts.Single(part => gates.SequenceEqual([model.Part(part).Mesh]));
        // A thing counts only when it is active on all blocks; one that shows on just some of them
        // is left out.
        var things = new[] { "Lanterns", "Palms" }
            .Where(thing => blocks.All(block => block.FindChild(thing)!.IsActiveInScene));
        return (gate, string.Join(' ', things).ToLowerInvariant());
    }

    private static ShaderValue Value(CityLook look, string name) => look.Values[name]!.Value;

    private static Vector3 Rgb(ShaderValue value) => new(value.Vector.X, value.Vector.Y, value.Vector.Z);

    private static Colour AsColour(Vector3 rgb) => new(rgb.X, rgb.Y, rgb.Z);

    /// <summary>The distance between two sRGB colours in CIE L*a*b*, where 100 spans black to white.</summary>
    private static float Difference(Vector3 a, Vector3 b) => Vector3.Distance(Lab(a), Lab(b));

    /// <summary>
    /// Converts sRGB to linear light, then to XYZ relative to a D65 white, then to L*a*b*. White
    /// (1, 1, 1) gives y = 1 and so L = 116 - 16 = 100 with a and b near 0; black gives F(0) =
    /// 16/116 and so L = 0.
    /// </summary>
    private static Vector3 Lab(Vector3 srgb)
    {
        static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16 / 116f;

        // Values above 1, as in the estimated road colour, cannot be shown brighter than full and
        // are cut to 1.
        var (r, g, b) = (Linear(Math.Min(srgb.X, 1)), Linear(Math.Min(srgb.Y, 1)), Linear(Math.Min(srgb.Z, 1)));
        var x = F((0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f);
        var y = F(0.2126f * r + 0.7152f * g + 0.0722f * b);
        var z = F((0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f);
        return new Vector3(116 * y - 16, 500 * (x - y), 200 * (y - z));
    }

    /// <summary>A colour as the shaders are given it.</summary>
    private static ShaderValue Given(uint hex)
    {
        // Goes through ShaderValues itself, so any conversion made when a colour is set applies to
        // the expected value too.
        var colour = Colour.Hex(hex);
        return new ShaderValues().Set("colour", colour)["colour"]!.Value;
    }

    /// <summary>How far the light mapping takes one colour from another.</summary>
    private static float Mapped(CityLook look, Colour from, Colour to) =>
        Vector3.Distance(Vector3.Transform(Rgb(from), Value(look, "lightMapping").Numbers), Rgb(to));

    private static Vector3 Rgb(Colour colour) => new(colour.R, colour.G, colour.B);

    private static float HueDegrees(Colour a, Colour b)
    {
        // Hues form a circle: 350 and 10 differ by 340 one way but by 20 the other, and the
        // shorter way counts. This matters for the bombs' red, whose hue is about 3.
        var difference = Math.Abs(Hue(a) - Hue(b));
        return Math.Min(difference, 360 - difference);
    }

    private static float Hue(Colour colour)
    {
        var (r, g, b) = (colour.R, colour.G, colour.B);
        var (most, least) = (Math.Max(r, Math.Max(g, b)), Math.Min(r, Math.Min(g, b)));
        // The floor keeps greys, where all channels are equal, from dividing by zero; their hue
        // comes out as 0.
        var range = Math.Max(most - least, 1e-6f);
        var sixths = most == r ? (g - b) / range : most == g ? 2 + (b - r) / range : 4 + (r - g) / range;
        // Adding 360 lifts a negative result into range: red with more blue than green may give
        // -30, which becomes 330.
        return (sixths * 60 + 360) % 360;
    }
}
