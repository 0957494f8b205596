namespace Pandrel.Game;

/// <summary>How a role or weapon is presented, wherever it appears on a card.</summary>
public static class ItemLooks
{
    private static readonly Colour[] Rarities =
    [
        Colour.Hex(0x6FA8FF), Colour.Hex(0xB47BFF), Theme.Gold, Colour.Hex(0xFFA02E),
        Colour.Hex(0xFF7A5C), Theme.Magenta, Colour.Hex(0x8CFFF0),
    ];

    public static Colour RarityColour(this ItemConfigModel row) => Rarities[row.lv];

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
