namespace Pandrel.Game;

/// <summary>How a role or weapon is presented, wherever it appears on a card.</summary>
public static class ItemLooks
{
    /// <summary>
    /// The one colour of each rarity, by its label. Every place that shows a rarity, as a label, a card's light or a
    /// prize's glow, takes its colour from here.
    /// </summary>
    public static IReadOnlyDictionary<string, Colour> RarityColours { get; } = new Dictionary<string, Colour>
    {
        ["R"] = Colour.Hex(0x6FA8FF),
        ["SR"] = Colour.Hex(0xB47BFF),
        ["SSR"] = Theme.Gold,
    };

    /// <summary>"R", "SR" or "SSR".</summary>
    public static string Rarity(this ItemConfigModel row) => Constants.SsrText[row.lv];

    public static Colour RarityColour(this ItemConfigModel row) => RarityColours[row.Rarity()];

    /// <summary>Shows the row's rarity in its colour.</summary>
    public static void ShowRarity(this TapText label, ItemConfigModel row) =>
        (label.Value, label.Colour) = (row.Rarity(), row.RarityColour());

    public static ShapeStyle Frame(this ItemConfigModel row) => Frame(row.RarityColour());

    /// <summary>A card that is lit from above in a colour.</summary>
    public static ShapeStyle Frame(Colour colour)
    {
        // Yellow over the card's indigo turns to mud, so a warm light leans towards pink and is stronger.
        var warmth = Math.Max(colour.G - colour.B, 0);
        var hue = Colour.Lerp(colour, Theme.Magenta, warmth * 0.6f);
        var light = Colour.Lerp(Theme.CardLight, hue, 0.45f + warmth * 0.55f);
        return new(new Gradient(light, Theme.Dusk), Theme.Corner)
        {
            Edge = new Gradient(colour, colour.WithAlpha(0.5f)),
            EdgeWidth = 3,
        };
    }

    public static string PicturePath(this ItemConfigModel row) => $"Cards/{Key(row)}";

    public static string NameTerm(this ItemConfigModel row) => $"Name_{Key(row)}";

    public static string IconName(this ObtainWay way) => way switch
    {
        ObtainWay.SignIn => "gift",
        ObtainWay.Buy => "coin",
        ObtainWay.Vip => "crown",
        ObtainWay.Ad => "ad",
        _ => "lock",
    };

    /// <summary>A downloaded table may name a picture that this version lacks.</summary>
    private static string Key(ItemConfigModel row) => row is RoleConfigModel
        ? Invariant($"role{Math.Min(row.mid, Constants.RoleCount)}")
        : Invariant($"weapon{Math.Min(row.mid, Constants.WeaponCount)}");
}
