namespace Pandrel.Game;

/// <summary>The role table; row i holds id i + 1.</summary>
[Config, Unique]
public sealed class RoleListCnfComponent : IComponent { public List<RoleConfigModel> value = []; }

/// <summary>The weapon table; row i holds id i + 1.</summary>
[Config, Unique]
public sealed class WeaponListCnfComponent : IComponent { public List<WeaponConfigModel> value = []; }

/// <summary>A key sound and the name of its built-in clip.</summary>
[Config, PrimaryIndex]
public sealed class SoundComponent : IComponent { public string id = ""; public string name = ""; }

/// <summary>A song's or an author's name by language code.</summary>
[Config, PrimaryIndex]
public sealed class LanguageMusicComponent : IComponent
{
    public string tid = "";
    public Dictionary<string, string> songName = [];
}

/// <summary>How the city looks while a song plays.</summary>
[Config, PrimaryIndex]
public sealed class CityLookComponent : IComponent
{
    public string songId = "";
    public CityLook look = CityLook.Usual;
}

[Config, PrimaryIndex]
public sealed class RobotComponent : IComponent
{
    public string uid = "";
    public string name = "";
    public int sex;
    public string url = "";
}
