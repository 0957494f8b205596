using static Pandrel.Bake.Neon;

namespace Pandrel.Bake;

/// <summary>What rushes past the runner: blocks of towers, and the track's rails and arches.</summary>
public static class City
{
    private const int BlockLength = 60;
    private const int Blocks = 6;
    private const float DeckEdge = 2.75f;

    public static void Bake() => new Model(
    [
        .. Enumerable.Range(0, Blocks).Select(
            i => new Part($"Block{i}", Side(2 * i + 1) + Side(2 * i + 2).Mirror(), new("unlit"))),
        new Part("Arch", Arch(), new Finish()),
        new Part("Rails", Rail().BothSides(), new Finish()),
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

    /// <summary>A gate high enough for the camera to pass under.</summary>
    private static Shape Arch()
    {
        static (float, float)[] Gate(float inset) =>
        [
            (-DeckEdge - 0.3f + inset, -0.8f), (-5.3f + inset, 3.2f), (-5.3f + inset, 6 - inset * 0.4f),
            (-3 + inset * 0.4f, 9 - inset), (3 - inset * 0.4f, 9 - inset),
            (5.3f - inset, 6 - inset * 0.4f), (5.3f - inset, 3.2f), (DeckEdge + 0.3f - inset, -0.8f),
        ];

        var lamps = Shape.Join(
            Enumerable.Range(0, 3).Select(i => Slab(5.24f, 3.7f + 0.7f * i, -0.45f, 5.42f, 4.1f + 0.7f * i, 0)));
        return Frame(0.5f, 0.8f, Gate(0)).Paint(DarkSteel)
            + Frame(0.16f, 0.1f, Gate(0.24f)).Move(0, 0, -0.42f).Paint(Violet)
            + Frame(0.07f, 0.1f, Gate(-0.24f)).Move(0, 0, -0.42f).Paint(Magenta)
            + lamps.BothSides().Paint(Cyan);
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
