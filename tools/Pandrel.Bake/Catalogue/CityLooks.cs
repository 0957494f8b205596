using Pandrel.Game;

namespace Pandrel.Bake;

/// <summary>
/// The twelve places of the song list, each a row of the city table beside the song table, so a new song brings its own
/// place. A red light would be mistaken for a bomb, so none is red.
/// </summary>
public static class CityLooks
{
    /// <summary>The sunset boulevard: a low striped sun over a violet night.</summary>
    public static CityLookModel Boulevard => new()
    {
        sky = ["#0B0724", "#2A0F5C", "#B02A8F"],
        lights = ["#31FDFF", "#FF3DA6", "#7B61FF"],
        discColours = ["#FF3894", "#FFE073"],
        notes = ["#31FDFF", "#9BFF45", "#45FF8F", "#8FD8FF", "#7CFFD8"],
    };

    /// <summary>The blue hour over the roofs: an orange sun going down, warm windows, round gates.</summary>
    public static CityLookModel BlueHour => new()
    {
        sky = ["#06142A", "#163F6E", "#E07A52"],
        lights = ["#5CE1FF", "#FF9A5C", "#7AA8FF"],
        discColours = ["#FF5A3D", "#FFC46B"],
        walls = "#5078A8",
        windows = "#FFE0A8",
        stars = 0.4f,
        discSize = 0.12f,
        notes = ["#31FDFF", "#9BFF45", "#A24CFF", "#45FF8F", "#7CFFD8"],
        gate = "round",
    };

    /// <summary>An arcade at night: a green horizon, a pink and yellow sun, blocky and tall, square gates.</summary>
    public static CityLookModel Arcade => new()
    {
        sky = ["#040A18", "#0E2448", "#1FA37E"],
        lights = ["#7CFF4F", "#FF3DF0", "#3D8BFF"],
        discColours = ["#FF3DF0", "#FFF25C"],
        walls = "#60FF38",
        skyline = 1.25f,
        towers = 1.15f,
        notes = ["#A24CFF", "#9BFF45", "#D9A6FF"],
        gate = "square",
    };

    /// <summary>A plum lounge under a big golden moon, with strings of lights over the way.</summary>
    public static CityLookModel Lounge => new()
    {
        sky = ["#12061C", "#3C0F4C", "#C2477A"],
        lights = ["#FFC94D", "#FF4FA0", "#A05CFF"],
        discColours = ["#FFE2A8"],
        disc = "moon",
        discSize = 0.13f,
        walls = "#A07090",
        windows = "#FFCF8A",
        stars = 0.7f,
        notes = ["#31FDFF", "#9BFF45", "#8FD8FF", "#45FF8F", "#7CFFD8"],
        gate = "round",
        things = ["lanterns"],
    };

    /// <summary>An old quarter at dusk: a great red sun, strung lanterns, shrine gates, low roofs.</summary>
    public static CityLookModel Lanterns => new()
    {
        sky = ["#1C0812", "#5C1826", "#E8703C"],
        lights = ["#FFB347", "#FF5C8A", "#FFD27A"],
        discColours = ["#FF4A2E", "#FFC36B"],
        discSize = 0.14f,
        walls = "#FF8040",
        windows = "#FFB070",
        stars = 0.3f,
        skyline = 0.7f,
        towers = 0.8f,
        notes = ["#31FDFF", "#45FF8F", "#A24CFF", "#9BFF45", "#7CFFD8"],
        gate = "torii",
        things = ["lanterns"],
    };

    /// <summary>A clear deep night full of stars and falling ones, under a thin moon.</summary>
    public static CityLookModel StarryNight => new()
    {
        sky = ["#02030F", "#0B1442", "#34388C"],
        lights = ["#9FE8FF", "#C78BFF", "#5F7BFF"],
        discColours = ["#E8F0FF"],
        disc = "moon",
        discSize = 0.06f,
        walls = "#5070C0",
        windows = "#D8E4FF",
        stars = 2.6f,
        skyline = 0.8f,
        notes = ["#31FDFF", "#9BFF45", "#8FD8FF", "#45FF8F", "#7CFFD8"],
        gate = "round",
        things = ["meteors"],
    };

