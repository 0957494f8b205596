/*
 * Builds the menu backdrop from simple solids and saves it as one model of named parts. The set,
 * floor and towers share one space, with y = 0 at the top of the stage, and the constants keep
 * neighbouring pieces edge to edge. Cone, halo, dial and bar are modelled at the origin as parts
 * of their own, so each can be placed apart from the set. Loudspeakers and towers are modelled on
 * the right, then mirrored to the left.
 */
using static Pandrel.Bake.Neon;

namespace Pandrel.Bake;

/// <summary>The stage behind the menus, seen from -z. The dancer stands at the origin.</summary>
public static class Rooftop
{
    /// <summary>
    /// Height of the roof, 0.16 below the stage top.
    /// </summary>
    private const float Roof = -0.16f;
    private const float StageRadius = 1.3f;
    /// <summary>
    /// The z at which the roof ends and the railing begins.
    /// </summary>
    private const float Parapet = 3.4f;
    private const float HaloRadius = 1.32f;

    public static void Bake() => new Model(
        new Part("Floor", Floor(), new Finish("unlit")),
        new Part("Set", Plinth() + Railing() + Cabinet().BothSides(), new Finish(Rim: 0.35f)),
        new Part("Cone", Cone(), new Finish()),
        new Part("Halo", Halo(), new Finish("unlit")),
        new Part("Dial", Dial(), new Finish("unlit")),
        new Part(
            "Bar", Slab(-0.018f, 0, 0, 0.018f, 1, 0.01f).Paint(Paint.White with { Glow = 0.55f }), new Finish("unlit")),
        new Part("Towers", Side(21) + Side(34).Mirror(), new Finish("unlit")))
        .Save(Output.Asset("Models/Scenery/Rooftop.glb"));

    /// <summary>
    /// Both branches start from violet at x = 0, so the halves meet without a seam; x = -0.5 is
    /// halfway to cyan, and beyond 1 the colour stays pure.
    /// </summary>
    private static Paint Sides(Vector3 point) =>
        Paint.Lerp(Violet, point.X < 0 ? Cyan : Magenta, Math.Min(Math.Abs(point.X), 1));

    /// <summary>
    /// Only the slab's upward faces are kept, so its thickness of 1 never shows.
    /// </summary>
    private static Shape Floor() => Shapes.Lathe(48, (StageRadius, 0), (0, 0))
        + new Shape(Slab(-9, Roof - 1, -9, 9, Roof, Parapet).Triangles.Where(face => face.A.Normal.Y > 0.5f));

    /// <summary>
    /// The profile ends where the floor's disc begins. Each light band lies 0.01 outside the wall
    /// behind it, which keeps the two surfaces from coinciding.
    /// </summary>
    private static Shape Plinth() =>
        Shapes.Lathe(48, (StageRadius + 0.16f, Roof), (StageRadius + 0.16f, -0.11f), (StageRadius + 0.06f, -0.1f),
            (StageRadius + 0.06f, -0.02f), (StageRadius, 0)).Paint(Steel)
        + Shapes.Lathe(48, (StageRadius + 0.07f, -0.075f), (StageRadius + 0.07f, -0.045f)).Paint(Sides)
        + Shapes.Lathe(48, (StageRadius + 0.17f, Roof), (StageRadius + 0.17f, Roof + 0.014f)).Paint(Violet);

    /// <summary>
    /// Posts run from i = -6 to 5, and the added half centres them: x goes from -3.41 to 3.41.
    /// </summary>
    private static Shape Railing() =>
        Slab(-6, Roof, Parapet, 6, 0.02f, Parapet + 0.3f).Paint(DarkSteel)
        + Slab(-6, 0.02f, Parapet - 0.02f, 6, 0.04f, Parapet).Paint(Violet)
        + Slab(-6, 0.42f, Parapet, 6, 0.45f, Parapet + 0.04f).Paint(DarkSteel)
        + Shape.Join(Enumerable.Range(-6, 12).Select(i =>
            Slab(-0.015f, 0, Parapet, 0.015f, 0.42f, Parapet + 0.03f).Move((i + 0.5f) * 0.62f, 0, 0))).Paint(DarkSteel);

    /// <summary>A stack of two loudspeakers, without the cones that the scene sets pumping in them.</summary>
    private static Shape Cabinet()
    {
        static Shape Case(float width, float height) => Shapes.Box(width, height, 0.5f, 0.04f).Paint(DarkSteel)
            + Slab(0.07f - width / 2, 0.045f - height / 2, -0.26f, width / 2 - 0.07f, 0.06f - height / 2, 0)
                .Paint(Violet);

        // Boxes are centred, so half of 0.7 lifts the lower case onto the roof. The turn precedes
        // the move, so the stack turns on its own axis.
        return (Case(0.66f, 0.7f).Move(0, Roof + 0.35f, 0) + Case(0.52f, 0.52f).Move(0, Roof + 0.97f, 0)).Turn(0, 24, 0)
            .Move(1.92f, 0, 1.3f);
    }

    /// <summary>A loudspeaker of radius 1 that faces -z, with a white ring of light to be tinted.</summary>
    private static Shape Cone() => (
        Shapes.Lathe(20, (0.92f, 0.2f), (0.35f, 0.02f)).Paint(Paint.Hex(0x3A3560))
        + Shapes.Lathe(20, (0.35f, 0.02f), (0.26f, 0.16f), (0, 0.22f)).Paint(Paint.Hex(0x8884B0))
        + Shapes.Torus(0.95f, 0.055f, 24, 4).Move(0, 0.2f, 0).Paint(Paint.White with { Glow = 0.8f })).Turn(-90, 0, 0);

    private static Shape Halo() => Shapes.Torus(HaloRadius, 0.022f, 72, 4).Turn(90, 0, 0).Paint(Sides);

    /// <summary>Broken arcs inside the halo, which turn.</summary>
    private static Shape Dial()
    {
        // Angles are in degrees from +y towards +x, and the width grows inwards from the radius.
        static Shape Arc(float radius, float width, float from, float to) => Shapes.Surface(14, 1, (u, v) =>
            new Vector3(Geometry.Sin(float.Lerp(from, to, u)), Geometry.Cos(float.Lerp(from, to, u)), 0)
                * (radius - v * width));

        // Both arcs centre on radius 1.225, and each third of the circle has gaps of 6 and 8
        // degrees.
        return Shape.Join(Enumerable.Range(0, 3).Select(i =>
            (Arc(HaloRadius - 0.08f, 0.03f, 0, 62) + Arc(HaloRadius - 0.09f, 0.01f, 68, 112)).Turn(0, 0, 120 * i)))
            .Paint(Violet with { Glow = 0.5f });
    }

    /// <summary>Towers that rise towards the sides, and leave the sky open behind the dancer.</summary>
    private static Shape Side(int seed)
    {
        var towers = new Towers(seed);
        // Every tower draws from the same random sequence, so reordering or adding one changes
        // those after it.
        return Shape.Join(
            towers.Tower(20, 66, 8, 12, towers.Between(7, 9)),
            towers.Tower(20, 96, 7, 10, towers.Between(9, 12)),
            towers.Tower(34, 116, 9, 12, towers.Between(17, 20)),
            towers.Tower(19, 140, 8, 12, towers.Between(6, 9)),
            towers.Tower(30, 170, 9, 12, towers.Between(16, 20)),
            towers.Tower(9, 84, 7, 12, towers.Between(-2, 0)),
            towers.Tower(1, 110, 8, 12, towers.Between(-4, -2)),
            towers.Tower(8, 190, 9, 12, towers.Between(2, 5)));
    }
}
