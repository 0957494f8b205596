namespace Pandrel.Platform;

/// <summary>The device's user data. While a profile is logged in, every save reaches that profile's copy too.</summary>
internal sealed class UserDataStore : IDataManager
{
    private const string DeviceShelf = "device", LoginShelf = "login", ProfileKey = "profile";

    private readonly Database _database;

    public UserDataStore(Database database)
    {
        _database = database;
        string[] shelves = [DeviceShelf, Profile.Facebook.Shelf, Profile.Google.Shelf];
        foreach (var shelf in shelves)
            database.Repair(shelf, IDataManager.GameKeys, text => Json.ParseMap(text) is not null);
    }

    public Profile? LinkedProfile => Profile.Find(_database.Get(LoginShelf, ProfileKey));

    public void saveData(string key, string json)
    {
        _database.Set(DeviceShelf, key, json);
        if (LinkedProfile is { } profile) _database.Set(profile.Shelf, key, json);
    }

    public string? getDataWithKey(string key) => _database.Get(DeviceShelf, key);

    /// <summary>Empties the device's store, and never a profile's.</summary>
    public void cleanData()
    {
        foreach (var key in _database.Keys(DeviceShelf)) _database.Set(DeviceShelf, key, null);
    }

    /// <summary>The game's texts that the profile holds, by key, leaving out those that cannot be read.</summary>
    public Dictionary<string, object?> Read(Profile profile) => IDataManager.GameKeys
        .Select(key => (Key: key, Map: (object?)Json.ParseMap(_database.Get(profile.Shelf, key) ?? "")))
        .Where(entry => entry.Map is not null)
        .ToDictionary();

    /// <summary>Makes the two copies one: the profile's texts hold, and it takes over those that it lacks.</summary>
    public void Link(Profile profile)
    {
        _database.Set(LoginShelf, ProfileKey, profile.Id);
        var readable = Read(profile);
        foreach (var key in IDataManager.GameKeys)
        {
            var own = _database.Get(profile.Shelf, key);
            if (own is not null && !readable.ContainsKey(key)) _database.Set(profile.Shelf, $"{key}.unreadable", own);
            if ((readable.ContainsKey(key) ? own : getDataWithKey(key)) is { } text) saveData(key, text);
        }
        saveData(IDataManager.UserInfoKey, Json.Write(profile.ToUserInfo()));
    }

    public void Unlink() => _database.Set(LoginShelf, ProfileKey, null);
}
