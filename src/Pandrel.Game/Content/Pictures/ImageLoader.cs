namespace Pandrel.Game;

/// <summary>
/// Shows pictures by address, from memory, from the disc cache or from the network. An address is absolute, relative
/// to the song server, <c>resource://path</c> for a built-in picture, or the path of a file in the data folder.
/// </summary>
public sealed class ImageLoader
{
    private const string ResourceScheme = "resource://";
    private const long MemoryCapacity = 256 << 20;

    private static readonly Lock locker = new();
    private static ImageLoader? instance;

    private AbstractMemoryCache? _memoryCache;
    private AbstractDiscCache? _discCache;
    private readonly Dictionary<string, string?> _builtInCopies = [];

    static ImageLoader() => Runtime.Stopped += () => instance = null;

    public static ImageLoader GetInstance()
    {
        lock (locker) return instance ??= new ImageLoader();
    }

    public AbstractMemoryCache GetMemoryCache() => _memoryCache ??= new LRUMemoryCache(MemoryCapacity);

    public AbstractDiscCache GetDiscCache() => _discCache ??= new LRUDiscCache(Disc.Folder("image_cache/"));

    public ImageLoader SetMemoryCache(AbstractMemoryCache cache)
    {
        _memoryCache = cache;
        return this;
    }

    public ImageLoader SetDiscCache(AbstractDiscCache cache)
    {
        _discCache = cache;
        return this;
    }

    /// <summary>Whatever was asked for on this image before will no longer be shown when it arrives.</summary>
    public void Display(Picture image, string? uri, params ReadOnlySpan<DisplayOption> options)
    {
        if (!image.IsAlive) return;
        uri ??= "";
        var isAddress = Uri.IsWellFormedUriString(uri, UriKind.RelativeOrAbsolute);
        var isResource = uri.StartsWith(ResourceScheme, StringComparison.Ordinal);
        var request = new PictureRequest(
            image,
            isAddress && !isResource ? Hosts.OnSongServer(uri) : uri,
            options is [var first, ..] ? first : DisplayOption.GetDefaultDisplayOption(),
            GetMemoryCache());

        if (uri.Length == 0) request.ShowError();
        else if (isResource) request.ShowBuiltIn(uri[ResourceScheme.Length..]);
        else if (BuiltInCopy(uri) is { } copy) request.ShowBuiltIn(copy);
        else if (request.ShowFromMemory()) return;
        else if (!isAddress) DisplayFromFile(request);
        else DisplayFromHost(request);
    }

    /// <summary>Whether the picture can be shown at once, with no wait for a file or the network.</summary>
    public bool IsAtHand(string? uri, DisplayOption option) => !string.IsNullOrEmpty(uri)
        && (uri.StartsWith(ResourceScheme, StringComparison.Ordinal) || BuiltInCopy(uri) is not null
            || GetMemoryCache().Get(option.MemoryKey(Hosts.OnSongServer(uri))) is not null);

    /// <summary>The game's own copy of a picture on the song server, under the same relative path.</summary>
    private string? BuiltInCopy(string uri)
    {
        // Asked on every fill of a song card, so the disc is looked at once for each address.
        if (_builtInCopies.TryGetValue(uri, out var known)) return known;
        var stem = Uri.IsWellFormedUriString(uri, UriKind.Relative) ? Path.ChangeExtension(uri, null) : null;
        return _builtInCopies[uri] = stem is not null && Resources.Exists(stem) ? stem : null;
    }

    /// <summary>
    /// A table can give any text as a picture's address, so no file outside the data folder is opened.
    /// </summary>
    private static void DisplayFromFile(PictureRequest request)
    {
        request.ShowLoading();
        if (FileNames.Within(Runtime.DataFolder, request.Address) is { } path && File.Exists(path))
        {
            Decode(() => ReadFile(path, request.Option), texture => request.Finish(texture, keep: true));
            return;
        }

        Log.Info("DisplayFromFile error, path = " + request.Address);
        request.ShowError();
    }

    private static Texture? ReadFile(string path, DisplayOption option) =>
        File.Exists(path) ? Texture.Decode(File.ReadAllBytes(path), option.smallestSide) : null;

    /// <summary>A damaged file is removed, since the cache never writes over one.</summary>
    private static Texture? ReadCached(string path, DisplayOption option)
    {
        if (!File.Exists(path)) return null;
        var texture = ReadFile(path, option);
        if (texture is null) File.Delete(path);
        return texture;
    }

    /// <summary>
    /// Makes a texture on a worker and hands it over on the main thread; none if a file could not be read.
    /// </summary>
    private static void Decode(Func<Texture?> work, Action<Texture?> onDone) => Workers.Run(() =>
    {
        Texture? texture = null;
        Disc.Try(() => texture = work());
        MainThread.Post(() => onDone(texture));
    });

    private void DisplayFromHost(PictureRequest request)
    {
        request.ShowLoading();
        if (!request.Option.isDiscCache)
        {
            DisplayFromNet(request);
            return;
        }

        var path = GetDiscCache().GetPath(request.Address);
        Decode(() => ReadCached(path, request.Option), texture =>
        {
            if (texture is not null) request.Finish(texture, keep: true);
            else if (request.Image is not null) DisplayFromNet(request);
        });
    }

    private void DisplayFromNet(PictureRequest request) => Services.Network.Get(request.Address, (body, code, ok, _) =>
    {
        Log.Info($"image load from net url = {request.Address}, isSuccess = {ok}, statusCode = {code}");
        if (!ok)
        {
            request.ShowError();
            return;
        }
        if (FileUtils.CheckDataType(body) is not (FileExtension.JPG or FileExtension.PNG)) return;

        var disc = request.Option.isDiscCache ? GetDiscCache() : null;
        Decode(
            () =>
            {
                var texture = Texture.Decode(body, request.Option.smallestSide);
                if (texture is not null) Disc.Try(() => disc?.Set(request.Address, body));
                return texture;
            },
            texture => request.Finish(texture, keep: request.IsWanted && request.Option.isMemoryCache));
    });
}
