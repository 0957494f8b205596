using static Pandrel.Bake.Neon;

namespace Pandrel.Bake;

/// <summary>What rushes past the runner: blocks of towers, and the track's rails and arches.</summary>
public static class City
{
    private const int BlockLength = 60;
    private const int Blocks = 6;
    private const float DeckEdge = 2.75f;

    /// <summary>A palm's fronds: dark, with neon along their ribs.</summary>
    private static readonly Paint Leaf = Paint.Hex(0x10302E);

    public static void Bake() => new Model(
    [
        .. Enumerable.Range(0, Blocks).Select(
            i => new Part($"Block{i}", Side(2 * i + 1) + Side(2 * i + 2).Mirror(), new("unlit"))),
        new Part("Arch", Arch(Octagon), new Finish()),
        new Part("ArchRound", Arch(Round), new Finish()),
        new Part("ArchSquare", Arch(Square), new Finish()),
        new Part("ArchPointed", Arch(Pointed), new Finish()),
        new Part("ArchTorii", Torii(), new Finish()),
        new Part("Rails", Rail().BothSides(), new Finish()),
        new Part("Lanterns", Lanterns(), new Finish()),
        new Part("Palms", Palms(), new Finish()),
    ]).Save(Output.Asset("Models/Scenery/City.glb"));

    /// <summary>
    /// Three rows that rise away from the track: roofs below it, a wall of towers, and giants behind those.
    /// </summary>
    private static Shape Side(int seed)
    {
        var towers = new Towers(seed);
        int Any(int least, int most) => towers.Between(least, most);

        Shape Low(int i) => towers.Tower(Any(5, 7), 20 * i, Any(5, 6), 2 * Any(6, 8), Any(-8, -3));
        Shape Tall(int i) => towers.Tower(Any(15, 20), 30 * i + 2, Any(6, 9), 2 * Any(5, 8), Any(5, 17));
        Shape Giant() => towers.Tower(Any(32, 44), 2 * Any(0, 14), Any(9, 13), 16, Any(20, 34));

        return Shape.Join(Low(0), Low(1), Low(2), Tall(0), Tall(1), Giant());
    }

    /// <summary>
    /// A gate high enough for the camera to pass under, of beams along an outline from its left foot to its right one.
    /// The inset moves a beam inwards, or outwards where it is negative.
    /// </summary>
    private static Shape Arch(Func<float, (float, float)[]> gate)
    {
        var lamps = Shape.Join(
            Enumerable.Range(0, 3).Select(i => Slab(5.24f, 3.7f + 0.7f * i, -0.45f, 5.42f, 4.1f + 0.7f * i, 0)));
        return Frame(0.5f, 0.8f, gate(0)).Paint(DarkSteel)
            + Frame(0.16f, 0.1f, gate(0.24f)).Move(0, 0, -0.42f).Paint(Violet)
            + Frame(0.07f, 0.1f, gate(-0.24f)).Move(0, 0, -0.42f).Paint(Magenta)
            + lamps.BothSides().Paint(Cyan);
    }

    private static (float, float)[] Octagon(float inset) =>
    [
        (-DeckEdge - 0.3f + inset, -0.8f), (-5.3f + inset, 3.2f), (-5.3f + inset, 6 - inset * 0.4f),
        (-3 + inset * 0.4f, 9 - inset), (3 - inset * 0.4f, 9 - inset),
        (5.3f - inset, 6 - inset * 0.4f), (5.3f - inset, 3.2f), (DeckEdge + 0.3f - inset, -0.8f),
    ];

    private static (float, float)[] Round(float inset)
    {
        var radius = 5.3f - inset;
        var arc = Enumerable.Range(0, 13).Select(i => MathF.PI * (1 - i / 12f))
            .Select(angle => (radius * MathF.Cos(angle), 3.6f + radius * MathF.Sin(angle)));
        return [(-DeckEdge - 0.3f + inset, -0.8f), (-radius, 3.2f), .. arc, (radius, 3.2f),
            (DeckEdge + 0.3f - inset, -0.8f)];
    }

    private static (float, float)[] Square(float inset) =>
    [
        (-DeckEdge - 0.3f + inset, -0.8f), (-5.3f + inset, 3.2f), (-5.3f + inset, 8.4f - inset),
        (5.3f - inset, 8.4f - inset), (5.3f - inset, 3.2f), (DeckEdge + 0.3f - inset, -0.8f),
    ];

    /// <summary>Two arcs that meet in a point overhead.</summary>
    private static (float, float)[] Pointed(float inset)
    {
        var (radius, centre) = (8.2f - inset, 2.9f - inset);
        var apex = MathF.Acos(-centre / radius);
        var side = Enumerable.Range(0, 7).Select(i => float.Lerp(MathF.PI, apex, i / 6f))
            .Select(angle => (centre + radius * MathF.Cos(angle), 3.6f + radius * MathF.Sin(angle))).ToArray();
        return [(-DeckEdge - 0.3f + inset, -0.8f), (-5.3f + inset, 3.2f), .. side,
            .. side.Reverse().Skip(1).Select(point => (-point.Item1, point.Item2)), (5.3f - inset, 3.2f),
            (DeckEdge + 0.3f - inset, -0.8f)];
    }

