namespace Pandrel.Desktop;

/// <summary>Draws the widgets over the camera's picture, with the 3D objects among them in their turn.</summary>
internal sealed class CanvasRenderer
{
    /// <summary>As many as sixteen-bit indices reach.</summary>
    private const int MostQuads = 16_384;

    /// <summary>How far in front of and behind the widgets an object is still drawn, in design units.</summary>
    private const float InsetDepth = 2000;

    private readonly GpuCache<Texture, GpuTexture> _textures;
    private readonly SceneRenderer _scene;
    private readonly Painter _painter = new();
    private readonly GpuGeometry _quads = new([2, 2, 4, 1, 4, 4]);
    private readonly Dictionary<string, ShaderProgram> _shaders = [];

    /// <summary>The shaders that have drawn on the window, or on a layer, or been readied there.</summary>
    private readonly HashSet<(string Shader, bool OnWindow)> _ready = [];

    private Texture? _lastTexture;

    public CanvasRenderer(GpuCache<Texture, GpuTexture> textures, SceneRenderer scene)
    {
        (_textures, _scene) = (textures, scene);
        int[] corners = [0, 1, 2, 0, 2, 3];
        _quads.SetIndices([.. Enumerable.Range(0, 6 * MostQuads).Select(i => (ushort)(i / 6 * 4 + corners[i % 6]))]);
    }

    /// <summary>Works out the quads that <see cref="Draw"/> shows.</summary>
    public void Paint(Surface target)
    {
        _painter.Paint(target.Width, target.Height);
        _quads.SetVertices(_painter.Vertices);
    }

    public void Draw(Surface target)
    {
        var (width, height) = (Canvas.ScreenSize.X, Canvas.ScreenSize.Y);
        var straightOn = Matrix4x4.CreateOrthographicLeftHanded(width, height, -InsetDepth, InsetDepth);

        _lastTexture = null;
        Gl.Enable(Gl.ScissorTest);
        foreach (var batch in _painter.Batches)
        {
            var (corner, size) =
                (Vector2.Round(batch.Clip.Min), Vector2.Max(Vector2.Round(batch.Clip.Size), Vector2.Zero));
            target.Bind();
            Gl.Scissor(target.X + (int)corner.X, target.Y + (int)corner.Y, (int)size.X, (int)size.Y);
            if (batch.Texture is not { } texture)
                _scene.DrawInsets(_painter.Insets.Slice(batch.First, batch.Count), straightOn, target);
            else DrawQuads(batch, texture, target);
        }
        ReadyHidden(target);
        Gl.Disable(Gl.ScissorTest);
    }

    public void DropCopies() => _painter.DropCopies();

    private void DrawQuads(in CanvasBatch batch, Texture texture, Surface target)
    {
        var shader = ShaderOf(batch.Material.Shader);
        shader.Use();
        shader.Set("pictureSize", target.Size);
        foreach (var (name, value) in batch.Material.Parameters) shader.Set(name, value);
        _textures[texture].Bind();
        GpuState.Overlay();
        _quads.Draw(6 * Math.Clamp(MostQuads - batch.First, 0, batch.Count), 6 * batch.First);
        _ready.Add((batch.Material.Shader, target.Framebuffer == 0));
        _lastTexture = texture;
    }

    /// <summary>
    /// Readies the shader of one hidden graphic for the kind of surface drawn on, by a draw that the scissor keeps
    /// from covering anything: the driver compiles a shader for each kind at its first draw there, which held up the
    /// first picture of a list's scroll bar by 60 ms.
    /// </summary>
    private void ReadyHidden(Surface target)
    {
        if (_lastTexture is not { } texture || _painter.Vertices.Length == 0) return;
        foreach (var name in _painter.HiddenShaders)
        {
            if (!_ready.Add((name, target.Framebuffer == 0))) continue;
            ShaderOf(name).Use();
            _textures[texture].Bind();
            GpuState.Overlay();
            target.Bind();
            Gl.Scissor(target.X, target.Y, 0, 0);
            _quads.Draw(6, 0);
            return;
        }
    }

    private ShaderProgram ShaderOf(string name) => _shaders.TryGetValue(name, out var shader)
        ? shader
        : _shaders[name] = new ShaderProgram(
            $"Shaders/{name}",
            ShaderProgram.Source("Shaders/Ui/Widget") + ShaderProgram.FragmentSource($"Shaders/{name}"));
}
