/*
 * Gives the game one way to its files: charts and JSON on disc, built-in resources, the save file,
 * download paths and the platform's store. It keeps no state of its own; each call goes on to
 * Resources, SaveFile, Disc, DataManager or the file system. Built-in JSON passes through
 * JsonResource, which settles the path's ending, and text that is there but unreadable is thrown
 * as Damaged. Download paths are built by DataPath, and those made from an asset id pass AssetPath
 * first, which answers with an empty path for an id it does not accept.
 */
using System.Globalization;

namespace Pandrel.Game;

public sealed class StorageService : IStorageService
{
    private const string ChartEnding = ".zov", JsonEnding = ".json", Mp3Ending = ".mp3";

    public string temporaryCachePath => Path.GetTempPath();

    public SongModel? LoadZovFile(string filepath) => ReadChart(File.ReadAllBytes(filepath));

    /// <summary>
    /// There are two ways to none: no such resource, or bytes that ReadChart does not take as a
    /// chart.
    /// </summary>
    public SongModel? LoadZovFileFromResources(string path) =>
        Resources.ReadBytes(path, ChartEnding) is { } bytes ? ReadChart(bytes) : null;

    public object? LoadJsonFile(string filepath, Type type) => Json.Read(File.ReadAllText(filepath), type);

    public T? LoadResource<T>(string path) where T : class, IResource<T> => Resources.Find<T>(path);

    /// <summary>
    /// A missing file gives null, but a file whose text yields no record throws, so a caller can
    /// take null to mean absent and need not suspect a damaged file.
    /// </summary>
    public object? LoadJsonResource(string filepath, Type type) =>
        JsonResource(filepath) is { } text ? Json.Read(text, type) ?? throw Damaged(filepath) : null;

    /// <summary>
    /// The text is a bare array, which ArrayFromJson wraps as the Items of an object before
    /// reading. An empty array is a valid result; only a null one counts as damage.
    /// </summary>
    public T[]? ArrayFromJsonFile<T>(string filepath) =>
        JsonResource(filepath) is { } text ? JsonUtils.ArrayFromJson<T>(text) ?? throw Damaged(filepath) : null;

    /// <summary>
    /// A caller cannot tell a failure from a stored default: a long that fails to load is 0, just
    /// like a saved 0. LoadOr asks KeyExists first, but its fallback covers only a missing key for
    /// value types, since their default is not null.
    /// </summary>
    public T? Load<T>(string key) where T : notnull
    {
        try
        {
            return SaveFile.Load<T>(key);
        }
        catch (Exception failure)
        {
            Log.Info(failure.Message);
            return default;
        }
    }

    public void Save<T>(string key, T value) where T : notnull => SaveFile.Save(key, value);

    public bool KeyExists(string key) => SaveFile.KeyExists(key);

    public bool ResourceExists(string path) => Resources.Exists(path);

    public void Decompress(string source, string destination) { }

    /// <summary>
    /// The name is a hash of the address, so one address leads to the same file each time. The
    /// invariant culture keeps the digits and sign the same whatever the device's language.
    /// </summary>
    public string TempPath(string url) =>
        DataPath("Temp", FileNames.StableHash(url).ToString(CultureInfo.InvariantCulture) + ".tmp");

    public string SongZovDownloadPath(string assetId) => AssetPath("Songs", assetId, ChartEnding);

    public string SongMp3DownloadPath(string assetId) => AssetPath("Mp3", assetId, Mp3Ending);

    /// <summary>
    /// An address holds characters that a file name cannot, so its MD5 text stands in as the name.
    /// The same address gives the same file, which lets a later look-up find the earlier download.
    /// </summary>
    public string SongPictureDownloadPath(string url) => DataPath("SongPicture", EncryptUtils.MD5Encrypt(url) + ".jpg");

    public string TrailMp3DownloadPath(string url) => DataPath("TrailMp3", EncryptUtils.MD5Encrypt(url) + Mp3Ending);

    public string AvatarDownloadPath(string avatarUrl) => DataPath("Avatars", EncryptUtils.MD5Encrypt(avatarUrl));

    public string SongSoundDownloadPath(string assetId) => AssetPath("Sound", assetId, Mp3Ending);

    public bool FileExists(string path) => File.Exists(path);

    public bool ResourceFileExists(string path) => Resources.Exists(path);

    public bool DownloadFileExists(string path) => File.Exists(path);

    public bool RawFileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public void DeleteFile(string path)
    {
        if (File.Exists(path)) Disc.Try(() => File.Delete(path));
    }

    /// <summary>
    /// Directory.Delete throws for a missing folder, so the check makes that case do nothing. With
    /// recursive false, a folder that still has content throws.
    /// </summary>
    public void DeleteDirectory(string path, bool recursive)
    {
        if (Directory.Exists(path)) Directory.Delete(path, recursive);
    }

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public AudioClip LoadAudio(string path) => AudioClip.Read(path);

    public string CombinePath(params string[] paths) => Path.Combine(paths);

    public void SaveData(string key, string jsonData) => DataManager.saveData(key, jsonData);

    /// <summary>
    /// The map becomes JSON text and takes the other overload, so GetDataWithKey can read it back
    /// as an object.
    /// </summary>
    public void SaveData(string key, Dictionary<string, object?> data) => SaveData(key, Json.Write(data));

    public Dictionary<string, object?>? GetDataWithKey(string key) =>
        DataManager.getDataWithKey(key) is { } text ? Json.ParseMap(text) : null;

    /// <summary>
    /// InitWithData fills the new model and reports whether the bytes were a chart. On false the
    /// model is dropped, so no caller sees one that is half filled.
    /// </summary>
    private static SongModel? ReadChart(byte[] bytes)
    {
        var chart = new SongModel();
        return chart.InitWithData(bytes) ? chart : null;
    }

    private static string? JsonResource(string filepath) => Resources.ReadText(JsonPath(filepath), JsonEnding);

    private static BuiltInFileException Damaged(string filepath) => new(JsonFile(filepath), "its text cannot be read");

    /// <summary>The file of a built-in record or array, for a reader that cannot go on without it.</summary>
    internal static BuiltInFileException Missing(string filepath) => new(JsonFile(filepath));

    private static string JsonFile(string filepath) =>
        Path.Join(ShippedFolders.Assets, JsonPath(filepath) + JsonEnding);

    /// <summary>
    /// Lets callers write the path with or without its ending: "Config/songs.json" and
    /// "Config/songs" both become "Config/songs", and the reader adds the ending again. The match
    /// is by exact case.
    /// </summary>
    private static string JsonPath(string filepath) => filepath.Replace(JsonEnding, "", StringComparison.Ordinal);

    /// <summary>
    /// The id becomes part of a path, so it is checked before a folder is asked for. A caller must
    /// test for the empty result before it opens or writes the file.
    /// </summary>
    private static string AssetPath(string folder, string assetId, string ending) =>
        AssetIds.Accept(assetId) ? DataPath(folder, assetId + ending) : "";

    private static string DataPath(string folder, string name) => Path.Join(Disc.Folder(folder), name);
}
