namespace Pandrel.Bake;

/// <summary>Where a band of cloth starts, how far it stands off the dummy there, and its paint.</summary>
public readonly record struct Seam(float Y, float Ease, Paint Paint = default);

/// <summary>A tailor's dummy for one part of the body: a smooth run of rings, listed from the bottom up.</summary>
public sealed class Dummy(int sides, params Ring[] rings)
{
    public Ring At(float y, float ease = 0)
    {
        var span = Math.Clamp(Array.FindLastIndex(rings, ring => ring.Y <= y), 0, rings.Length - 2);
        var within = (y - rings[span].Y) / (rings[span + 1].Y - rings[span].Y);
        var ring = Shapes.Between(rings, (span + Math.Clamp(within, 0, 1)) / (rings.Length - 1));
        return ring with { Y = y, RadiusX = ring.RadiusX + ease, RadiusZ = ring.RadiusZ + ease };
    }

    public Vector3 Point(float y, float angle, float ease = 0) => At(y, ease).At(angle);

    /// <summary>Covers the dummy band by band, from the first seam up to the last.</summary>
    public Shape Cover(params Seam[] seams) => Open(_ => 0, seams);

    /// <summary>The same, left open in front by <paramref name="opening"/> degrees each way at each height.</summary>
    public Shape Open(Func<float, float> opening, params Seam[] seams) =>
        Shape.Join(seams.Zip(seams.Skip(1), (from, to) =>
        {
            const float nearest = 0.005f;
            Ring[] band =
            [
                At(from.Y, from.Ease),
                .. rings.Where(ring => ring.Y > from.Y + nearest && ring.Y < to.Y - nearest).Select(ring =>
                    At(ring.Y, float.Lerp(from.Ease, to.Ease, (ring.Y - from.Y) / (to.Y - from.Y)))),
                At(to.Y, to.Ease),
            ];
            return Shapes.Surface(sides, band.Length - 1, (u, v) =>
            {
                var ring = band[(int)MathF.Round(v * (band.Length - 1))];
                return ring.At(float.Lerp(opening(ring.Y), 360 - opening(ring.Y), u));
            }).Paint(from.Paint);
        })).Smooth();

    /// <summary>A ribbon laid on the dummy through points of (height, angle).</summary>
    public Shape Piping(Paint paint, float width, float ease, params (float Y, float Angle)[] route)
    {
        var steps = route.Length * 3;
        Vector3[] path = [.. Geometry.Curve(steps, route).Select(p => Point(p.X, p.Y, ease))];
        return Shapes.Surface(1, steps, (u, v) =>
        {
            var point = Geometry.Spline(path, v);
            var along = Geometry.Spline(path, v + 0.01f) - Geometry.Spline(path, v - 0.01f);
            var outwards = point - new Vector3(At(point.Y).X, point.Y, At(point.Y).Z);
            return point + Geometry.Unit(Vector3.Cross(along, outwards)) * width * (2 * u - 1);
        }).Paint(paint);
    }

    /// <summary>Wraps a badge, modelled in the xy plane and facing +z, onto the dummy.</summary>
    public Shape Badge(Shape badge, float y, float angle, float ease = 0) => badge.Deform(p =>
    {
        var ring = At(y + p.Y);
        var radius = float.Lerp(ring.RadiusX, ring.RadiusZ, MathF.Abs(Geometry.Sin(angle)));
        return Point(y + p.Y, angle + float.RadiansToDegrees(p.X / radius), ease + p.Z);
    }, 40);
}
