using SkiaSharp;

namespace Pandrel.Desktop;

/// <summary>
/// Loads what the first picture needs on other cores while the window opens. All of it is cached or loads again on
/// demand, so nothing waits for this, and a failure shows where the thing is used.
/// </summary>
internal static class HeadStart
{
    private static readonly string[] ModelFolders = ["Models/Scenery", "Effects", "Models/Roles"];

    public static void Begin()
    {
        _ = Task.Run(() =>
        {
            foreach (var icon in NamesIn("Icons", ".svg")) Kit.IconSprite(icon).Prepare();
        });
        _ = Task.Run(() =>
        {
            Localisation.Prepare();
            _ = SKFontManager.Default.MatchCharacter('A');
            foreach (var picture in NamesIn("Effects", ".png")) Resources.Find<Texture>($"Effects/{picture}");
        });
        foreach (var folder in ModelFolders)
        {
            _ = Task.Run(() =>
            {
                foreach (var model in NamesIn(folder, ".glb")) Resources.Find<Model>($"{folder}/{model}");
            });
        }
    }

    private static IEnumerable<string> NamesIn(string folder, string extension) =>
        Resources.FilesIn(folder, extension).Select(file => Path.GetFileNameWithoutExtension(file));
}
