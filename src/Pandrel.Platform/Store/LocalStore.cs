/*
 * Keeps one end time for each product in the database, in Unix seconds, and works out from these
 * what is running. A confirmed sheet leads to Subscribe, which stores the new end and reports
 * through queryPurchases. That also notes the earliest end ahead, so that ReportChanges stays
 * quiet until it is reached and then reports anew.
 */
using System.Globalization;

namespace Pandrel.Platform;

/// <summary>Hands out the subscriptions for nothing, remembers when each one ends, and reports when it has.</summary>
internal sealed class LocalStore : IBillingManager
{
    private const string Shelf = "subscriptions";

    private readonly Database _database;

    private StoreSheet? _sheet;

    /// <summary>When the purchases last reported stop being true, in Unix seconds; 0 before the first report.</summary>
    private long _nextEnd;

    public LocalStore(Database database)
    {
        _database = database;
        database.Repair(Shelf, Product.All.Select(product => product.Sku), text => ReadEnd(text) is not null);
    }

    private static long Now => Clock.Now.ToUnixTimeSeconds();

    /// <summary>
    /// An end equal to Now no longer counts, which matches the comparison in ReportChanges: a
    /// report made in that very second already leaves the product out.
    /// </summary>
    private IEnumerable<Product> Running => Product.All.Where(product => EndOf(product) > Now);

    public void purchase(string sku, string oldSku)
    {
        if (Product.All.FirstOrDefault(product => product.Sku == sku) is not { } chosen)
        {
            Log.Warning($"LocalStore, no such product, sku={sku}");
            return;
        }
        _sheet?.Close();
        _sheet = StoreSheet.Show(chosen, confirmed =>
        {
            if (confirmed) Subscribe(chosen);
        });
    }

    public string getSkuDetails() => Json.Write(Product.All.ToDictionary(
        product => product.Sku, product => new { price = product.Price, freeTrialPeriod = product.FreeTrialPeriod }));

    public string getPurchaseInfo() => Json.Write(Running.ToDictionary(
        product => product.Sku, _ => new { isPurchased = 1, isPending = 0, isAcknowledged = 1 }));

    public void querySkuDetails() => Messages.ToBilling("OnSkuDetailsUpdate", getSkuDetails());

    public void queryPurchases()
    {
        // With nothing running this is long.MaxValue, so ReportChanges sends nothing more until
        // another purchase or query sets it.
        _nextEnd = Running.Select(EndOf).DefaultIfEmpty(long.MaxValue).Min();
        Messages.ToBilling("OnPurchasesInfoUpdate", getPurchaseInfo());
    }

    public void ReportChanges()
    {
        if (Now >= _nextEnd) queryPurchases();
    }

    private void Subscribe(Product product)
    {
        // Renewing early loses no time: a weekly subscription with 2 days left then ends 9 days
        // from now, while a new or lapsed one counts from Now.
        var end = Math.Max(Now, EndOf(product)) + product.Days * TimeSpan.SecondsPerDay;
        _database.Set(Shelf, product.Sku, end.ToString(CultureInfo.InvariantCulture));
        queryPurchases();
    }

    private long EndOf(Product product) =>
        ReadEnd(_database.Get(Shelf, product.Sku)) ?? 0;

    /// <summary>
    /// Null for a missing or unreadable entry, which EndOf turns into 0, an end long past.
    /// </summary>
    private static long? ReadEnd(string? text) =>
        long.TryParse(text, CultureInfo.InvariantCulture, out var end) ? end : null;
}
