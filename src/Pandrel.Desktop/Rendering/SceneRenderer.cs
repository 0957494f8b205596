namespace Pandrel.Desktop;

/// <summary>Draws what is 3D: a camera's picture, and the objects among the widgets.</summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>
    /// Room round the insets' bounds for their ink lines and smoothed edges, as a share of the picture.
    /// </summary>
    private static readonly Vector4 InsetMargin = new Vector4(-1, -1, 1, 1) * 0.015f;

    private readonly DrawList _list = new();
    private readonly MeshPainter _painter;
    private readonly Filters _filters;
    private readonly RenderTarget _picture;
    private readonly RenderTarget _insets;
    private readonly BackgroundCompiler _compiler;

    /// <summary>What the camera sees that waits for the input.</summary>
    private readonly List<Renderer> _rest = [];
    private Surface _target;
    private View _view;
    private bool _leftOut;

    /// <summary>The picture under way is hidden whole, and the camera sees nothing.</summary>
    private bool _isHidden;

    /// <param name="samples">Samples a pixel for smooth edges; with 0 a filter smooths them afterwards.</param>
    public SceneRenderer(GpuCache<Texture, GpuTexture> textures, int samples)
    {
        _painter = new MeshPainter(textures, _compiler = new BackgroundCompiler(samples));
        _filters = new Filters(smoothEdges: samples == 0);
        _picture = new RenderTarget(hasDepth: true, samples);
        _insets = new RenderTarget(hasDepth: true, samples);
    }

    /// <summary>
    /// While set, the camera sees only the renderers that this accepts, and its picture goes on the screen as drawn,
    /// without its glow and with its edges unsmoothed: the bare scene that a benchmark holds the whole picture against.
    /// </summary>
    public Func<Renderer, bool>? Bare { get; set; }

    /// <inheritdoc cref="MeshPainter.Announce"/>
    public void Announce(Material material) => _painter.Announce(material);

    /// <summary>Fills a surface for the widgets alone.</summary>
    public static void ClearForWidgets(Surface target) => target.Clear(Camera.Night);

    /// <summary>
    /// Begins a picture with what the camera sees, for <see cref="Present"/> to put on the surface: its solids, but for
    /// those marked <see cref="DrawnLast"/>. <see cref="FinishCamera"/> draws the rest.
    /// </summary>
    /// <param name="isHidden">Something hides the whole picture, which is then left empty.</param>
    public void BeginCamera(Camera camera, Surface target, bool isHidden = false)
    {
        (_target, _isHidden) = (target, isHidden);
        target.Clear(Colour.Black);
        var size = Vector2.Round(target.Size * Math.Min(Screen.ResolutionFactor, 1));
        _picture.Resize((int)size.X, (int)size.Y).Clear(camera.ClearColour.WithAlpha(0));
        _view = View.Of(camera);
        _leftOut = GatherFirst();
        _painter.Draw(_list);
        Gl.Flush();
    }

    /// <param name="takeInput">
    /// Takes in the latest input, which may move what is marked <see cref="DrawnLast"/>. What was drawn so far is done
    /// before it is called, so that the finger is read as late as can be.
    /// </param>
    public void FinishCamera(Action? takeInput)
    {
        if (takeInput is not null)
        {
            if (_leftOut) Gl.Finish();
            takeInput();
        }
        GatherRest();
        _picture.Surface.Bind();
        _painter.Draw(_list);
        if (!_isHidden) _painter.PrepareNext(_list.View);
        _picture.Resolve();
        Gl.Flush();
    }

    /// <param name="widgets">Laid over the camera's picture: the widgets, drawn with premultiplied colours.</param>
    public void Present(Camera camera, RenderTarget widgets)
    {
        var glow = camera.Object.Find<GlowEffect>() is { Enabled: true } shown && Bare is null ? shown : null;
        _filters.Present(_picture, _target, glow, widgets, sharp: Bare is not null);
    }

    /// <summary>
    /// Readies the next material that may be drawn among the widgets, on the surface that they are drawn on: the driver
    /// compiles a shader for each kind of surface.
    /// </summary>
    public void PrepareAmongWidgets(Surface widgets)
    {
        widgets.Bind();
        _painter.PrepareNext(View.OfWidgets(Matrix4x4.Identity));
    }

    /// <summary>
    /// Draws over the picture under way, within the scissor rectangle if there is one. It changes the shader, texture,
    /// geometry and blending in use.
    /// </summary>
    /// <param name="viewProjection">From the widgets' world to clip space, with z into the screen.</param>
    public void DrawInsets(ReadOnlySpan<ICanvasInset> insets, Matrix4x4 viewProjection, Surface target)
    {
        _list.Begin(View.OfWidgets(viewProjection));
        foreach (var inset in insets)
        {
            if (inset is Renderer renderer) _list.Add(renderer);
        }

        // Only solids have hard edges to smooth and depth to keep. The target's own depth stays as it was cleared.
        if (!_list.HasSolids)
        {
            _painter.Draw(_list);
            return;
        }

        var clipped = Gl.IsEnabled(Gl.ScissorTest) != 0;
        Gl.Disable(Gl.ScissorTest);
        _insets.Resize(target.Width, target.Height).Clear(Colour.Clear);
        _painter.Draw(_list);
        _insets.Resolve();
        Gl.Switch(Gl.ScissorTest, clipped);
        _filters.Overlay(_insets, target, _list.Area + InsetMargin);
    }

    /// <inheritdoc cref="MeshPainter.EndPicture"/>
    public void EndPicture(bool sawNothing) => _painter.EndPicture(sawNothing);

    public void Dispose() => _compiler.Dispose();

    /// <summary>
    /// Lets go of the meshes' copies, and of the target for the insets, which only some screens need and which is as
    /// large as the picture: the next picture that shows an inset makes it again.
    /// </summary>
    public void DropCopies()
    {
        _painter.DropCopies();
        _insets.Dispose();
    }

    /// <summary>
    /// Lists what the camera sees that does not wait for the input, and keeps the rest for <see cref="GatherRest"/>.
    /// </summary>
    /// <returns>Whether the rest holds something drawn last.</returns>
    private bool GatherFirst()
    {
        _list.Begin(_view);
        _rest.Clear();
        var leftOut = false;
        if (_isHidden) return false;
        for (var i = 0; i < Renderer.All.Count; i++)
        {
            var renderer = Renderer.All[i];
            if (renderer.IsBelowCanvas || Bare?.Invoke(renderer) == false) continue;

            // What is see-through goes over everything solid, so it waits for the input as well.
            var last = renderer.IsDrawnLast;
            if (last || !renderer.Material.IsSolid) _rest.Add(renderer);
            else _list.Add(renderer);
            leftOut |= last;
        }
        return leftOut;
    }

    /// <summary>Lists what waits for the input, where it stands now.</summary>
    private void GatherRest()
    {
        _list.Begin(_view);
        foreach (var renderer in _rest) _list.Add(renderer);
        _rest.Clear();
    }
}