    /// <summary>A shrine's gate: two posts, a tie beam and a top beam whose ends sweep up.</summary>
    private static Shape Torii()
    {
        var post = Slab(4.4f, -0.8f, -0.3f, 4.95f, 8.3f, 0.3f).BothSides();
        var tie = Slab(-5.8f, 6.3f, -0.2f, 5.8f, 6.85f, 0.2f);
        var top = Frame(0.6f, 0.7f, (-6.9f, 9.3f), (-4.6f, 8.75f), (0, 8.55f), (4.6f, 8.75f), (6.9f, 9.3f));
        var strip = Frame(0.1f, 0.1f, (-6.6f, 8.8f), (-4.6f, 8.35f), (0, 8.15f), (4.6f, 8.35f), (6.6f, 8.8f));
        var lamps = Shape.Join(
            Enumerable.Range(0, 3).Select(i => Slab(4.95f, 2.6f + 1.1f * i, -0.2f, 5.1f, 3.2f + 1.1f * i, 0.2f)));
        return (post + tie + top).Paint(DarkSteel) + strip.Move(0, 0, -0.38f).Paint(Magenta)
            + tie.Scale(1, 0.2f, 1).Move(0, 5.4f, -0.25f).Paint(Violet) + lamps.BothSides().Paint(Cyan);
    }

    /// <summary>
    /// Strings of paper lanterns from pole to pole along both sides of the track, where they hide no box ahead.
    /// </summary>
    private static Shape Lanterns()
    {
        const float x = DeckEdge + 0.9f, high = 6.2f, sag = 0.7f, span = 10;
        const int count = 4;
        static float Hang(float t) => high - sag * (1 - (2 * t - 1) * (2 * t - 1));

        var lantern = Shapes.Lathe(8, (0.05f, -0.22f), (0.17f, -0.15f), (0.2f, 0), (0.17f, 0.15f), (0.05f, 0.22f));
        var wire = Shapes.Tube(4, 12, 0.025f,
            [.. Enumerable.Range(0, 7).Select(i => new Vector3(x, Hang(i / 6f), span * i / 6f))]);
        var lanterns = Shape.Join(Enumerable.Range(0, count).Select(i => (i + 0.5f) / count).Select(t =>
            lantern.Move(x, Hang(t) - 0.28f, span * t)));
        var pole = Slab(x - 0.08f, -0.6f, -0.08f, x + 0.08f, high + 0.2f, 0.08f);
        var one = (wire + pole).Paint(Steel) + lanterns.Paint(Cyan);
        return Shape.Join(Enumerable.Range(0, BlockLength / (int)span).Select(i => one.Move(0, 0, i * span)))
            .BothSides();
    }

    /// <summary>Palms along both sides of the track that lean out over the towers, two to a side and block.</summary>
    private static Shape Palms()
    {
        const float x = DeckEdge + 1.5f;
        Vector3[] bend = [new(0, -0.6f, 0), new(0.25f, 2.4f, 0), new(0.8f, 4.8f, 0), new(1.5f, 6.4f, 0)];
        var trunk = Shapes.Tube(6, 10, 0.17f, bend).Paint(Steel)
            + Shape.Join(Enumerable.Range(1, 4).Select(i => Shapes.Tube(6, 2, 0.19f,
                Vector3.Lerp(bend[1], bend[2], i / 5f), Vector3.Lerp(bend[1], bend[2], i / 5f + 0.03f))))
                .Paint(Magenta);
        // A frond rises from the crown and droops to its tip, and lies flat across.
        var frond = Frame(0.07f, 0.4f, (0, 0), (0.6f, 0.3f), (1.2f, 0.25f), (1.65f, -0.15f), (2, -0.65f))
            .Move(0, 0, -0.2f).Paint(Leaf)
            + Frame(0.03f, 0.06f, (0, 0.05f), (0.6f, 0.35f), (1.2f, 0.3f), (1.65f, -0.1f), (2, -0.6f))
                .Move(0, 0, -0.03f).Paint(Cyan);
        var crown = Shape.Join(Enumerable.Range(0, 8).Select(i => frond.Turn(0, 45 * i + 10, 0)))
            .Move(bend[^1]);
        var palm = (trunk + crown).Move(x, 0, 0);
        return Shape.Join(new[] { 12f, 42f }.Select(z => palm.Move(0, 0, z))).BothSides();
    }

    /// <summary>One block's length of kerb, handrail and posts.</summary>
    private static Shape Rail()
    {
        const int posts = 8;
        const float x = DeckEdge + 0.42f;

        var post = Frame(0.12f, 0.3f, (DeckEdge + 0.15f, -0.3f), (x, 0.15f), (x, 0.6f)).Paint(Steel)
            + Slab(x - 0.07f, 0.2f, -0.17f, x + 0.07f, 0.48f, 0.17f).Paint(Violet);
        return Slab(DeckEdge - 0.05f, -0.6f, 0, DeckEdge + 0.2f, 0.1f, BlockLength).Paint(DarkSteel)
            + Slab(x - 0.035f, 0.6f, 0, x + 0.035f, 0.66f, BlockLength).Paint(Magenta)
            + Shape.Join(Enumerable.Range(0, posts).Select(i => post.Move(0, 0, (i + 0.5f) * BlockLength / posts)));
    }
}
