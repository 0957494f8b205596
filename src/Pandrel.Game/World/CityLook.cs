using System.Globalization;

namespace Pandrel.Game;

/// <summary>
/// A row of the city table: how the city looks while a song plays. Colours are written <c>#RRGGBB</c>; what is left
/// out, or does not parse, stays as the sunset boulevard has it. The bake writes these rows and the game reads them.
/// </summary>
public sealed class CityLookModel : TableRow
{
    /// <summary>The song that plays in this city.</summary>
    public string id = "";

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

    /// <summary>The boxes' colours, section after section and round again, each clear of the sky and road.</summary>
    public string[] notes = [];

    /// <summary>
    /// What this city has and others lack: <c>lanterns</c>, <c>palms</c>, <c>rain</c>, <c>aurora</c>, <c>meteors</c>,
    /// <c>serpent</c> or <c>launch-tower</c>.
    /// </summary>
    public string[] things = [];

    /// <summary>
    /// The shape of the gates over the track: <c>octagon</c>, <c>round</c>, <c>square</c>, <c>pointed</c> or
    /// <c>torii</c>.
    /// </summary>
    public string gate = "";

    public override bool IsUsable() => id.Length > 0;
}

/// <summary>
/// A song's city, ready for a scene: the values that the city's shaders in <c>assets/Shaders/City</c> read, and what
/// the scene itself takes from it.
/// </summary>
/// <param name="Values">For the camera, by the names of the shaders' uniforms.</param>
/// <param name="Horizon">Into which the fog fades.</param>
/// <param name="Lights">The neon colours that stand in for cyan, magenta and violet.</param>
/// <param name="Towers">The towers' height beside the track, as a share of the usual.</param>
/// <param name="Notes">The boxes' colours, section after section.</param>
/// <param name="Things">Of those that the scene builds, what this city shows.</param>
/// <param name="Gate">The name of the gates' part of the city model.</param>
public sealed record CityLook(
    ShaderValues Values, Colour Horizon, (Colour Cyan, Colour Magenta, Colour Violet) Lights, float Towers,
    Colour[] Notes, IReadOnlySet<string> Things, string Gate)
{
    /// <summary>What the city's shaders draw, by the names of their switches.</summary>
    private static readonly (string Thing, string Switch)[] ShadedThings =
    [
        ("aurora", "AURORA"), ("meteors", "METEORS"), ("serpent", "SERPENT"), ("launch-tower", "LAUNCH_TOWER"),
        ("rain", "WET"),
    ];

    /// <summary>The gates' parts of the city model, by the names that the table gives them.</summary>
    private static readonly Dictionary<string, string> Gates = new(StringComparer.Ordinal)
    {
        ["round"] = "ArchRound",
        ["square"] = "ArchSquare",
        ["pointed"] = "ArchPointed",
        ["torii"] = "ArchTorii",
    };

    /// <summary>The tint that leaves walls as they are.</summary>
    private static readonly Colour Grey = new(0.5f, 0.5f, 0.5f);

    private static readonly Colour SunLow = new(1, 0.22f, 0.58f), SunHigh = new(1, 0.88f, 0.45f);
    private static readonly Colour Moon = new(0.92f, 0.95f, 1);
    private const float UsualDiscRadius = 0.1f;

    /// <summary>The sunset boulevard.</summary>
    public static readonly CityLook Usual = Of(new CityLookModel());

    /// <summary>The city of a song, as the city table gives it; the boulevard where it says nothing.</summary>
    public static CityLook OfSong(string songId) =>
        Contexts.sharedInstance.config.GetEntityWithCityLook(songId)?.cityLook.look ?? Usual;

    public static CityLook Of(CityLookModel model)
    {
        var isSun = model.disc != "moon";
        var lights = (Cyan: Pick(model.lights, 0, Theme.Cyan), Magenta: Pick(model.lights, 1, Theme.Magenta),
            Violet: Pick(model.lights, 2, Theme.Violet));
        var horizon = Pick(model.sky, 2, Theme.Horizon);
        var values = new ShaderValues()
            .Set("Zenith", Pick(model.sky, 0, Theme.Zenith))
            .Set("Dusk", Pick(model.sky, 1, Theme.Dusk))
            .Set("Horizon", horizon)
            .Set("Cyan", lights.Cyan)
            .Set("Magenta", lights.Magenta)
            .Set("Violet", lights.Violet)
            .Set("lightMapping", LightMapping(lights.Cyan, lights.Magenta, lights.Violet))
            .Set("sunLow", isSun ? Pick(model.discColours, 0, SunLow) : SunLow)
            .Set("sunHigh", isSun ? Pick(model.discColours, 1, SunHigh) : SunHigh)
            .Set("moon", isSun ? Moon : Pick(model.discColours, 0, Moon))
            .Set("discRadius", model.discSize > 0 ? Share(model.discSize, 0.02f, 0.2f) : UsualDiscRadius)
            .Set("isSun", isSun ? 1 : 0)
            .Set("walls", Parse(model.walls) ?? Grey)
            .Set("windows", Parse(model.windows) ?? Colour.White)
            .Set("starLight", Share(model.stars, 0, 3))
            .Set("skylineHeight", Share(model.skyline, 0.3f, 2));
        var things = model.things.ToHashSet(StringComparer.Ordinal);
        foreach (var (thing, name) in ShadedThings) values.Switch(name, things.Contains(thing));

        Colour[] notes = [.. model.notes.Select(Parse).OfType<Colour>()];
        return new CityLook(
            values, horizon, lights, Share(model.towers, 0.5f, 2), notes is [] ? NoteLooks.SectionColours : notes,
            things, Gates.GetValueOrDefault(model.gate, "Arch"));
    }

    /// <summary>Shows the city in what a camera sees.</summary>
    public void Dress(Camera camera)
    {
        camera.ShaderValues = Values;
        camera.Lighting = camera.Lighting with { LeftRim = Lights.Cyan, RightRim = Lights.Magenta };
        if (camera.Object.Find<FogEffect>() is { } fog) fog.Colour = Horizon;
    }

    /// <summary>
    /// Takes a colour made of the usual neon colours to the same mixture of the city's, for a row vector on the left.
    /// </summary>
    private static Matrix4x4 LightMapping(Colour cyan, Colour magenta, Colour violet)
    {
        Matrix4x4.Invert(Rows(Theme.Cyan, Theme.Magenta, Theme.Violet), out var usual);
        return usual * Rows(cyan, magenta, violet);
    }

    /// <summary>A matrix that takes the unit vectors to the colours, for a row vector on the left.</summary>
    private static Matrix4x4 Rows(Colour x, Colour y, Colour z) =>
        new(x.R, x.G, x.B, 0, y.R, y.G, y.B, 0, z.R, z.G, z.B, 0, 0, 0, 0, 1);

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
