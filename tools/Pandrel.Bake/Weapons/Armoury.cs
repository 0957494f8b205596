/*
 * Builds the weapons in code and writes a model and a card picture for each. Bake walks the list
 * from All, takes the file number from a weapon's place in it, and sends both outputs through
 * ToPart so that they share one finish. Each weapon method joins pieces from Smithy around a grip
 * at the origin, with the blade up along y and the cutting side towards +x. Pieces are shaped and
 * turned at the origin first and moved into place last, as a turn after the move would swing them
 * away.
 */
using static Pandrel.Bake.Geometry;
using static Pandrel.Bake.Shapes;
using static Pandrel.Bake.Smithy;

namespace Pandrel.Bake;

/// <summary>The eleven weapons, from the plainest to the rarest. Each reaches from about y = -0.2 to 1.15.</summary>
public static class Armoury
{
    /// <summary>
    /// The order is part of the output: Sabre becomes weapon1 and Starlight weapon11. A weapon put
    /// in between renumbers the files of all that follow.
    /// </summary>
    public static Shape[] All() =>
    [
        Sabre(), Katana(), Equaliser(), Scimitar(), TuningFork(), Thunderbolt(), Guitar(), Scythe(), Glacier(),
        Phoenix(),
        Starlight(),
    ];

    public static Part ToPart(Shape weapon) => new("Weapon", weapon, new Finish("toon", Outline: 0.004f, Rim: 0.4f));

    /// <summary>Writes every weapon's model and card.</summary>
    public static void Bake()
    {
        foreach (var (index, weapon) in All().Index())
        {
            new Model(ToPart(weapon)).Save(Output.Asset($"Models/Weapons/weapon{index + 1}.glb"));
            // Only the card uses this turned copy; the model is saved upright. The first turn
            // stops 14 degrees short of a half turn, so some depth shows, and the second then
            // tilts the weapon within the picture. Swapped, they would give another pose.
            var shown = weapon.Turn(0, 166, 0).Turn(0, 0, 42);
            // The bounds are taken after the turns and without depth, so they fit what the card
            // shows. Aggregate has no starting value here and throws for a shape without vertices.
            var low = shown.Vertices.Select(v => v.Position.AsVector2()).Aggregate(Vector2.Min);
            var high = shown.Vertices.Select(v => v.Position.AsVector2()).Aggregate(Vector2.Max);
            // The longer side decides the scale, so a tilted weapon fits both ways. The factor
            // leaves a margin: a weapon 1 unit across gets a view of 1.14, with 0.07 free at each
            // end.
            var card = new Portrait(384, 384, (low + high) / 2, 1.14f * MathF.Max(high.X - low.X, high.Y - low.Y));
            card.Draw(ToPart(shown));
            card.Save(Output.Asset($"Cards/weapon{index + 1}.png"));
        }
    }

    /// <summary>
    /// The blade's front edge stops at 0.93 and slants up to the back at 1.08, which makes the
    /// point. The guard is a Plate, 0.055 deep against the blade's 0.028, so it stands out on both
    /// faces.
    /// </summary>
    private static Shape Sabre() => Shape.Join(
        Hilt(Dark, Steel),
        Blade(Points((0.055f, 0.14f), (0.055f, 0.93f), (-0.055f, 1.08f), (-0.055f, 0.14f)), Steel, Cyan, 0.026f),
        Plate(Symmetric(Points((0.04f, 0.09f), (0.11f, 0.12f), (0.125f, 0.18f), (0.06f, 0.165f), (0.03f, 0.25f))),
            Paint.Hex(0x4F6BF2)),
        Jewel(Cyan, 0.15f, 0.024f));

    /// <summary>
    /// The outline runs up the cutting side and back down the other, as one closed loop, and the
    /// tip bends away from the cut to x = -0.125. The star guard is turned by 62 degrees, not 90,
    /// so it still shows from the front.
    /// </summary>
    private static Shape Katana() => Shape.Join(
        Hilt(Dark, Magenta with { Glow = 0 }, -0.2f),
        Blade([.. Curve(8, (0.04f, 0.12f), (0.042f, 0.5f), (0, 0.86f), (-0.05f, 1.05f), (-0.125f, 1.15f)),
            .. Curve(6, (-0.115f, 1.02f), (-0.06f, 0.74f), (-0.038f, 0.42f), (-0.036f, 0.12f))], Steel, Magenta,
            0.021f),
        Plate(Star(5, 0.1f, 0.07f), Gold, 0.026f).Turn(62, 0, 0).Move(0, 0.115f, 0),
        Inlay(Bar(-0.04f, 0.12f, 0.084f, 0.07f), Gold, 0.04f));

