namespace Pandrel.Engine;

/// <summary>A number drawn afresh for each particle, written as one number or as a pair of bounds.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    public float Draw() => Min == Max ? Min : Chance.Range(Min, Max);
}

/// <summary>Where particles are born and which way they set off, in their object's space.</summary>
public sealed class Emitter
{
    private readonly Func<(Vector3, Vector3)> _draw;

    private Emitter(Func<(Vector3, Vector3)> draw) => _draw = draw;

    /// <summary>From the origin, in all directions.</summary>
    public static Emitter Point { get; } = Sphere(0);

    /// <summary>Outwards from the surface of a sphere.</summary>
    public static Emitter Sphere(Spread radius) => new(() => Outwards(AnyDirection(), radius));

    /// <summary>Outwards from a circle in the xy plane, which is the plane of the widgets.</summary>
    public static Emitter Circle(Spread radius) => new(() => Outwards(Around(), radius));

    /// <summary>Upwards from a level ring.</summary>
    public static Emitter Ring(Spread radius) => new(() =>
    {
        var around = Around() * radius.Draw();
        return (new Vector3(around.X, 0, around.Y), Vector3.UnitY);
    });

    /// <summary>Upwards from anywhere in a box about the origin.</summary>
    public static Emitter Box(Vector3 size) => new(() =>
        ((new Vector3(Chance.Value, Chance.Value, Chance.Value) - new Vector3(0.5f)) * size, Vector3.UnitY));

    internal (Vector3 Position, Vector3 Direction) Draw() => _draw();

    private static (Vector3, Vector3) Outwards(Vector3 direction, Spread radius) =>
        (direction * radius.Draw(), direction);

    private static Vector3 Around()
    {
        var (sin, cos) = MathF.SinCos(Chance.Range(0, MathF.Tau));
        return new Vector3(cos, sin, 0);
    }

    private static Vector3 AnyDirection()
    {
        var height = Chance.Range(-1f, 1f);
        var around = Around() * MathF.Sqrt(1 - height * height);
        return new Vector3(around.X, height, around.Y);
    }
}
