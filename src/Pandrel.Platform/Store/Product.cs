namespace Pandrel.Platform;

/// <summary>A subscription on sale.</summary>
/// <param name="Days">How long it lasts, its free days included.</param>
internal sealed record Product(string Sku, string NameTerm, string Price, int Days, int FreeDays = 0)
{
    public static IReadOnlyList<Product> All { get; } =
    [
        new("com.zov.pandrel.vip_weekly", "StoreWeekly", "$2.99", Days: 7),
        new("com.zov.pandrel.vip_monthly", "StoreMonthly", "$7.99", Days: 30, FreeDays: 3),
        new("com.zov.pandrel.vip_yearly", "StoreYearly", "$39.99", Days: 365),
    ];

    /// <summary>The free days as an ISO 8601 period, or empty with none.</summary>
    public string FreeTrialPeriod => FreeDays > 0 ? $"P{FreeDays}D" : "";
}
