namespace Pandrel.Game;

/// <summary>One of the subscriptions, in the words of the screens that offer it.</summary>
internal sealed record VipOffer(string Sku, string PriceTerm)
{
    public static VipOffer Weekly { get; } = new(BillingConsts.SkuVipWeekly, "VipWeek");

    public static VipOffer Monthly { get; } = new(BillingConsts.SkuVipMonthly, "VipMonth");

    public static VipOffer Yearly { get; } = new(BillingConsts.SkuVipYearly, "VipYear");

    /// <summary>The ground on which VIP is offered.</summary>
    public static ShapeStyle Velvet { get; } = Theme.Well with
    {
        Fill = new Gradient(Colour.Hex(0x57207F), Colour.Hex(0x2A1257)),
        Edge = new Gradient(Theme.Gold, Theme.Magenta.WithAlpha(0.6f)),
        EdgeWidth = 3,
    };

    /// <summary>Whether the store has told its price.</summary>
    public bool HasDetails => Details is not null;

    public string PriceText => Localisation.Format(PriceTerm, Details?.price.Value ?? "?");

    /// <summary>None without a free trial, or while the store has not said.</summary>
    public string? TrialText => Details?.freeTrialPeriod.Value is [_, ..] period
        ? Localisation.Format("VipTrail", GetFreeTrailPeriodString(period))
        : null;

    // A report of purchases can make the product's entity before its details have come.
    private BillingEntity? Details =>
        Contexts.sharedInstance.billing.GetEntityWithSku(Sku) is { hasPrice: true } product ? product : null;

    /// <summary>The digits of a period such as "P3D".</summary>
    public static string GetFreeTrailPeriodString(string period) => string.Concat(period.Where(char.IsAsciiDigit));

    /// <param name="clickEvent">The button's analytics event, which also tags the purchase.</param>
    public void Purchase(string clickEvent)
    {
        Contexts.sharedInstance.analytics.LogEvent(clickEvent);
        BillingHelper.Purchase(Sku, clickEvent);
    }
}
