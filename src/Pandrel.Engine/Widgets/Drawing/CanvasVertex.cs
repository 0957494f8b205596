using System.Runtime.InteropServices;

namespace Pandrel.Engine;

[StructLayout(LayoutKind.Sequential)]
public struct CanvasVertex
{
    /// <summary>
    /// In the picture's pixels from the bottom left; in the widget's own space while it is being painted.
    /// </summary>
    public Vector2 Position;

    public Vector2 TexturePoint;

    /// <summary>With premultiplied alpha.</summary>
    public Vector4 Colour;

    /// <summary>1 to drain the colour, else 0.</summary>
    public float Grey;

    /// <summary>The place within the widget's rectangle, from (0, 0) to (1, 1).</summary>
    public Vector2 Uv0;

    /// <summary>Channels whose meaning an <see cref="IVertexModifier"/> and its material agree on.</summary>
    public Vector2 Uv1, Uv2, Uv3;
}

/// <summary>A fragment shader for widgets, by its path below "Shaders/", with the values of its parameters.</summary>
public sealed class CanvasMaterial(string shader)
{
    public static readonly CanvasMaterial Plain = new("Ui/Plain");

    public string Shader => shader;

    public Dictionary<string, float> Parameters { get; } = [];
}

/// <summary>One draw call: a run of quads or, when it has no texture, a run of insets.</summary>
/// <param name="Clip">In the picture's pixels.</param>
public readonly record struct CanvasBatch(Texture? Texture, CanvasMaterial Material, Bounds Clip, int First, int Count);
