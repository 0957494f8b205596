using static Pandrel.Bake.Geometry;

namespace Pandrel.Bake;

/// <summary>A level cross-section of a loft: its height, its two half-widths and its centre.</summary>
public readonly record struct Ring(float Y, float RadiusX, float RadiusZ, float Z = 0, float X = 0)
{
    /// <summary>The point at an angle from the front (+z) towards the right (+x).</summary>
    public Vector3 At(float angle) => new(X + RadiusX * Sin(angle), Y, Z + RadiusZ * Cos(angle));
}

/// <summary>Makes white shapes with smooth normals.</summary>
public static partial class Shapes
{
    /// <summary>
    /// A sheet over u and v from 0 to 1, which become its texture coordinates. It faces along ∂u × ∂v: outwards, when
    /// u goes round from +z to +x and v goes up.
    /// </summary>
    public static Shape Surface(int columns, int rows, Func<float, float, Vector3> point)
    {
        var grid = Steps(rows)
            .Select(v => Steps(columns).Select(u => Vertex.At(point(u, v)) with { Uv = new Vector2(u, v) }).ToArray())
            .ToArray();
        List<Triangle> triangles = [];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var (a, b) = (grid[row][column], grid[row][column + 1]);
                var (d, c) = (grid[row + 1][column], grid[row + 1][column + 1]);

                // The diagonals of the two halves mirror each other, so that a symmetric form stays symmetric.
                triangles.AddRange(column < columns / 2 ? [new(a, b, c), new(a, c, d)] : [new(a, b, d), new(b, c, d)]);
            }
        }

        return new Shape(triangles.Where(t => t.Cross.LengthSquared() > 1e-16f)).Smooth();
    }

    /// <summary>A skin over rings listed from the bottom up. A ring of no size closes an end.</summary>
    public static Shape Loft(int sides, params Ring[] rings) =>
        Surface(sides, rings.Length - 1, (u, v) => rings[(int)MathF.Round(v * (rings.Length - 1))].At(360 * u));

    /// <summary>The cross-section at <paramref name="t"/> (0 to 1) of a smooth curve through the rings.</summary>
    public static Ring Between(IReadOnlyList<Ring> rings, float t)
    {
        var centre = Spline([.. rings.Select(ring => new Vector3(ring.X, ring.Y, ring.Z))], t);
        var size = Spline([.. rings.Select(ring => new Vector3(ring.RadiusX, ring.RadiusZ, 0))], t);
        return new Ring(centre.Y, MathF.Max(size.X, 0), MathF.Max(size.Y, 0), centre.Z, centre.X);
    }

    /// <summary>Turns a profile of (radius, height), listed from the bottom up, about the y axis.</summary>
    public static Shape Lathe(int sides, params (float Radius, float Y)[] profile) =>
        Loft(sides, [.. profile.Select(p => new Ring(p.Y, p.Radius, p.Radius))]).Smooth(MathF.Max(50, 370f / sides));

    public static Shape Sphere(float radius, int sides = 12) => Surface(sides, Math.Max(2, sides / 2), (u, v) =>
        new Ring(-radius * Cos(180 * v), radius * Sin(180 * v), radius * Sin(180 * v)).At(360 * u));

    /// <summary>A ring lying flat, about the y axis.</summary>
    public static Shape Torus(float radius, float thickness, int sides = 16, int tubeSides = 6) =>
        Surface(sides, tubeSides, (u, v) =>
        {
            var reach = radius + thickness * Cos(360 * v);
            return new Ring(thickness * Sin(360 * v), reach, reach).At(360 * u);
        });

    /// <summary>A round tube along a smooth curve through the points.</summary>
    public static Shape Tube(int sides, int steps, float radius, params Vector3[] path) =>
        Sweep(sides, steps, path, _ => new Vector2(radius));

    /// <summary>
    /// Draws an ellipse along a smooth curve through the points. <paramref name="radii"/> gives its half-width and
    /// half-thickness along the way (0 to 1); the thickness lies towards <paramref name="facing"/> of each point.
    /// </summary>
    public static Shape Sweep(
        int sides, int steps, Vector3[] path, Func<float, Vector2> radii, Func<Vector3, Vector3>? facing = null)
    {
        Vector3 Tangent(float t) => Unit(Spline(path, t + 0.005f) - Spline(path, t - 0.005f));

        var faces = new Vector3[steps + 1];
        var carried = MathF.Abs(Tangent(0).Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        for (var i = 0; i <= steps; i++)
        {
            var t = (float)i / steps;
            carried = faces[i] = Across(facing?.Invoke(Spline(path, t)) ?? carried, Tangent(t));
        }

        return Surface(sides, steps, (u, t) =>
        {
            var face = faces[(int)MathF.Round(t * steps)];
            var size = Vector2.Max(radii(t), Vector2.Zero);
            var side = Vector3.Cross(Tangent(t), face);
            return Spline(path, t) + side * size.X * Sin(360 * u) + face * size.Y * Cos(360 * u);
        });
    }
}
