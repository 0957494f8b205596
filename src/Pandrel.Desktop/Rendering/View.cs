/*
 * Carries the camera or widget viewpoint from the renderers to the mesh shader's uniforms. Of
 * takes a snapshot of a camera, while OfWidgets pairs a given matrix with a fixed eye, axes and
 * lighting. MeshPainter calls Apply after each switch of program, then sets the material's own
 * uniforms.
 */
namespace Pandrel.Desktop;

/// <summary>From where, and in what light, renderers are seen.</summary>
internal readonly record struct View(
    Matrix4x4 ViewProjection, Vector3 Eye, Vector3 Right, Vector3 Up, Lighting Lighting, ShaderValues Values,
    FogEffect? Fog, bool AmongWidgets)
{
    /// <summary>So far in front of the widgets that every line of sight is as good as parallel.</summary>
    private static readonly Vector3 WidgetEye = new(0, 0, -20000);

    private static readonly Lighting WidgetLighting = new();
    private static readonly ShaderValues WidgetValues = new();

    /// <summary>
    /// Derived from the other two axes, so they must be perpendicular unit vectors: X cross Y gives
    /// (0, 0, 1), into the screen.
    /// </summary>
    public Vector3 Forward => Vector3.Cross(Right, Up);

    public static View Of(Camera camera)
    {
        var rotation = camera.Object.Rotation;
        // Row vectors go through the view first, then the projection. A disabled fog effect counts
        // as none.
        return new View(
            camera.View * camera.Projection, camera.Object.Position,
            Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation),
            camera.Lighting, camera.ShaderValues, camera.Object.Find<FogEffect>() is { Enabled: true } fog ? fog : null,
            AmongWidgets: false);
    }

    public static View OfWidgets(Matrix4x4 viewProjection) =>
        new(viewProjection, WidgetEye, Vector3.UnitX, Vector3.UnitY, WidgetLighting, WidgetValues, Fog: null,
            AmongWidgets: true);

    /// <summary>Hands the view to a mesh shader that is in use.</summary>
    public void Apply(ShaderProgram shader)
    {
        shader.Set("viewProjection", ViewProjection);
        shader.Set("eye", Eye);
        shader.Set("eyeRight", Right);
        shader.Set("eyeForward", Forward);
        shader.Set("towardsLight", -Vector3.Normalize(Lighting.Direction));
        shader.Set("keyLight", Lighting.Key);
        shader.Set("skyLight", Lighting.Sky);
        shader.Set("groundLight", Lighting.Ground);
        shader.Set("leftRim", Lighting.LeftRim);
        shader.Set("rightRim", Lighting.RightRim);
        // Without fog the colour hardly matters, as MeshPainter then sets fogStartAndDensity to
        // zero.
        shader.Set("fogColour", Fog?.Colour ?? Colour.Black);
        // Set after the fixed uniforms, so a value sharing one of their names replaces it.
        foreach (var (name, value) in Values) shader.Set(name, value);
        shader.Set("amongWidgets", AmongWidgets ? 1f : 0f);
    }
}
