using System.Diagnostics.CodeAnalysis;

namespace Pandrel.Engine;

/// <summary>The base addresses of the two content hosts, each ending in a slash.</summary>
public static class Hosts
{
    /// <summary>
    /// The host that is answered inside the process. Its name is reserved, so it can be nobody else's.
    /// </summary>
    internal const string InProcess = "hosted.invalid";

    private const string DefaultConfig = $"https://{InProcess}/config/";
    private const string DefaultSongs = $"https://{InProcess}/songs/";

    public static string Config { get; private set; } = DefaultConfig;

    public static string Songs { get; private set; } = DefaultSongs;

    /// <summary>The folder that the in-process host serves.</summary>
    internal static string Folder { get; private set; } = ShippedFolders.Hosted;

    /// <summary>Whether the game will talk to this address: HTTPS anywhere, plain HTTP on loopback only.</summary>
    public static bool IsAllowed(string address) => TryParse(address, out _);

    /// <summary>The full form of a picture's or a trial's address, which may be relative to the song server.</summary>
    public static string OnSongServer(string address) =>
        address.Length == 0 || !Uri.TryCreate(new Uri(Songs), address, out var full) ? address : full.AbsoluteUri;

    internal static bool TryParse(string address, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    internal static void Open(RuntimeOptions options)
    {
        Config = BaseAddress(options.ConfigUrl ?? DefaultConfig);
        Songs = BaseAddress(options.SongUrl ?? DefaultSongs);
        Folder = options.HostedFolder;
    }

    private static string BaseAddress(string address) => IsAllowed(address)
        ? address.TrimEnd('/') + "/"
        : throw new ArgumentException($"\"{address}\" is neither an HTTPS address nor an HTTP address on loopback.");
}