    /// <summary>
    /// The numbers are the lit cells in each row, from the bottom up. A row of 4 has two green
    /// cells, one yellow and one magenta, and ends at x = -0.032 + 3 * 0.04 + 0.031 = 0.119, inside
    /// the blade. The top row ends at y = 0.915, below the blade's lower corner at 0.96.
    /// </summary>
    private static Shape Equaliser() => Shape.Join(
        Hilt(Dark, Steel, -0.18f),
        Blade(Points((0.05f, 0.14f), (0.15f, 0.22f), (0.18f, 1.08f), (-0.08f, 0.96f), (-0.08f, 0.14f)), Dark, Steel,
            0.024f),
        Plate(Bar(-0.105f, 0.1f, 0.06f, 0.72f), Paint.Hex(0x5A52B8)),
        Plate(Bar(-0.11f, 0.09f, 0.22f, 0.06f), Steel, 0.07f),
        Shape.Join(new[] { 2, 3, 4, 2, 3, 4, 3, 1 }.SelectMany((level, row) => Enumerable.Range(0, level).Select(cell =>
            Inlay(Bar(-0.032f + cell * 0.04f, 0.26f + row * 0.085f, 0.031f, 0.06f),
                cell < 2 ? Green : cell < 3 ? Yellow : Magenta)))));

    /// <summary>
    /// The short middle curve cuts the notch into the back. The gold ball sits on the first point
    /// of the hand guard's tube, so the two must move together.
    /// </summary>
    private static Shape Scimitar() => Shape.Join(
        Hilt(Paint.Hex(0x1C6FA8), Gold),
        Blade([.. Curve(10, (0.04f, 0.12f), (0.1f, 0.42f), (0.15f, 0.72f), (0.07f, 0.98f), (-0.16f, 1.12f)),
            .. Curve(3, (-0.075f, 0.98f), (-0.045f, 0.88f), (-0.085f, 0.79f)),
            .. Curve(5, (-0.02f, 0.72f), (-0.01f, 0.45f), (-0.04f, 0.12f))], Paint.Hex(0x2F8FE8, 0.3f), Cyan, 0.024f),
        Tube(5, 12, 0.016f, new(-0.13f, 0.2f, 0), new(-0.08f, 0.125f, 0), new(0.08f, 0.115f, 0), new(0.135f, 0, 0),
            new(0.09f, -0.12f, 0), new(0, -0.15f, 0)).Paint(Gold),
        Sphere(0.028f, 8).Paint(Gold).Move(-0.13f, 0.2f, 0), Jewel(Cyan, 0.13f, 0.034f));

    /// <summary>
    /// Only the right prong is outlined; it starts and ends at x = 0, where its mirrored twin meets
    /// it. The wave between them has nine half swings, and the second sine brings it to rest at
    /// both ends. Its reach of 0.036 plus the 0.011 of its thickness stays within the prongs' inner
    /// edge at 0.05.
    /// </summary>
    private static Shape TuningFork() => Shape.Join(
        Hilt(Dark, Steel, top: 0.14f),
        Blade([.. Curve(4, (0, 0.14f), (0.09f, 0.19f), (0.135f, 0.33f)), new(0.125f, 0.95f), new(0.05f, 1.13f),
            .. Curve(3, (0.05f, 0.36f), (0.035f, 0.28f), (0, 0.255f))], Steel, Paint.Hex(0x8F86E8), 0.016f).BothSides(),
        Sweep(4, 30, [.. Steps(30)
            .Select(t => new Vector3(0.036f * Sin(t * 1620) * Sin(t * 180), 0.3f + t * 0.74f, 0))],
            _ => new Vector2(0.011f)).Paint(Violet),
        Inlay(Bar(0.08f, 0.4f, 0.016f, 0.52f), Violet).BothSides(), Jewel(Violet, 0.2f, 0.036f),
        Hoop(Violet, -0.2f, 0.04f, 0.011f, 10));

