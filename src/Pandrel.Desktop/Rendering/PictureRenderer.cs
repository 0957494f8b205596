using System.Runtime.InteropServices;

namespace Pandrel.Desktop;

/// <summary>Draws the game's whole screen: the camera's picture, then the widgets.</summary>
internal sealed class PictureRenderer : IDisposable
{
    private const int HardwareSamples = 4;

    private readonly GpuCache<Texture, GpuTexture> _textures = new(texture => new GpuTexture(texture));
    private readonly SceneRenderer _scene;
    private readonly CanvasRenderer _canvases;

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
    public void Draw(Camera? camera, Surface target, Action? takeInput = null)
    {
        _scene.DrawCamera(camera, target, takeInput);

        // Between the two, since a software rasteriser makes presenting wait until the camera's picture is done.
        _canvases.Paint(target);
        if (camera is not null) _scene.Present(camera);
        _canvases.Draw(target);
        _scene.EndPicture();
        _textures.EndPicture();
    }

    public void Dispose()
    {
        Renderer.MaterialAssigned -= _scene.Announce;
        Resources.Reclaiming -= DropCopies;
        Camera.Photographer = null;
    }

    private void DropCopies()
    {
        _canvases.DropCopies();
        _scene.DropCopies();
        _textures.Clear();
        Gl.Finish();
        DriverHeap.ReturnUnused();
    }

    private void Photograph(Camera camera, Texture picture)
    {
        using var film = new RenderTarget(hasDepth: true);
        Draw(camera, film.Resize(picture.Width, picture.Height));
        film.Surface.ReadInto(picture);
    }
}
