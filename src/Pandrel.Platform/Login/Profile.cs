namespace Pandrel.Platform;

/// <summary>The local stand-in for an account with one of the login providers.</summary>
internal sealed record Profile(string Id, string Name, int LoginType)
{
    public static Profile Facebook { get; } = new("local-nova", "Nova", LoginType: 2);

    public static Profile Google { get; } = new("local-echo", "Echo", LoginType: 3);

    public string AvatarPath => $"Avatars/{Name.ToLowerInvariant()}";

    /// <summary>Where the profile's copy of the user data lies in the database.</summary>
    public string Shelf => $"profile.{Id}";

    public static Profile? Find(string? id) => new[] { Facebook, Google }.FirstOrDefault(profile => profile.Id == id);

    public Dictionary<string, object?> ToUserInfo() =>
        new() { ["uid"] = Id, ["name"] = Name, ["avatar"] = $"resource://{AvatarPath}" };
}