    /// <summary>
    /// Each tooth comes from a step back inwards, such as 0.13 to 0.04 on the right, with the left
    /// side stepping in the same way on the way down. The last shard leans by 180 degrees, so it
    /// points down from the end of the grip.
    /// </summary>
    private static Shape Thunderbolt() => Shape.Join(
        Hilt(Dark, Gold),
        Blade(Points((0.045f, 0.14f), (0.13f, 0.5f), (0.04f, 0.48f), (0.15f, 0.82f), (0.055f, 0.79f), (0.1f, 1.17f),
            (-0.1f, 0.68f), (-0.005f, 0.71f), (-0.12f, 0.37f), (-0.03f, 0.39f), (-0.06f, 0.14f)),
            Paint.Hex(0xFF9A1F, 0.3f), Yellow, 0.017f),
        Plate(Points((0, 0.08f), (0.1f, 0.1f), (0.21f, 0.26f), (0.11f, 0.19f), (0.12f, 0.27f), (0, 0.19f)),
            Paint.Hex(0x3D46C9)).BothSides(),
        Hoop(Gold, 0.15f, 0.055f, 0.034f, 8), Jewel(Cyan, 0.15f, 0.03f),
        Shard(Gold, Yellow, 0.11f, 0.03f, 180, 0.4f).Move(0, -0.13f, 0));

    private static Shape Guitar()
    {
        // Half the body, from the middle of its lower edge round to the middle of the upper one.
        // Both ends lie at x = 0 so that the halves close without a gap.
        var body = Symmetric([.. Curve(3, (0, 0.6f), (0.07f, 0.63f), (0.14f, 0.6f)),
            .. Curve(7, (0.19f, 0.48f), (0.29f, 0.68f), (0.3f, 0.92f), (0.19f, 1.15f)),
            .. Curve(3, (0.15f, 1.02f), (0.08f, 0.97f), (0, 1.02f))]);
        // The depths set what lies in front: plate 0.056, neck 0.06, frets 0.064, then 0.068,
        // strings 0.074 and the gold bar 0.08. Equal depths would put overlapping faces in one
        // plane, where they flicker.
        return Shape.Join(
            Extrude(body, 0.05f, 0.03f, 0.025f, Paint.Hex(0xE02A92), Cyan),
            Inlay(Symmetric(Points((0.06f, 0.66f), (0.16f, 0.68f), (0.19f, 0.86f), (0.07f, 0.93f))), Steel, 0.056f),
            Inlay(Bar(-0.026f, 0.08f, 0.052f, 0.64f), Dark, 0.06f),
            Tube(6, 1, 0.018f, new(0, -0.1f, 0), new(0, 0.1f, 0)).Paint(Dark),
            Shape.Join(Steps(6).Select(t => Inlay(Bar(-0.027f, 0.12f + t * 0.5f, 0.054f, 0.008f), Gold, 0.064f))),
            Shape.Join(Steps(2).Select(t => Inlay(Bar(-0.018f + t * 0.032f, 0.08f, 0.004f, 0.81f), Cyan, 0.074f))),
            Inlay(Bar(-0.05f, 0.76f, 0.1f, 0.035f), Dark, 0.068f),
            Inlay(Bar(-0.055f, 0.86f, 0.11f, 0.035f), Gold, 0.08f),
            Plate(Points((0.03f, -0.06f), (0.06f, -0.12f), (0.03f, -0.24f), (-0.05f, -0.19f), (-0.035f, -0.06f)),
                Paint.Hex(0xE02A92)),
            Shape.Join(Steps(2)
                .Select(t => Sphere(0.015f, 6).Paint(Gold).Move(-0.06f - t * 0.008f, -0.09f - t * 0.08f, 0))));
    }

