namespace Pandrel.Engine;

/// <summary>Gives a <see cref="ProceduralCorner"/> its radii: top left, top right, bottom right, bottom left.</summary>
public abstract class CornerModifier : Behaviour
{
    public abstract Vector4 RadiiFor(Bounds area);
}

public sealed class FreeCorners : CornerModifier
{
    public Vector4 Radii { get; set; }

    public override Vector4 RadiiFor(Bounds area) => Radii;
}

/// <summary>
/// Rounds the corners of the image or picture on its object, by writing its measures into its vertices.
/// </summary>
public sealed class ProceduralCorner : Behaviour, IVertexModifier
{
    public static CanvasMaterial DefaultProceduralCornerMaterial { get; set; } = new("Ui/RoundedCorner");

    /// <summary>0 draws the whole shape; more draws only a border of that width.</summary>
    public float BorderWidth { get; set; }

    /// <summary>The width of the soft edge.</summary>
    public float FalloffDistance { get; set; } = 1;

    public CornerModifier Modifier => Object.Find<CornerModifier>() ?? Object.Add<FreeCorners>();

    public Type ModifierType
    {
        get => Modifier.GetType();
        set
        {
            var present = Object.Find<CornerModifier>();
            if (present?.GetType() == value) return;
            if (present is not null) Object.Remove(present);
            Object.Add((CornerModifier)Activator.CreateInstance(value)!);
        }
    }

    public CanvasMaterial Material => DefaultProceduralCornerMaterial;

    public void ModifyVertices(Span<CanvasVertex> vertices)
    {
        var area = Object.Rect.Area;
        var shorterSide = Math.Min(area.Size.X, area.Size.Y);
        var radii = Fitted(Vector4.Max(Modifier.RadiiFor(area), Vector4.Zero), area.Size) / shorterSide;
        var border = BorderWidth / shorterSide * 2;
        foreach (ref var vertex in vertices)
        {
            vertex.Position += (vertex.Uv0 - Rect.Middle) * FalloffDistance;
            vertex.Uv1 = area.Size + new Vector2(FalloffDistance);
            vertex.Uv2 = new Vector2(Pack(radii.X, radii.Y), Pack(radii.Z, radii.W));
            vertex.Uv3 = new Vector2(border == 0 ? 1 : Math.Clamp(border, 0, 1), 1 / Math.Max(0, FalloffDistance));
        }
    }

    /// <summary>Scales all four radii down together until no two of them overlap along a side.</summary>
    private static Vector4 Fitted(Vector4 r, Vector2 size) => r * Math.Min(
        1, Math.Min(size.X / Math.Max(r.X + r.Y, r.Z + r.W), size.Y / Math.Max(r.X + r.W, r.Z + r.Y)));

    /// <summary>Two values from 0 to 1 in one float, the first in its upper sixteen bits.</summary>
    private static float Pack(float first, float second) =>
        MathF.Floor(first * 65534) / 65535 + MathF.Floor(second * 65534) / 65535 / 65535;
}
