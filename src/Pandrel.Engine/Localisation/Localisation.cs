using System.Globalization;
using System.Text.Json;

namespace Pandrel.Engine;

/// <param name="Name">What the language calls itself.</param>
/// <param name="FallbackFont">The system's font family for the characters that the game's own font lacks.</param>
public sealed record Language(string Code, string Name, string FallbackFont);

/// <summary>
/// The game's texts by term, from the files in <c>assets/Text</c>. It starts in the system's language and remembers
/// the player's choice.
/// </summary>
public static class Localisation
{
    private const string ChoiceKey = "Localisation.Language";

    private static readonly Lazy<Language[]> Offered = new(ReadLanguages);
    private static readonly Lazy<Dictionary<(string Term, string Code), string>> Table = new(ReadTable);
    private static Language? _current;

    static Localisation() => Runtime.Stopped += () => (_current, LanguageChanged) = (null, null);

    public static event Action? LanguageChanged;

    /// <summary>The first stands in wherever another lacks a text.</summary>
    public static IReadOnlyList<Language> Languages => Offered.Value;

    public static Language Current => _current ??= Chosen() ?? For(CultureInfo.CurrentUICulture);

    public static string LanguageName => Current.Name;

    public static string LanguageCode => Current.Code;

    /// <summary>Reads the table now, on whichever thread, so that the first screen need not wait for it.</summary>
    public static void Prepare() => _ = (Offered.Value, Table.Value);

    /// <summary>Switches to the language of that name or code; any other is ignored.</summary>
    public static void SetLanguage(string nameOrCode)
    {
        if (Find(nameOrCode) is not { } language) return;
        _current = language;
        LanguageChanged?.Invoke();
        SaveFile.Save(ChoiceKey, language.Code);
    }

    /// <summary>The term's text in the current language, or the term itself when the table has none.</summary>
    public static string Translate(string term) =>
        Table.Value.GetValueOrDefault((term, LanguageCode))
        ?? Table.Value.GetValueOrDefault((term, Languages[0].Code))
        ?? term;

    /// <summary>The term's text with the arguments put in for {0}, {1} and so on.</summary>
    public static string Format(string term, params ReadOnlySpan<object?> arguments) =>
        arguments.IsEmpty ? Translate(term) : string.Format(CultureInfo.InvariantCulture, Translate(term), arguments);

    /// <summary>The language to start in on a system of that culture.</summary>
    public static Language For(CultureInfo culture)
    {
        var parts = culture.Name.Split('-');
        if (parts[0] == "zh")
            return Find(parts.Intersect(["Hant", "TW", "HK", "MO"]).Any() ? "zh-TW" : "zh-CN") ?? Languages[0];
        return Find(parts[0]) ?? Languages[0];
    }

    private static Language? Find(string nameOrCode) =>
        Languages.FirstOrDefault(language => language.Name == nameOrCode || language.Code == nameOrCode);

    private static Language? Chosen()
    {
        try
        {
            return SaveFile.KeyExists(ChoiceKey) ? Find(SaveFile.Load<string>(ChoiceKey)) : null;
        }
        catch (InvalidCastException failure)
        {
            Log.Info(failure.Message);
            return null;
        }
    }

    private static Language[] ReadLanguages()
    {
        const string path = "Languages";
        return Parse(Path.Join(ShippedFolders.Assets, path + ".json"), Resources.RequireBytes(path, ".json"), list =>
        {
            Language[] languages = [.. list.EnumerateArray()
                .Select(row => new Language(Field(row, "code"), Field(row, "name"), Field(row, "fallbackFont")))];
            return languages is [] ? throw new InvalidDataException("It names no language.") : languages;
        });

        static string Field(JsonElement row, string name) =>
            row.GetProperty(name).GetString() ?? throw new InvalidDataException($"A language has no {name}.");
    }

    private static Dictionary<(string, string), string> ReadTable()
    {
        var table = new Dictionary<(string, string), string>();
        foreach (var file in Resources.FilesIn("Text", ".json"))
        {
            Parse(file, File.ReadAllBytes(file), terms =>
            {
                foreach (var term in terms.EnumerateObject())
                {
                    foreach (var text in term.Value.EnumerateObject())
                        table[(term.Name, text.Name)] = text.Value.GetString()!;
                }
                return true;
            });
        }
        return table;
    }

    /// <summary>A built-in file that does not have the expected shape is damaged.</summary>
    private static T Parse<T>(string file, byte[] bytes, Func<JsonElement, T> read)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            return read(document.RootElement);
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException
            or KeyNotFoundException or InvalidDataException)
        {
            throw new BuiltInFileException(file, failure.Message, failure);
        }
    }
}