    /// <summary>
    /// The shaft bends towards -x, and the collars, the hoop and the ball are shifted to follow it:
    /// -0.03 at a height of 0.45, -0.05 at 1. A new bend needs new shifts. The spikes have negative
    /// leans, so they point backwards, away from the blade.
    /// </summary>
    private static Shape Scythe() => Shape.Join(
        Hilt(Dark, Steel), Tube(6, 6, 0.019f, new(0, 0.1f, 0), new(-0.03f, 0.45f, 0), new(-0.06f, 0.75f, 0),
            new(-0.05f, 1, 0)).Paint(Dark),
        Blade([.. Curve(10, (-0.06f, 1.08f), (0.11f, 1.14f), (0.27f, 1.02f), (0.35f, 0.78f), (0.3f, 0.5f)),
            .. Curve(7, (0.26f, 0.72f), (0.19f, 0.88f), (0.08f, 0.95f), (-0.06f, 0.92f))], Paint.Hex(0x4A2BB0, 0.3f),
            Violet, 0.026f),
        Hoop(Steel, 1, 0.085f, 0.026f, 12).Move(-0.05f, 0, 0), Sphere(0.06f, 10).Paint(Magenta).Move(-0.05f, 1, 0),
        Shape.Join(Shard(Steel, Violet, 0.2f, 0.035f, -80), Shard(Steel, Violet, 0.15f, 0.03f, -35),
            Shard(Steel, Violet, 0.13f, 0.026f, -125))
            .Move(-0.1f, 1.01f, 0),
        Inlay(Star(4, 0.045f, 0.014f), Flare).Move(0.13f, 1.04f, 0),
        Inlay(Star(4, 0.03f, 0.01f), Flare).Move(0.245f, 0.92f, 0),
        Collar(Violet, 0.45f).Move(-0.03f, 0, 0), Collar(Steel, 0.84f).Move(-0.06f, 0, 0),
        Shard(Steel, Violet, 0.12f, 0.03f, 180, 0.4f).Move(0, -0.13f, 0));

    private static Shape Glacier()
    {
        var (deep, ice) = (Paint.Hex(0x2F62F0, 0.35f), Paint.Hex(0xA8F4FF, 0.55f));
        // One side's crystals, which get shorter as they lean further out; the one at 112 degrees
        // points slightly down. BothSides adds the other half.
        var side = Shape.Join(
            Shard(deep, ice, 0.56f, 0.05f, 15), Shard(deep, ice, 0.38f, 0.045f, 36), Shard(deep, ice, 0.28f, 0.04f, 68),
            Shard(deep, ice, 0.18f, 0.03f, 112), Shard(deep, Cyan, 0.15f, 0.022f, 12).Move(0.14f, 0.62f, 0));
        // Shard flattens the big crystal to a half depth of 0.03. The thin bright one gets only
        // 0.016 * 0.5 = 0.008, so it is stretched 4.4 times to 0.035 and breaks through both
        // faces.
        return Shape.Join(
            Hilt(Paint.Hex(0x24409E), Steel), Shard(deep, ice, 1.12f, 0.115f, 0, 0.7f).Move(0, 0.06f, 0),
            side.BothSides().Move(0, 0.14f, 0), Plate(Star(6, 0.105f, 0.055f), Steel, 0.065f).Move(0, 0.16f, 0),
            Jewel(Cyan, 0.16f, 0.036f), Shard(Cyan, Flare, 0.62f, 0.016f, 0).Scale(1, 1, 4.4f).Move(0, 0.4f, 0),
            Shard(deep, ice, 0.13f, 0.04f, 180, 0.4f).Move(0, -0.12f, 0));
    }

