/*
 * Lays a disc that fades out towards its rim under the caster, and moves it in each late tick. The
 * caster's local position becomes the shadow's own, so both must be measured from the same frame.
 */
namespace Pandrel.Game;

/// <summary>A soft shadow on the floor that keeps under a bone, and shrinks as the bone rises.</summary>
public sealed class BlobShadow(SceneObject caster) : MeshRenderer(Disc, Shade)
{
    private const int Sides = 16;
    private const float Radius = 0.6f, AboveFloor = 0.02f;

    private static readonly Mesh Disc = CreateDisc();
    private static readonly Material Shade = new(Shading.Blended) { Colour = Colour.Hex(0x05021A), Order = -1 };

    protected override void OnLateTick()
    {
        var above = caster.LocalPosition;
        // Heights below 0.7 count as 0.7, so near the floor the scale stays at 1.2 / 1.7 = 0.71;
        // at a height of 1.4 it is 1.2 / 2.4 = 0.5.
        Object.Placed(above with { Y = AboveFloor }, scale: Radius * 2 / (1 + MathF.Max(above.Y, 0.7f)));
    }

    private static Mesh CreateDisc()
    {
        static MeshVertex At(int side, (float Reach, float Opacity) ring)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * side / Sides);
            return new(new Vector3(sin, 0, cos) * ring.Reach, Vector3.UnitY, default,
                Colour.White.WithAlpha(ring.Opacity));
        }

        (float, float)[] rings = [(0, 0.65f), (0.4f, 0.55f), (0.75f, 0.17f), (1, 0)];
        var mesh = new Mesh();
        foreach (var (inner, outer) in rings.Zip(rings[1..]))
        {
            // Side 16 falls on side 0 again, so the last quad closes the ring.
            for (var i = 0; i < Sides; i++)
                mesh.AddQuad(At(i, inner), At(i, outer), At(i + 1, outer), At(i + 1, inner));
        }
        return mesh;
    }
}
