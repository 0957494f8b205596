namespace Pandrel.Game;

/// <summary>The game's way to files, built-in resources, the save file and the platform's store of user data.</summary>
public interface IStorageService
{
    /// <summary>None when the file is not a chart; throws when it cannot be read.</summary>
    SongModel? LoadZovFile(string filepath);

    SongModel? LoadZovFileFromResources(string path);

    object? LoadJsonFile(string filepath, Type type);

    T? LoadResource<T>(string path) where T : class, IResource<T>;

    /// <summary>Reads a built-in record, or none when there is no such file. The path may end in ".json".</summary>
    /// <exception cref="BuiltInFileException">The file cannot be read as such a record.</exception>
    object? LoadJsonResource(string filepath, Type type);

    /// <summary>Reads a built-in array, or none when there is no such file. The path may end in ".json".</summary>
    /// <exception cref="BuiltInFileException">The file holds no array.</exception>
    T[]? ArrayFromJsonFile<T>(string filepath);

    /// <summary>A value of the save file. Any failure is logged and gives the type's default.</summary>
    T? Load<T>(string key) where T : notnull;

    void Save<T>(string key, T value) where T : notnull;

    bool KeyExists(string key);

    bool ResourceExists(string path);

    /// <summary>Does nothing: no download is an archive.</summary>
    void Decompress(string source, string destination);

    /// <summary>Like every path below, this creates the file's folder, whether or not the file exists.</summary>
    string TempPath(string url);

    /// <summary>Like the other paths by asset id, empty for an id that is not a plain file name.</summary>
    string SongZovDownloadPath(string assetId);

    string SongMp3DownloadPath(string assetId);

    string SongPictureDownloadPath(string url);

    string TrailMp3DownloadPath(string url);

    string AvatarDownloadPath(string avatarUrl);

    string SongSoundDownloadPath(string assetId);

    bool FileExists(string path);

    bool ResourceFileExists(string path);

    bool DownloadFileExists(string path);

    bool RawFileExists(string path);

    bool DirectoryExists(string path);

    void DeleteFile(string path);

    void DeleteDirectory(string path, bool recursive);

    void CreateDirectory(string path);

    AudioClip LoadAudio(string path);

    string temporaryCachePath { get; }

    string CombinePath(params string[] paths);

    /// <summary>Hands a JSON text to the platform's store.</summary>
    void SaveData(string key, string jsonData);

    void SaveData(string key, Dictionary<string, object?> data);

    /// <summary>
    /// None unless the platform's store holds a JSON object under the key. Numbers are long or double.
    /// </summary>
    Dictionary<string, object?>? GetDataWithKey(string key);
}

public static class StorageServiceExtensions
{
    /// <summary>A value of the save file, for a key whose absence does not mean the type's default.</summary>
    public static T LoadOr<T>(this IStorageService storage, string key, T absent) where T : notnull =>
        storage.KeyExists(key) ? storage.Load<T>(key) ?? absent : absent;
}
