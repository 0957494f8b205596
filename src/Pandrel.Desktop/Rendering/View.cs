namespace Pandrel.Desktop;

/// <summary>From where, and in what light, renderers are seen.</summary>
internal readonly record struct View(
    Matrix4x4 ViewProjection, Vector3 Eye, Vector3 Right, Vector3 Up, Lighting Lighting, Atmosphere Atmosphere,
    FogEffect? Fog, bool AmongWidgets)
{
    /// <summary>So far in front of the widgets that every line of sight is as good as parallel.</summary>
    private static readonly Vector3 WidgetEye = new(0, 0, -20000);

    private static readonly Lighting WidgetLighting = new();
    private static readonly Atmosphere WidgetAtmosphere = new();

    public Vector3 Forward => Vector3.Cross(Right, Up);

    public static View Of(Camera camera)
    {
        var rotation = camera.Object.Rotation;
        return new View(
            camera.View * camera.Projection, camera.Object.Position,
            Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation),
            camera.Lighting, camera.Atmosphere, camera.Object.Find<FogEffect>() is { Enabled: true } fog ? fog : null,
            AmongWidgets: false);
    }

    public static View OfWidgets(Matrix4x4 viewProjection) =>
        new(viewProjection, WidgetEye, Vector3.UnitX, Vector3.UnitY, WidgetLighting, WidgetAtmosphere, Fog: null,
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
        shader.Set("fogColour", Fog?.Colour ?? Colour.Black);
        shader.Set("Zenith", Atmosphere.Zenith);
        shader.Set("Dusk", Atmosphere.Dusk);
        shader.Set("Horizon", Atmosphere.Horizon);
        shader.Set("Cyan", Atmosphere.Lights.Cyan);
        shader.Set("Magenta", Atmosphere.Lights.Magenta);
        shader.Set("Violet", Atmosphere.Lights.Violet);
        shader.Set("lightMapping", Atmosphere.LightMapping);
        shader.Set("sunLow", Atmosphere.Sun.Low);
        shader.Set("sunHigh", Atmosphere.Sun.High);
        shader.Set("moon", Atmosphere.Moon);
        shader.Set("walls", Atmosphere.Towers.Walls);
        shader.Set("windows", Atmosphere.Towers.Windows);
        shader.Set("starLight", Atmosphere.Stars);
        shader.Set("skylineHeight", Atmosphere.Skyline);
        shader.Set("amongWidgets", AmongWidgets ? 1f : 0f);
    }
}
