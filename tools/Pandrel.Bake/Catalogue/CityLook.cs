namespace Pandrel.Bake;

/// <summary>
/// How the city looks while a song plays: the sky from its zenith to its horizon, the three neon colours that stand in
/// for cyan, magenta and violet, a sun or a moon, and the towers. Colours are <c>#RRGGBB</c>. The song table carries
/// it, so a new song brings its own place.
/// </summary>
public sealed record CityLook(string[] Sky, string[] Lights, string[] DiscColours)
{
    public string Disc { get; init; } = "sun";

    /// <summary>The disc's radius over the distance ahead.</summary>
    public float DiscSize { get; init; } = 0.1f;

    /// <summary>Tints the towers' walls, twice over: grey leaves them as they are.</summary>
    public string Walls { get; init; } = "#808080";

    /// <summary>Multiplies the light in the towers' windows.</summary>

    public string Windows { get; init; } = "#FFFFFF";

    /// <summary>As shares of the usual: the stars' brightness, the far skyline's height, the towers' height.</summary>
    public float Stars { get; init; } = 1;

    public float Skyline { get; init; } = 1;
    public float Towers { get; init; } = 1;

    /// <summary>The cell of the song table.</summary>
    public object Row => new
    {
        sky = Sky,
        lights = Lights,
        disc = Disc,
        discSize = DiscSize,
        discColours = DiscColours,
        walls = Walls,
        windows = Windows,
        stars = Stars,
        skyline = Skyline,
        towers = Towers,
    };
}

/// <summary>The twelve places of the song list. A red light would be mistaken for a bomb, so none is red.</summary>
public static class CityLooks
{
    /// <summary>The sunset boulevard: a low striped sun over a violet night.</summary>
    public static readonly CityLook Boulevard = new(
        ["#0B0724", "#2A0F5C", "#B02A8F"], ["#31FDFF", "#FF3DA6", "#7B61FF"], ["#FF3894", "#FFE073"]);

    /// <summary>The blue hour over the roofs: an orange sun going down, warm windows.</summary>
    public static readonly CityLook BlueHour = new(
        ["#06142A", "#163F6E", "#E07A52"], ["#5CE1FF", "#FF9A5C", "#7AA8FF"], ["#FF5A3D", "#FFC46B"])
    { Walls = "#5078A8", Windows = "#FFE0A8", Stars = 0.4f, DiscSize = 0.12f };

    /// <summary>An arcade at night: a green horizon, a pink and yellow sun, blocky and tall.</summary>
    public static readonly CityLook Arcade = new(
        ["#040A18", "#0E2448", "#1FA37E"], ["#7CFF4F", "#FF3DF0", "#3D8BFF"], ["#FF3DF0", "#FFF25C"])
    { Walls = "#60FF38", Skyline = 1.25f, Towers = 1.15f };

    /// <summary>A plum lounge under a big golden moon.</summary>
    public static readonly CityLook Lounge = new(
        ["#12061C", "#3C0F4C", "#C2477A"], ["#FFC94D", "#FF4FA0", "#A05CFF"], ["#FFE2A8"])
    { Disc = "moon", DiscSize = 0.13f, Walls = "#A07090", Windows = "#FFCF8A", Stars = 0.7f };

    /// <summary>An old quarter at dusk: a great red sun, amber lanterns, low roofs.</summary>
    public static readonly CityLook Lanterns = new(
        ["#1C0812", "#5C1826", "#E8703C"], ["#FFB347", "#FF5C8A", "#FFD27A"], ["#FF4A2E", "#FFC36B"])
    { DiscSize = 0.14f, Walls = "#FF8040", Windows = "#FFB070", Stars = 0.3f, Skyline = 0.7f, Towers = 0.8f };

    /// <summary>A clear deep night full of stars, under a thin moon.</summary>
    public static readonly CityLook StarryNight = new(
        ["#02030F", "#0B1442", "#34388C"], ["#9FE8FF", "#C78BFF", "#5F7BFF"], ["#E8F0FF"])
    { Disc = "moon", DiscSize = 0.06f, Walls = "#5070C0", Windows = "#D8E4FF", Stars = 2.6f, Skyline = 0.8f };

    /// <summary>The far north: a green glow on the horizon, a pale moon, cold walls.</summary>
    public static readonly CityLook NorthernNight = new(
        ["#020B14", "#06303C", "#1E8C7A"], ["#5CFFB0", "#B05CFF", "#3DC8FF"], ["#DFFFF4"])
    { Disc = "moon", DiscSize = 0.07f, Walls = "#40C0A0", Windows = "#D0FFF0", Stars = 1.6f };

    /// <summary>A warm tropical night under a huge orange moon.</summary>
    public static readonly CityLook TropicalNight = new(
        ["#06141F", "#0E3B50", "#E0833A"], ["#2ED8C8", "#FF5CA8", "#FFB02E"], ["#FFB347"])
    { Disc = "moon", DiscSize = 0.16f, Walls = "#50C0A0", Windows = "#FFC27A", Stars = 0.8f };

    /// <summary>Midnight at a masked ball: deep blue and violet, gold and orchid lights, a white moon.</summary>
    public static readonly CityLook Midnight = new(
        ["#040414", "#141046", "#4C2A7C"], ["#E8C86B", "#D63DFF", "#4F5CFF"], ["#F4F0FF"])
    { Walls = "#7070C0", Disc = "moon", DiscSize = 0.085f, Windows = "#FFE8C0", Stars = 1.3f, Skyline = 1.1f };

    /// <summary>A foundry town in smog: a dull sun, amber and orange lights, no stars, tall black stacks.</summary>
    public static readonly CityLook Foundry = new(
        ["#0E0606", "#3A1010", "#B8481E"], ["#FFB21F", "#FF7A1F", "#9898C0"], ["#C8281E", "#FF8A2E"])
    { DiscSize = 0.12f, Walls = "#FFA040", Windows = "#FFB080", Stars = 0, Skyline = 1.4f, Towers = 1.3f };

    /// <summary>A rainy night: grey-blue, a moon behind the clouds, no stars, cold windows.</summary>
    public static readonly CityLook Rain = new(
        ["#070B14", "#1A283C", "#4E708C"], ["#8FE8FF", "#FF7AC8", "#7A9CFF"], ["#A8B8C8"])
    { Disc = "moon", DiscSize = 0.05f, Walls = "#6888A8", Windows = "#CFE6FF", Stars = 0 };

    /// <summary>Dawn after a night's escape: a rising gold sun in a pink sky, the last stars.</summary>
    public static readonly CityLook Dawn = new(
        ["#0C0C30", "#44308A", "#FF8A5C"], ["#3DFFF0", "#FFD23D", "#FF5CA8"], ["#FF5C3D", "#FFE08A"])
    { Walls = "#A080A0", DiscSize = 0.14f, Windows = "#FFE8D0", Stars = 0.2f, Towers = 1.2f };
}
