using System.Globalization;

namespace Pandrel.Game;

/// <summary>
/// How the city looks while a song plays, as the song table gives it. Colours are written <c>#RRGGBB</c>; what is left
/// out, or does not parse, stays as the sunset boulevard has it.
/// </summary>
public sealed class CityLookModel
{
    /// <summary>The sky's zenith, its middle and its horizon, into which the fog also fades.</summary>
    public string[] sky = [];

    /// <summary>The neon of towers, track and searchlights, in place of cyan, magenta and violet.</summary>
    public string[] lights = [];

    /// <summary><c>sun</c> or <c>moon</c>, low over the end of the track.</summary>
    public string disc = "";

    /// <summary>The disc's radius over the distance ahead.</summary>
    public float discSize;

    /// <summary>The sun from its bottom to its top, or the moon's one colour.</summary>
    public string[] discColours = [];

    /// <summary>Tint the towers' walls, twice over so that grey leaves them, and the light in their windows.</summary>
    public string walls = "", windows = "";

    /// <summary>The stars' brightness, and the far skyline's height, as shares of the usual.</summary>
    public float stars = 1, skyline = 1;

    /// <summary>The height of the towers beside the track, as a share of the usual.</summary>
    public float towers = 1;
}

/// <summary>A song's city, ready for the play's scene.</summary>
/// <param name="DiscRadius">Over the distance ahead.</param>
/// <param name="Towers">The towers' height beside the track, as a share of the usual.</param>
public sealed record CityLook(Atmosphere Atmosphere, bool IsSun, float DiscRadius, float Towers)
{
    public const float UsualDiscRadius = 0.1f;

    /// <summary>The sunset boulevard.</summary>
    public static readonly CityLook Usual = new(new Atmosphere(), IsSun: true, UsualDiscRadius, Towers: 1);

    public static CityLook Of(CityLookModel? model)
    {
        if (model is null) return Usual;
        var usual = Usual.Atmosphere;
        var isSun = model.disc != "moon";
        var atmosphere = new Atmosphere
        {
            Zenith = Pick(model.sky, 0, usual.Zenith),
            Dusk = Pick(model.sky, 1, usual.Dusk),
            Horizon = Pick(model.sky, 2, usual.Horizon),
            Lights = (Pick(model.lights, 0, usual.Lights.Cyan), Pick(model.lights, 1, usual.Lights.Magenta),
                Pick(model.lights, 2, usual.Lights.Violet)),
            Sun = isSun
                ? (Pick(model.discColours, 0, usual.Sun.Low), Pick(model.discColours, 1, usual.Sun.High))
                : usual.Sun,
            Moon = isSun ? usual.Moon : Pick(model.discColours, 0, usual.Moon),
            Towers = (Parse(model.walls) ?? Atmosphere.Grey, Parse(model.windows) ?? Colour.White),
            Stars = Share(model.stars, 0, 3),
            Skyline = Share(model.skyline, 0.3f, 2),
        };
        var radius = model.discSize > 0 ? Share(model.discSize, 0.02f, 0.2f) : UsualDiscRadius;
        return new CityLook(atmosphere, isSun, radius, Share(model.towers, 0.5f, 2));
    }

    private static Colour Pick(string[] colours, int index, Colour otherwise) =>
        index < colours.Length && Parse(colours[index]) is { } colour ? colour : otherwise;

    private static Colour? Parse(string text) =>
        text is ['#', .. var digits] && digits.Length == 6
        && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb)
            ? Colour.Hex(rgb)
            : null;

    /// <summary>A share out of its range is brought into it; one that is not a number is 1.</summary>
    private static float Share(float value, float least, float most) =>
        float.IsFinite(value) ? Math.Clamp(value, least, most) : 1;
}