    /// <summary>The far north: an aurora over a green horizon, a pale moon, cold walls.</summary>
    public static CityLookModel NorthernNight => new()
    {
        sky = ["#020B14", "#06303C", "#1E8C7A"],
        lights = ["#5CFFB0", "#B05CFF", "#3DC8FF"],
        discColours = ["#DFFFF4"],
        disc = "moon",
        discSize = 0.07f,
        walls = "#40C0A0",
        windows = "#D0FFF0",
        stars = 1.6f,
        notes = ["#A24CFF", "#9BFF45", "#D9A6FF", "#3680FF"],
        gate = "square",
        things = ["aurora"],
    };

    /// <summary>A warm tropical night under a huge orange moon, palms along the way.</summary>
    public static CityLookModel TropicalNight => new()
    {
        sky = ["#06141F", "#0E3B50", "#E0833A"],
        lights = ["#2ED8C8", "#FF5CA8", "#FFB02E"],
        discColours = ["#FFB347"],
        disc = "moon",
        discSize = 0.16f,
        walls = "#50C0A0",
        windows = "#FFC27A",
        stars = 0.8f,
        notes = ["#A24CFF", "#45FF8F", "#31FDFF", "#9BFF45", "#7CFFD8"],
        gate = "round",
        things = ["palms"],
    };

    /// <summary>A masked ball at midnight: deep blue, gold and orchid lights, a white moon, pointed gates.</summary>
    public static CityLookModel Midnight => new()
    {
        sky = ["#040414", "#141046", "#4C2A7C"],
        lights = ["#E8C86B", "#D63DFF", "#4F5CFF"],
        discColours = ["#F4F0FF"],
        walls = "#7070C0",
        disc = "moon",
        discSize = 0.085f,
        windows = "#FFE8C0",
        stars = 1.3f,
        skyline = 1.1f,
        notes = ["#31FDFF", "#9BFF45", "#8FD8FF", "#45FF8F", "#7CFFD8"],
        gate = "pointed",
    };

    /// <summary>A foundry town in smog: a dull sun, a neon serpent in the sky, no stars, tall black stacks.</summary>
    public static CityLookModel Foundry => new()
    {
        sky = ["#0E0606", "#3A1010", "#B8481E"],
        lights = ["#FFB21F", "#FF7A1F", "#9898C0"],
        discColours = ["#C8281E", "#FF8A2E"],
        discSize = 0.12f,
        walls = "#FFA040",
        windows = "#FFB080",
        stars = 0,
        skyline = 1.4f,
        towers = 1.3f,
        notes = ["#A24CFF", "#45FF8F", "#31FDFF", "#9BFF45", "#7CFFD8"],
        gate = "square",
        things = ["serpent"],
    };

    /// <summary>A rainy night: falling rain on a wet road, a moon behind the clouds, no stars, cold windows.</summary>
    public static CityLookModel Rain => new()
    {
        sky = ["#070B14", "#1A283C", "#4E708C"],
        lights = ["#8FE8FF", "#FF7AC8", "#7A9CFF"],
        discColours = ["#A8B8C8"],
        disc = "moon",
        discSize = 0.05f,
        walls = "#6888A8",
        windows = "#CFE6FF",
        stars = 0,
        notes = ["#9BFF45", "#A24CFF", "#45FF8F", "#7CFFD8"],
        gate = "pointed",
        things = ["rain"],
    };

    /// <summary>Dawn after a night's escape: a rising gold sun in a pink sky, the last stars, a launch tower.</summary>
    public static CityLookModel Dawn => new()
    {
        sky = ["#0C0C30", "#44308A", "#FF8A5C"],
        lights = ["#3DFFF0", "#FFD23D", "#FF5CA8"],
        discColours = ["#FF5C3D", "#FFE08A"],
        walls = "#A080A0",
        discSize = 0.14f,
        windows = "#FFE8D0",
        stars = 0.2f,
        towers = 1.2f,
        notes = ["#31FDFF", "#45FF8F", "#8FD8FF", "#9BFF45", "#7CFFD8"],
        things = ["launch-tower"],
    };
}
