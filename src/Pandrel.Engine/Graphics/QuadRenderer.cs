namespace Pandrel.Engine;

/// <summary>
/// Shows quads that it lists anew for every picture: particles, trails. All that share a see-through material are
/// drawn in one call.
/// </summary>
public abstract class QuadRenderer : Renderer
{
    /// <summary>
    /// Lists the quads, in world space. It is called only when a picture is drawn, so it changes nothing.
    /// </summary>
    public abstract void Draw(QuadBatch batch);
}

/// <summary>A rectangle of a texture, as shares of its size from the top left corner.</summary>
public readonly record struct TextureArea(float Left, float Top, float Right, float Bottom)
{
    public static readonly TextureArea Whole = new(0, 0, 1, 1);

    /// <summary>A cell of a grid, counted along the rows.</summary>
    public static TextureArea Cell(int index, int columns, int rows)
    {
        var (row, column) = Math.DivRem(index, columns);
        return new((float)column / columns, (float)row / rows, (column + 1f) / columns, (row + 1f) / rows);
    }
}

/// <summary>
/// The quads of one picture, on their way to one draw call. Quads beyond what a mesh holds are left out.
/// </summary>
public sealed class QuadBatch
{
    public Mesh Mesh { get; } = new();

    /// <summary>The picture's rightward direction in the world.</summary>
    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }

    /// <summary>The direction in which the picture is seen.</summary>
    public Vector3 Forward { get; private set; }

    /// <summary>Multiplies the colours of the quads added from now on.</summary>
    public Colour Tint { get; set; } = Colour.White;

    public void Begin(Vector3 right, Vector3 up)
    {
        (Right, Up, Forward) = (right, up, Vector3.Cross(right, up));
        Mesh.Clear();
    }

    /// <summary>A quad that faces the viewer, turned anticlockwise by <paramref name="roll"/> degrees.</summary>
    public void AddFacing(Vector3 centre, Vector2 size, float roll, Colour colour, TextureArea area)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(roll));
        Add(centre, (Right * cos + Up * sin) * size.X, (Up * cos - Right * sin) * size.Y, colour, area);
    }

    /// <summary>
    /// A quad whose bottom edge is <paramref name="across"/> and whose left edge is <paramref name="up"/>.
    /// </summary>
    public void Add(Vector3 centre, Vector3 across, Vector3 up, Colour colour, TextureArea area)
    {
        var corner = centre - (across + up) / 2;
        Add(
            new(corner, -Forward, new(area.Left, area.Bottom), colour),
            new(corner + up, -Forward, new(area.Left, area.Top), colour),
            new(corner + up + across, -Forward, new(area.Right, area.Top), colour),
            new(corner + across, -Forward, new(area.Right, area.Bottom), colour));
    }

    /// <summary>A quad from four free corners, in order round it.</summary>
    public void Add(MeshVertex a, MeshVertex b, MeshVertex c, MeshVertex d)
    {
        if (Mesh.Vertices.Length + 4 > Mesh.MostVertices) return;
        a.Colour *= Tint;
        b.Colour *= Tint;
        c.Colour *= Tint;
        d.Colour *= Tint;
        Mesh.AddQuad(a, b, c, d);
    }
}
