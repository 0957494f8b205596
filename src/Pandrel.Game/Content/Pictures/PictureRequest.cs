namespace Pandrel.Game;

/// <summary>The address that the picture on this object was last asked to show.</summary>
public sealed class ImageUrl : Behaviour
{
    public string? url;
}

/// <summary>
/// One wish for a picture on an image. List cells are reused while pictures load, so it touches the image only while
/// no other address has been asked for; and it holds the image weakly, so that it keeps no closed screen alive.
/// </summary>
internal sealed class PictureRequest
{
    private readonly WeakReference<Picture> _image;
    private readonly AbstractMemoryCache _memory;

    public PictureRequest(Picture image, string address, DisplayOption option, AbstractMemoryCache memory)
    {
        (_image, Address, Option, _memory) = (new WeakReference<Picture>(image), address, option, memory);
        image.Object.GetOrAdd<ImageUrl>().url = address;
    }

    public string Address { get; }

    public DisplayOption Option { get; }

    /// <summary>None once it has been destroyed.</summary>
    public Picture? Image => _image.TryGetTarget(out var image) && image.IsAlive ? image : null;

    public bool IsWanted => Image?.Object.Find<ImageUrl>()?.url == Address;

    public bool ShowFromMemory()
    {
        if (Remembered(Option.MemoryKey(Address)) is not { } texture) return false;
        Show(texture);
        return true;
    }

    public void ShowLoading() => Show(BuiltIn(Option.loadingImagePath));

    /// <summary>Without an error picture the image stays as it is.</summary>
    public void ShowError()
    {
        if (!string.IsNullOrEmpty(Option.loadErrorImagePath)) Show(BuiltIn(Option.loadErrorImagePath));
    }

    public void ShowBuiltIn(string path) => Finish(BuiltIn(path), keep: false);

    /// <summary>Shows the picture that has come, or the error picture for none.</summary>
    /// <param name="keep">Puts it into the memory cache as well.</param>
    public void Finish(Texture? texture, bool keep)
    {
        if (keep) _memory.Set(Option.MemoryKey(Address), texture);
        if (texture is null) ShowError();
        else Show(texture);
    }

    private Texture? Remembered(string key) => _memory.Get(key) is { } texture && Option.isMemoryCache ? texture : null;

    /// <summary>
    /// A built-in picture that is only drawn small is kept at its size in memory alone, where the resources would keep
    /// it whole for good: a built-in cover in the list takes 64 KB where it took 1.3 MB.
    /// </summary>
    private Texture? BuiltIn(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var key = Option.MemoryKey(path);
        var texture = Remembered(key) ?? (Option is { smallestSide: > 0 and var side, isMemoryCache: true }
            ? Resources.Exists(path) ? Resources.LoadAfresh<Texture>(path).HalvedDownTo(side) : null
            : Resources.Find<Texture>(path));
        if (Option.isMemoryCache) _memory.Set(key, texture);
        return texture;
    }

    /// <summary>No texture makes the image transparent.</summary>
    private void Show(Texture? texture)
    {
        if (!IsWanted || Image is not { } image) return;
        image.Texture = texture;
        image.Alpha = texture is null ? 0 : 1;
    }
}
