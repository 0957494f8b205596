namespace Pandrel.Desktop;

/// <summary>
/// The passes over a whole picture: spreading its glow, and putting it on the screen with smooth edges.
/// </summary>
/// <param name="smoothEdges">For pictures that were drawn with one sample a pixel.</param>
internal sealed class Filters(bool smoothEdges)
{
    /// <summary>The glow's own picture is this many pixels wide in any window, so that a halo keeps its size.</summary>
    private const int HaloWidth = 135;

    /// <summary>How far the edge filter searches each way along an edge, in texels.</summary>
    private const int EdgeSteps = 4;

    private const string Source = "Shaders/Filter";
    private const float HaloStrength = 1.5f;

    private static readonly Vector4 Whole = new(0, 0, 1, 1);

    private readonly GpuGeometry _noVertices = new([]);
    private readonly RenderTarget _halo = new();
    private readonly RenderTarget _halfBlurred = new();
    private readonly Lazy<ShaderProgram> _gather = new(() => ShaderProgram.Load(Source, "GATHER"));
    private readonly Lazy<ShaderProgram> _blur = new(() => ShaderProgram.Load(Source, "BLUR"));
    private readonly Dictionary<(bool Smooths, bool Glows, bool Widgets), ShaderProgram> _presenters = [];

    /// <summary>Fills a surface with a camera's picture, and the widgets over it.</summary>
    /// <param name="widgets">A picture of the surface's size, with premultiplied colours.</param>
    /// <param name="sharp">Leaves the edges as they were drawn.</param>
    public void Present(RenderTarget picture, Surface target, GlowEffect? glow, RenderTarget widgets, bool sharp)
    {
        GpuState.Replace();
        if (glow is not null) Spread(picture);

        var shader = Presenter(picture, target, glows: glow is not null, sharp, widgets: true);
        widgets.BindTexture(unit: 2);
        shader.Use();
        shader.Set("halo", 1);
        shader.Set("widgets", 2);
        shader.Set("haloStrength", HaloStrength * glow?.Intensity ?? 0);
        shader.Set("leastAlpha", 1f);
        shader.Set("searchSteps", EdgeSteps);
        Run(shader, picture, target, Vector2.One / picture.Surface.Size, Whole);
    }

    /// <summary>Lays an area of a premultiplied picture over the same area of a surface.</summary>
    public void Overlay(RenderTarget picture, Surface target, Vector4 area)
    {
        GpuState.Overlay();
        var shader = Presenter(picture, target, glows: false, sharp: false);
        shader.Use();
        shader.Set("leastAlpha", 0f);
        Run(shader, picture, target, Vector2.One / picture.Surface.Size, area);
    }

    /// <summary>A smaller picture is not smoothed: stretching it does that.</summary>
    private ShaderProgram Presenter(RenderTarget picture, Surface target, bool glows, bool sharp, bool widgets = false)
    {
        var key = (Smooths: smoothEdges && !sharp && picture.Surface.Size == target.Size, glows, widgets);
        return _presenters.TryGetValue(key, out var shader)
            ? shader
            : _presenters[key] = ShaderProgram.Load(Source, "PRESENT",
                key.Smooths ? "SMOOTH" : "SHARP", glows ? "GLOW" : "PLAIN", widgets ? "LAYERED" : "ALONE");
    }

    private void Spread(RenderTarget picture)
    {
        var height = HaloWidth * picture.Surface.Height / picture.Surface.Width;
        var (halo, halfBlurred) = (_halo.Resize(HaloWidth, height), _halfBlurred.Resize(HaloWidth, height));
        var texel = Vector2.One / halo.Size;
        Run(_gather.Value, picture, halo, texel / 4, Whole);
        Run(_blur.Value, _halo, halfBlurred, texel * Vector2.UnitX, Whole);
        Run(_blur.Value, _halfBlurred, halo, texel * Vector2.UnitY, Whole);
        _halo.BindTexture(unit: 1);
    }

    private void Run(ShaderProgram shader, RenderTarget source, Surface target, Vector2 stride, Vector4 area)
    {
        target.Bind();
        source.BindTexture();
        shader.Use();
        shader.Set("stride", stride);
        shader.Set("area", area);
        _noVertices.DrawStrip(4);
    }
}
