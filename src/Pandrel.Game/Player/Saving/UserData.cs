namespace Pandrel.Game;

/// <summary>Restores, resets and writes out the three texts in which the platform keeps the player.</summary>
public static partial class UserData
{
    private static Contexts Contexts => Contexts.sharedInstance;

    /// <summary>The identity is the platform's to store, so applying it never writes it back.</summary>
    public static void ReplaceUserInfo(Dictionary<string, object?> map)
    {
        var (info, stored) = (Contexts.userInfo, new StoredMap(map));
        if (stored.Has("uid")) info.ReplaceUserId(stored.Text("uid") ?? "");
        if (stored.Has("name")) info.ReplaceUserName(stored.Text("name") ?? "");
        if (stored.Has("avatar")) info.ReplaceUserAvatar(stored.Text("avatar") ?? "");
        info.ReplaceDoNotSave(true, UserInfoText());
    }

    internal static string UserInfoText()
    {
        var info = Contexts.userInfo;
        return Json.Write(new Dictionary<string, object?>
        {
            ["uid"] = info.hasUserId ? info.userId.Id : null,
            ["name"] = info.hasUserName ? info.userName.name : null,
            ["avatar"] = info.hasUserAvatar ? info.userAvatar.avatar : null,
        });
    }

    /// <summary>
    /// What is stored under a key. A text that cannot be read is kept aside, as the next save replaces it.
    /// </summary>
    internal static Dictionary<string, object?>? Load(string key)
    {
        if (Services.Storage.GetDataWithKey(key) is { } map) return map;
        if (DataManager.getDataWithKey(key) is { Length: > 0 } unreadable) KeepAside(key, unreadable);
        return null;
    }

    private static void KeepAside(string key, string text)
    {
        for (var number = 1; ; number++)
        {
            var aside = Invariant($"{key}.unreadable.{number}");
            if (DataManager.getDataWithKey(aside) is { } earlier && earlier != text) continue;

            Log.Warning($"UserData, {key} cannot be read and is kept as {aside}");
            Services.Storage.SaveData(aside, text);
            return;
        }
    }
}
