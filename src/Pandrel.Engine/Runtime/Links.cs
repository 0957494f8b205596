namespace Pandrel.Engine;

/// <summary>Addresses that the game wants shown outside itself. The program decides how, if at all.</summary>
public static class Links
{
    static Links() => Runtime.Stopped += () => Opened = null;

    public static event Action<string>? Opened;

    public static void Open(string url)
    {
        Log.Info($"Links, Open, url={url}");
        Opened?.Invoke(url);
    }
}
