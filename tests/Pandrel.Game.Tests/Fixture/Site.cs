using System.Text;

namespace Pandrel.Game.Tests;

/// <summary>A folder with a configuration bucket and a song server, whose versions outrank all built-in ones.</summary>
public sealed class Site : IDisposable
{
    private readonly ScratchFolder _folder = new();
    private readonly Dictionary<string, AssetItemModel> _items = [];
    private long _version = 1L << 40;

    public string Folder => _folder.Path;

    /// <summary>
    /// Starts a game that has this folder for both hosts, or else the server at the given address; the song server
    /// may be another.
    /// </summary>
    public HeadlessGame Start(string? server = null, string? songServer = null)
    {
        var game = new HeadlessGame(options: options =>
        {
            options = server is null
                ? options with { HostedFolder = Folder }
                : options with { ConfigUrl = server + "config", SongUrl = server + "songs" };
            return songServer is null ? options : options with { SongUrl = songServer + "songs" };
        });
        game.Settle();
        return game;
    }

    /// <summary>Publishes a new version of a table: a text as it is, anything else as JSON.</summary>
    public void PublishTable(string id, object rows)
    {
        Write($"config/tables/{id}.json", rows as string ?? Json.Write(rows));
        List(id, "excel", $"tables/{id}.json");
    }

    public void PublishValues(params (string Id, string Value)[] values) =>
        PublishTable("Value", values.Select(row => new { id = row.Id, value = row.Value }));

    public void PublishSongFile(string id, byte[] bytes)
    {
        Write($"songs/{id}", bytes);
        List(id, "song", id);
    }

    /// <summary>Names a new version in the version list, and moves the manifest's stamp on.</summary>
    public void List(string id, string type, string path)
    {
        _items[id] = new AssetItemModel { name = id, type = type, path = path, version = ++_version };
        Write("config/asset-version.json", Json.Write(new AssetConfigModel { items = [.. _items.Values] }));
        Write("config/manifest.json", Json.Write(new AssetLastUpdateModel { asset_last_update = _version }));
    }

    public void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_folder.PathOf(path))!);
        File.WriteAllBytes(_folder.PathOf(path), bytes);
    }

    public void Dispose() => _folder.Dispose();
}
