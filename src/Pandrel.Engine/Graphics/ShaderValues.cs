namespace Pandrel.Engine;

/// <summary>
/// Named values for the shaders that paint what one camera sees. The renderer hands each to every shader that declares
/// a uniform of that name and type, and knows nothing of what they mean.
/// </summary>
public sealed class ShaderValues
{
    private readonly Dictionary<string, ShaderValue> _values = new(StringComparer.Ordinal);
    private readonly SortedSet<string> _switches = new(StringComparer.Ordinal);

    public int Count => _values.Count;

    /// <summary>
    /// The switches that are on, in order and apart by spaces. A shader whose file names a switch is built with it
    /// defined, so that what only some cameras show costs the others nothing: behind a uniform, a software rasteriser
    /// would still work through it for every pixel.
    /// </summary>
    public string Switches { get; private set; } = "";

    /// <summary>Walks the values without allocating, as a renderer does for every draw.</summary>
    public Dictionary<string, ShaderValue>.Enumerator GetEnumerator() => _values.GetEnumerator();

    /// <summary>The value of that name, if there is one.</summary>
    public ShaderValue? this[string name] => _values.TryGetValue(name, out var value) ? value : null;

    /// <summary>For a <c>float</c>.</summary>
    public ShaderValues Set(string name, float value) => Put(name, new ShaderValue(1, Single(value, 0, 0, 0)));

    public ShaderValues Set(string name, Vector2 value) =>
        Put(name, new ShaderValue(2, Single(value.X, value.Y, 0, 0)));

    /// <summary>For a <c>vec3</c>: the alpha is left out.</summary>
    public ShaderValues Set(string name, Colour value) =>
        Put(name, new ShaderValue(3, Single(value.R, value.G, value.B, 0)));

    public ShaderValues Set(string name, Vector4 value) =>
        Put(name, new ShaderValue(4, Single(value.X, value.Y, value.Z, value.W)));

    /// <summary>For a <c>mat4</c>, which stands on the left of what it transforms.</summary>
    public ShaderValues Set(string name, Matrix4x4 value) => Put(name, new ShaderValue(16, value));

    /// <summary>Turns a switch on or off: a name such as <c>WET</c>, for the shaders' <c>#ifdef</c>.</summary>
    public ShaderValues Switch(string name, bool on)
    {
        if (on) _switches.Add(name);
        else _switches.Remove(name);
        Switches = string.Join(' ', _switches);
        return this;
    }

    private ShaderValues Put(string name, ShaderValue value)
    {
        _values[name] = value;
        return this;
    }

    /// <summary>A matrix whose first row holds the numbers.</summary>
    private static Matrix4x4 Single(float x, float y, float z, float w) =>
        new(x, y, z, w, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
}

/// <summary>A <c>float</c>, a vector or a <c>mat4</c> for a shader.</summary>
/// <param name="Size">How many numbers: 1 to 4 in the first row of <paramref name="Numbers"/>, or 16.</param>
public readonly record struct ShaderValue(int Size, Matrix4x4 Numbers)
{
    public float X => Numbers.M11;

    public Vector4 Vector => new(Numbers.M11, Numbers.M12, Numbers.M13, Numbers.M14);
}
