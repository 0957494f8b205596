using System.Runtime.InteropServices;

namespace Pandrel.Desktop;

/// <summary>Draws the game's whole screen: the camera's picture, then the widgets.</summary>
internal sealed partial class PictureRenderer : IDisposable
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

        // Four samples a pixel cost a software rasteriser half as much again as the whole picture.
        _scene = new SceneRenderer(_textures, IsSoftware ? 0 : HardwareSamples);
        _canvases = new CanvasRenderer(_textures, _scene);
        Renderer.MaterialAssigned += _scene.Announce;
        Resources.Reclaiming += DropCopies;
        Camera.Photographer = Photograph;
    }

    /// <summary>The processor does the drawing, so every pixel and every sample counts.</summary>
    public bool IsSoftware { get; }

    public void Draw(Camera? camera, Surface target)
    {
        _scene.DrawCamera(camera, target);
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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int ReturnFreeHeap(nuint keptBytes);

    /// <summary>
    /// A software driver's textures lie in the C library's heap, which keeps what is freed unless asked.
    /// </summary>
    private void DropCopies()
    {
        _canvases.DropCopies();
        _textures.Clear();
        Gl.Finish();
        ReturnFreeHeap(0);
    }

    private void Photograph(Camera camera, Texture picture)
    {
        using var film = new RenderTarget(hasDepth: true);
        Draw(camera, film.Resize(picture.Width, picture.Height));
        film.Surface.ReadInto(picture);
    }
}
