using System.Runtime.InteropServices;

namespace Pandrel.Desktop;

/// <summary>Draws the game's whole screen: the camera's picture, then the widgets.</summary>
internal sealed class PictureRenderer : IDisposable
{
    private const int HardwareSamples = 4;

    private readonly GpuCache<Texture, GpuTexture> _textures = new(texture => new GpuTexture(texture));
    private readonly SceneRenderer _scene;
    private readonly CanvasRenderer _canvases;
    private readonly RenderTarget _widgets = new();

    /// <summary>Pictures asked of the next that the window shows: their sizes, and who takes them.</summary>
    private readonly List<(Vector2 Size, Action<Texture> Taken)> _asked = [];

    /// <summary>Where the window's last picture was drawn.</summary>
    private Surface _shown;

    public PictureRenderer()
    {
        var driver = Marshal.PtrToStringUTF8(Gl.GetString(Gl.RendererName)) ?? "";
        IsSoftware = driver.Contains("llvmpipe", StringComparison.Ordinal)
            || driver.Contains("softpipe", StringComparison.Ordinal);

        DriverHeap.KeepBetweenPictures();

        // Four samples a pixel cost a software rasteriser half as much again as the whole picture. A driver that
        // offers fewer samples gives what it has, and one that offers none leaves the edges to the filter.
        Gl.GetIntegerv(Gl.MostSamples, out var offered);
        _scene = new SceneRenderer(_textures, IsSoftware || offered < 2 ? 0 : Math.Min(offered, HardwareSamples));
        _canvases = new CanvasRenderer(_textures, _scene);
        Renderer.MaterialAssigned += _scene.Announce;
        Resources.Reclaiming += DropCopies;
        Camera.Photographer = Photograph;
        Camera.NextPictureTaker = (size, taken) => _asked.Add((size, taken));
    }

    /// <summary>The processor does the drawing, so every pixel and every sample counts.</summary>
    public bool IsSoftware { get; }

    /// <inheritdoc cref="SceneRenderer.Bare"/>
    public Func<Renderer, bool>? Bare
    {
        get => _scene.Bare;
        set => _scene.Bare = value;
    }

    /// <param name="takeInput">
    /// Takes in the latest input, which may move what is marked <see cref="DrawnLast"/>: the rest is drawn first.
    /// </param>
    /// <param name="coverOnly">
    /// The widgets hide the whole picture, which is left empty: nothing below them is drawn or readied.
    /// </param>
    public void Draw(Camera? camera, Surface target, Action? takeInput = null, bool coverOnly = false)
    {
        if (target.Framebuffer == 0) _shown = target;
        if (camera is null)
        {
            SceneRenderer.ClearForWidgets(target);
            takeInput?.Invoke();
            _canvases.Paint(target);
            _canvases.Draw(target);
            _scene.PrepareAmongWidgets(target);
        }
        else
        {
            // The widgets go in a layer of their own while the driver draws the scene, so that once the input is in,
            // little is left to draw: what follows the finger, and the passes that put the picture on the screen.
            _scene.BeginCamera(camera, target, isHidden: coverOnly);
            _canvases.Paint(target);
            var widgets = _widgets.Resize(target.Width, target.Height);
            widgets.Clear(Colour.Clear);
            _canvases.Draw(widgets);
            if (!coverOnly) _scene.PrepareAmongWidgets(widgets);
            _scene.FinishCamera(takeInput);
            _scene.Present(camera, _widgets);
        }
        _scene.EndPicture(sawNothing: coverOnly);
        _textures.EndPicture();
        if (target.Framebuffer == 0 && _asked.Count > 0) HandOver(camera, target);
    }

    public void Dispose()
    {
        _widgets.Dispose();
        _scene.Dispose();
        Renderer.MaterialAssigned -= _scene.Announce;
        Resources.Reclaiming -= DropCopies;
        Camera.Photographer = null;
        Camera.NextPictureTaker = null;
    }

    private void DropCopies()
    {
        _canvases.DropCopies();
        _scene.DropCopies();
        _textures.ClearUnshown();
        Gl.Finish();
        DriverHeap.ReturnUnused();
    }

    /// <summary>
    /// Reads the picture just drawn on the window for those who asked for the next one: at another size it is drawn
    /// again.
    /// </summary>
    private void HandOver(Camera? camera, Surface shown)
    {
        (Vector2 Size, Action<Texture> Taken)[] asked = [.. _asked];
        _asked.Clear();
        foreach (var (size, taken) in asked)
        {
            var picture = new Texture((int)size.X, (int)size.Y);
            if (shown.Size == size) shown.ReadInto(picture);
            else if (camera is not null) Photograph(camera, picture);
            MainThread.Post(() => taken(picture));
        }
    }

    /// <summary>
    /// A picture of the window's size is drawn where the window's are, and read back before the next picture is drawn
    /// over it whole: a surface of another kind would make the driver compile every shader of the scene anew for it,
    /// which held the first tap of a song up by a fifth of a second.
    /// </summary>
    private void Photograph(Camera camera, Texture picture)
    {
        var size = new Vector2(picture.Width, picture.Height);
        if (_shown.Size == size)
        {
            Draw(camera, _shown);
            _shown.ReadInto(picture);
            return;
        }
        using var film = new RenderTarget(hasDepth: true);
        Draw(camera, film.Resize(picture.Width, picture.Height));
        film.Surface.ReadInto(picture);
    }
}
