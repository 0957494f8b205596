namespace Pandrel.Platform;

/// <summary>
/// Hands web addresses to the system's browser. They come from downloaded tables, so nothing else is opened.
/// </summary>
internal sealed class LinkOpener(ProgramRunner run)
{
    private static string Opener =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public void Open(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            Workers.Run(() => run(Opener, address.AbsoluteUri));
        else
            Log.Info($"LinkOpener, not a web address, url={url}");
    }
}
