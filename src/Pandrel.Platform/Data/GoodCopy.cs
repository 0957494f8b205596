namespace Pandrel.Platform;

/// <summary>
/// The last good copy of the database's texts, in a JSON file beside it. It is taken only at clean points, and written
/// whole to a new file that then takes the old one's place, so that a kill leaves one copy or the other.
/// </summary>
internal sealed class GoodCopy(string path)
{
    /// <summary>When the copy was taken, and its texts by path; none if there is no copy that can be read.</summary>
    public (DateTimeOffset Taken, Dictionary<string, string> Texts)? Read()
    {
        string? text = null;
        Disc.Try(() => text = File.Exists(path) ? File.ReadAllText(path) : null);
        if (Json.ParseMap(text ?? "") is not { } map
            || map.GetValueOrDefault("taken") is not long taken
            || map.GetValueOrDefault("texts") is not Dictionary<string, object?> texts)
            return null;
        return (DateTimeOffset.FromUnixTimeMilliseconds(taken),
            texts.Where(pair => pair.Value is string).ToDictionary(pair => pair.Key, pair => (string)pair.Value!));
    }

    public void Write(IReadOnlyDictionary<string, string> texts)
    {
        var text = Json.Write(new Dictionary<string, object?>
        {
            ["taken"] = Clock.Now.ToUnixTimeMilliseconds(),
            ["texts"] = texts.ToDictionary(pair => pair.Key, pair => (object?)pair.Value),
        });
        var fresh = path + ".new";
        var written = Disc.Try(() =>
        {
            using (var file = new FileStream(fresh, FileMode.Create, FileAccess.Write))
            {
                file.Write(System.Text.Encoding.UTF8.GetBytes(text));
                file.Flush(flushToDisk: true);
            }
            Disc.Replace(fresh, path);
        });
        if (!written) Disc.Try(() => File.Delete(fresh));
    }
}
