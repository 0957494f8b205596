using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text.Encodings.Web;
using System.Text.Json;
using Pandrel.Game;

namespace Pandrel.Bake;

/// <summary>Writes the song tables and the version lists, for the game and for the configuration bucket.</summary>
public static class Tables
{
    /// <summary>The version of a table. Raise a file's version to make installed games fetch it again.</summary>
    private const int Version = 2;

    /// <summary>
    /// Tables whose rows changed after that version was given: the song library gave its city to a table of its own.
    /// </summary>
    private static readonly Dictionary<string, int> Raised = new() { [Game.Tables.MusicLibrary] = 3 };

    /// <summary>The version of the charts, which are made together as one list.</summary>
    private const int ChartVersion = 3;

    /// <summary>The lists' own stamp, raised with any version in them so that installed games read them.</summary>
    private const int ListVersion = 3;

    private static readonly string[] Names =
        [
            Game.Tables.Value, Game.Tables.RoleList, Game.Tables.WeaponList, Game.Tables.Sounds,
            Game.Tables.LanguageMusic, Game.Tables.MusicLibrary, Game.Tables.SongList, Game.Tables.CityLooks,
        ];

    private static readonly JsonSerializerOptions Readable = new()
    {
        WriteIndented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        IncludeFields = true,
    };

    public static void Bake()
    {
        var songs = Library.Songs;
        Write(BuiltIn(Game.Tables.MusicLibrary), songs.Select(LibraryRow));
        Write(BuiltIn(Game.Tables.SongList), songs.Select(ListRow));
        Write(BuiltIn(Game.Tables.Sounds),
            KeySounds.All.Select(sound => new SoundItemModel { id = $"{sound.Id}", name = sound.Name }));
        Write(BuiltIn(Game.Tables.LanguageMusic), songs.Select(NameRow));
        Write(BuiltIn(Game.Tables.CityLooks), songs.Select(song => song.CityRow));

        foreach (var name in Names) File.Copy(BuiltIn(name), Output.Hosted($"config/tables/{name}.json"), true);
        var tables = Names
            .Select(name => Item(name, "excel", $"tables/{name}.json", Raised.GetValueOrDefault(name, Version)))
            .ToList();
        var local = VersionList(tables.Concat(songs.Where(song => song.IsBuiltIn).SelectMany(Files)));
        var remote = VersionList(tables.Select(table => Described(table, "config"))
            .Concat(songs.Where(song => !song.IsBuiltIn).SelectMany(Files).Select(file => Described(file, "songs"))));
        Write(BuiltIn("asset-version"), local);
        Write(BuiltIn("default-remote-asset-version"), remote);
        Write(Output.Hosted("config/asset-version.json"), remote);
        Write(Output.Hosted("config/manifest.json"), new { asset_last_update = ListVersion });
    }

    private static SongLibItemModel LibraryRow(Song song) => new()
    {
        name = song.Title,
        author = song.Artist,
        trial = song.TrialPath,
        mp3 = song.HasMusicFile ? song.Id : "",
        json = song.ChartId,
        id = song.Id,
        ytId = song.Video is { CarriesSound: true } ? song.Id : "",
        youtubeId = song.Video is { CarriesSound: false } ? song.Id : "",
        life = 1,
        percent = "",
        level = (song.Difficulty + 3) / 4,
        picture = song.CoverPath,
        speed = "[]",
        type = "1",
        sounds = JsonSerializer.Serialize(
            KeySounds.All.Where(sound => sound.Family == song.KeySound).Select(sound => sound.Id)),
        youtubeTime = 0,
    };

    private static SongListItemModel ListRow(Song song, int index) =>
        new() { id = $"{index + 1}", song_id = song.Id, price = song.Price, adplay = song.PlaysAfterAd };

    private static LanguageMusicModel NameRow(Song song)
    {
        var names = song.Names;
        return new LanguageMusicModel
        {
            TID = song.Title,
            EN = song.Title,
            TW = names.TW,
            PT = names.PT,
            KO = names.KO,
            JA = names.JA,
            CN = names.CN,
            ES = names.ES,
        };
    }

    private static IEnumerable<Entry> Files(Song song)
    {
        yield return Item(song.ChartId, "zov", song.ChartPath, ChartVersion);
        if (song.HasMusicFile) yield return Item(song.Id, "mp3", song.MusicPath, song.MusicVersion);
    }

    private static Entry Item(string name, string type, string path, int version = Version) =>
        new(name, type, path, version);

    /// <summary>An item of a host's list gives its file's length and SHA-256, for the game to check.</summary>
    /// <param name="folder">The host's folder under <c>hosted/</c>.</param>
    private static object Described(Entry item, string folder)
    {
        var bytes = File.ReadAllBytes(Output.Hosted($"{folder}/{item.path}"));
        return new
        {
            item.name,
            item.type,
            item.path,
            item.version,
            size = bytes.Length,
            sha256 = Convert.ToHexStringLower(SHA256.HashData(bytes)),
        };
    }

    private static object VersionList(IEnumerable<object> items) =>
        new { vers = ListVersion, lastupdate = ListVersion, items };

    private static string BuiltIn(string name) => Output.Asset($"Configs/{name}.json");

    private static void Write(string path, object content) =>
        File.WriteAllText(path, JsonSerializer.Serialize(content, Readable) + "\n");

    /// <summary>An item of a version list, named as the list names its members.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "The names are the list's.")]
    private sealed record Entry(string name, string type, string path, int version);
}
