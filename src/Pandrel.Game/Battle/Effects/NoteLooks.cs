using static Pandrel.Engine.Theme;
using static Pandrel.Game.Specks;

namespace Pandrel.Game;

/// <summary>The colours of what a cut leaves of a box of one colour, worked out once for a play.</summary>
public sealed record ShardTints(Colour[] Ring, Colour[] Glow, Colour[] Rest)
{
    public static ShardTints Of(Colour colour) =>
        new([colour], [colour.WithAlpha(0.7f)], [colour, colour, Colour.Lerp(colour, Colour.White, 0.7f)]);
}

/// <summary>The note's box, its colour in each section of a chart, and what a cut leaves of it.</summary>
public static class NoteLooks
{
    /// <summary>The box is modelled in greys for this factor, which drives its core to white heat.</summary>
    private const float Heat = 3;

    /// <summary>
    /// The usual colours of the sections, where a city gives none of its own. None is pink, which from afar is lost
    /// against the horizon and taken for a bomb's red, and none is gold, which is the coins'.
    /// </summary>
    internal static readonly Colour[] SectionColours =
        [Cyan, Colour.Hex(0xA24CFF), Colour.Hex(0x3680FF), Colour.Hex(0x45FF8F), Colour.Hex(0x9BFF45)];

    /// <summary>A dark line round the box keeps it apart from a bright sky and from lights of its own colour.</summary>
    private static readonly Colour Ink = Colour.Hex(0x07020F);

    /// <summary>In model units, a little under a tenth of the box.</summary>
    private const float InkWidth = 0.05f;

    /// <summary>The box's material for each of the colours of the sections.</summary>
    public static List<Material> Materials(IEnumerable<Colour> colours) => [.. colours.Select(Glowing)];

    /// <summary>The halves' material for each section: as the box's, and lit from within by the cut.</summary>
    public static List<Material> BrokenMaterials(IEnumerable<Colour> colours) =>
        [.. colours.Select(colour => Glowing(colour) with { Emission = colour * 0.06f })];

    /// <summary>Gives what a cut leaves the colour of the box, without allocating.</summary>
    public static void TintShards(SceneObject shards, ShardTints tints)
    {
        foreach (var layer in shards.Children)
        {
            if (layer.Find<ParticleSystem>() is not { } system) continue;
            system.Colours = layer.Name switch
            {
                nameof(Speck.Ring) => tints.Ring,
                nameof(Speck.Glow) => tints.Glow,
                _ => tints.Rest,
            };
        }
    }

    private static Material Glowing(Colour colour) =>
        new() { Colour = colour * Heat, Fogged = false, Outline = InkWidth, Ink = Ink };

    [Template("BattlePrefabs/hezi_mx_01")]
    private static SceneObject Box()
    {
        var box = Prop("Note");
        box.Material = Glowing(SectionColours[0]);
        var cooled = Colour.White.WithAlpha(0.8f) * (1 / Heat);
        var aura = new Aura { Size = 2.5f, Source = box, Colour = cooled, Reflection = 0.55f };
        return new SceneObject("", box, new Looming()).With(new SceneObject("Aura", aura));
    }

    /// <summary>Only the halves are children, since each child is given the section's material.</summary>
    [Template("BattlePrefabs/hezi_kai_tx_01")]
    private static SceneObject Pieces() =>
        Twinkles(4, reach: 2.2f, [Colour.White], stars => (stars.Life, stars.Velocity) = (Halves.Life, new(0, 3, -12)))
            .With(new Halves())
            .With(new SceneObject("Left", Prop("NoteLeft")), new SceneObject("Right", Prop("NoteRight")));

    // The runner stands between the camera and the cut, so the flash has to be wider than the runner to be seen.
    [Template("BattleFX/BFX_Prefabs/BFX_baoguang_01")]
    private static SceneObject CutFlash() => new SceneObject("").With(
        Flash(Speck.Rays, Colour.White, size: 4.6f, life: 0.17f),
        Flash(Speck.Slash, Colour.White, size: 1.3f, life: 0.2f, slash =>
        {
            (slash.Aspect, slash.Roll) = (4.8f, (-40, 40));
            slash.Velocity = new Vector3(0, 2, -5);
        }));

    [Template("BattlePrefabs/suipian_lz_01", 0, 0)]
    [Template("BattlePrefabs/suipian_lz_02", 1, 2)]
    [Template("BattlePrefabs/suipian_lz_03", 3, 4)]
    private static SceneObject Shards(int firstSection, int lastSection)
    {
        var (first, last) = (SectionColours[firstSection], SectionColours[lastSection]);
        Colour[] colours = [first, last, Colour.Lerp(first, Colour.White, 0.7f)];
        return new SceneObject("").With(
            Flash(Speck.Ring, Colour.Lerp(first, last, 0.5f), size: 4.2f, life: 0.28f,
                ring => ring.Velocity = new(0, 2, -5)),
            Flash(Speck.Glow, first.WithAlpha(0.7f), size: 4.2f, life: 0.16f),
            Sparks(14, reach: 3.3f, colours),
            Layer(Speck.Shard, new()
            {
                Burst = 26,
                Emitter = Emitter.Sphere(0.4f),
                Life = (0.35f, 0.6f),
                Speed = (6, 13),
                Velocity = new Vector3(0, 5, -13),
                Gravity = 14,
                Drag = 2,
                Size = (0.1f, 0.24f),
                Roll = (0, 360),
                Spin = (-700, 700),
                Colours = colours,
                SizeOverLife = [(0.5f, 1), (1, 0)],
            }));
    }
}