    private static Shape Phoenix()
    {
        var (ember, flame) = (Paint.Hex(0xFF5A2E, 0.5f), Paint.Hex(0xFFC02E, 0.6f));
        // One loop, up the right side and down the left. Each curve starts lower and further in
        // than the last one ended while climbing, as from (0.15, 0.54) to (0.09, 0.48), and that
        // jump cuts the notch between two flames.
        Vector2[] tongues =
        [
            .. Curve(4, (0.05f, 0.18f), (0.13f, 0.34f), (0.15f, 0.54f)),
            .. Curve(4, (0.09f, 0.48f), (0.13f, 0.66f), (0.125f, 0.84f)),
            .. Curve(5, (0.075f, 0.76f), (0.08f, 0.96f), (-0.02f, 1.2f)),
            .. Curve(4, (-0.025f, 1.04f), (-0.06f, 0.93f), (-0.055f, 0.86f)),
            .. Curve(4, (-0.115f, 0.96f), (-0.12f, 0.76f), (-0.07f, 0.6f)),
            .. Curve(5, (-0.15f, 0.68f), (-0.13f, 0.42f), (-0.05f, 0.18f)),
        ];
        // The feathers go from 0.34 long at 48 degrees to 0.19 at 110, so the lowest droops below
        // the level.
        var wing = Shape.Join(
            Steps(3).Select(t => Shard(Gold, t < 0.5f ? flame : ember, 0.34f - 0.15f * t, 0.04f, 48 + 62 * t)));
        // The blade is coloured by height after it is built, from ember at 0.3 to flame at 1.15,
        // with an even mix at 0.725. The tail feathers lean from 150 to 210 degrees, to either
        // side of straight down.
        return Shape.Join(
            Hilt(Paint.Hex(0x8A1F4E), Gold), Blade(tongues, ember, flame, 0.013f)
                .Paint(p => Paint.Lerp(ember, flame, Ramp(0.3f, 1.15f, p.Y))),
            Inlay([.. Curve(6, (0.02f, 0.2f), (0.055f, 0.42f), (0.03f, 0.66f), (0.005f, 0.92f)),
                .. Curve(4, (-0.015f, 0.66f), (-0.05f, 0.42f), (-0.02f, 0.2f))], Paint.Hex(0xFFF3B0, 1)),
            wing.BothSides().Move(0, 0.13f, 0),
            Plate(Symmetric(Points((0, 0.06f), (0.075f, 0.16f), (0, 0.32f))), Gold, 0.065f),
            Jewel(Magenta, 0.17f, 0.036f),
            Shape.Join(Steps(2).Select(t => Shard(Gold, ember, 0.15f, 0.024f, 150 + 60 * t))).Move(0, -0.12f, 0));
    }

    private static Shape Starlight()
    {
        var light = Paint.Hex(0xFFC94F, 0.55f);
        var wing = Shape.Join(
            Steps(3).Select(t => Shard(Steel, t < 0.5f ? Steel : Cyan, 0.36f - 0.16f * t, 0.038f, 52 + 56 * t)));
        // Shapes the star at the origin and then moves it. The grind is far below Blade's usual
        // 0.02, which would be wider than the 0.012 inner radius of the smallest spark.
        Shape Spark(float x, float y, float size, Paint paint) =>
            Blade(Star(4, size, size / 3), paint, paint, 0.004f).Move(x, y, 0);
        // The cyan ring is tilted before it is raised to 0.68, so its centre stays on the blade's
        // axis. Its radius of 0.16 clears the blade, which is at most 0.125 to a side.
        return Shape.Join(
            Hilt(Paint.Hex(0x6A2FD6), Gold),
            Blade(Symmetric(Points((0.05f, 0.2f), (0.125f, 0.4f), (0.075f, 0.45f), (0.09f, 0.88f), (0.125f, 0.92f),
                (0, 1.22f))), Steel, light, 0.024f),
            Inlay(Symmetric(Points((0.02f, 0.25f), (0.03f, 0.9f), (0, 1.06f))), Cyan)
                .Paint(p => Paint.Lerp(Magenta, Cyan, Ramp(0.3f, 1, p.Y))),
            Hoop(light, 0.22f, 0.17f, 0.01f, 24).Scale(1, 1, 2.4f), wing.BothSides().Move(0, 0.14f, 0),
            Plate(Star(5, 0.125f, 0.062f), Gold, 0.07f).Move(0, 0.2f, 0), Jewel(Magenta, 0.2f, 0.036f),
            Torus(0.16f, 0.008f, 20, 4).Paint(Cyan).Turn(22, 0, 18).Move(0, 0.68f, 0),
            Spark(0.2f, 0.9f, 0.055f, light), Spark(-0.2f, 0.55f, 0.045f, Magenta), Spark(-0.17f, 1.03f, 0.035f, Cyan),
            Plate(Star(5, 0.06f, 0.03f), Gold, 0.04f).Turn(0, 0, 180).Move(0, -0.19f, 0));
    }
}
