/*
 * Turns the store's JSON texts into product entities of the billing context and answers from them
 * whether the player is VIP. A text is an object keyed by product id; ReadProducts checks it whole
 * before anything is written. Prices and purchases then meet on one entity per id, which Product
 * finds or creates, so either text may come first. The VIP questions look those entities up by the
 * ids in BillingConsts.
 */
namespace Pandrel.Game;

/// <summary>Applies the store's texts. A text with a fault anywhere in it changes nothing.</summary>
public static class BillingContextExtensions
{
    private const string Price = "price", FreeTrialPeriod = "freeTrialPeriod";
    private const string IsPurchased = "isPurchased", IsPending = "isPending", IsAcknowledged = "isAcknowledged";

    /// <summary>
    /// A product without a price gets "0", and one without a trial period gets an empty text.
    /// Products that the text leaves out keep their earlier values, unlike in UpdatePurchaseInfo.
    /// The signal goes out once, after the last product is written, and not at all for an
    /// unreadable text.
    /// </summary>
    public static void UpdateSkuDetails(this BillingContext context, string jsonStr)
    {
        Log.Info($"BillingContextExtensions UpdateSkuDetails {jsonStr}");
        if (ReadProducts<string>(jsonStr, Price, FreeTrialPeriod) is not { } products) return;

        foreach (var (sku, fields) in products)
        {
            var product = context.Product(sku, BillingModelType.SkuDetailModel);
            product.ReplacePrice(fields.Text(Price) ?? "0");
            product.ReplaceFreeTrialPeriod(fields.Text(FreeTrialPeriod) ?? "");
        }
        Signals.Get<SkuDetailsSignal>().Dispatch(true);
    }

    /// <summary>A product that the text leaves out is no longer purchased.</summary>
    /// <returns>Whether the text could be read.</returns>
    public static bool UpdatePurchaseInfo(this BillingContext context, string jsonStr)
    {
        Log.Info($"BillingContextExtensions UpdatePurchaseInfo {jsonStr}");
        // The flags must be whole numbers, and only 1 means yes. An empty object is readable too:
        // it passes this check, clears every purchase below and returns true.
        if (ReadProducts<long>(jsonStr, IsPurchased, IsPending, IsAcknowledged) is not { } products) return false;

        // This must come before the loop that writes the text's products, or it would wipe what
        // that loop has just set. The has-checks leave alone products known only by their price,
        // which have no purchase data to clear.
        foreach (var product in context.GetEntities(BillingMatcher.Sku))
        {
            if (product.hasIsPurchased) product.ReplaceIsPurchased(false);
            if (product.hasIsAcknowledged) product.ReplaceIsAcknowledged(false);
        }
        foreach (var (sku, fields) in products)
        {
            var product = context.Product(sku, BillingModelType.PurchaseModel);
            product.ReplaceIsPurchased(fields.Int(IsPurchased) == 1);
            product.ReplaceIsPending(fields.Int(IsPending) == 1);
            product.ReplaceIsAcknowledged(fields.Int(IsAcknowledged) == 1);
        }
        return true;
    }

    /// <summary>What the store last said. The rest of the game asks the context's <c>isVip</c> flag.</summary>
    public static bool IsVip(this BillingContext context) =>
        context.IsWeeklyVip() || context.IsMonthlyVip() || context.IsYearlyVip();

    public static bool IsWeeklyVip(this BillingContext context) => context.OwnsAny(BillingConsts.VipWeeklySkus);

    public static bool IsMonthlyVip(this BillingContext context) => context.OwnsAny(BillingConsts.VipMonthlySkus);

    public static bool IsYearlyVip(this BillingContext context) => context.OwnsAny(BillingConsts.VipYearlySkus);

    /// <summary>
    /// Both flags are needed: a product with isPurchased 1 and isAcknowledged 0 is not owned yet.
    /// Null and products without purchase data count as not owned, so callers can pass a failed
    /// look-up straight in.
    /// </summary>
    internal static bool IsOwned(BillingEntity? product) =>
        product is { hasIsPurchased: true, hasIsAcknowledged: true } && product.isPurchased.Value &&
        product.isAcknowledged.Value;

    /// <summary>
    /// An id the store has never mentioned has no entity; the look-up gives null, which IsOwned
    /// takes as a no.
    /// </summary>
    private static bool OwnsAny(this BillingContext context, IEnumerable<string> skus) =>
        skus.Select(context.GetEntityWithSku).Any(IsOwned);

    /// <summary>
    /// Reuses the entity of a known id, so the index keeps one product for each. The writer's kind
    /// is replaced on every update and tells only who wrote last.
    /// </summary>
    private static BillingEntity Product(this BillingContext context, string sku, BillingModelType writer)
    {
        var product = context.GetEntityWithSku(sku) ?? context.CreateEntity();
        product.ReplaceSku(sku);
        product.ReplaceBillingModelType(writer);
        return product;
    }

    /// <summary>
    /// The products of a text, or none unless it is an object of objects whose named fields are of one kind.
    /// </summary>
    private static List<(string Sku, StoredMap Fields)>? ReadProducts<TField>(string json, params string[] names)
    {
        // The cast below relies on All having tested every value first; one that is not an object
        // would have refused the text.
        if (Json.ParseMap(json) is { } products && products.Values.All(IsProduct))
            return [.. products.Select(each => (each.Key, new StoredMap((Dictionary<string, object?>)each.Value!)))];

        Log.Warning("BillingContextExtensions, the store's text cannot be read");
        return null;

        // A field may be absent, but one that is present must have the right kind. With TField
        // string, {} passes while {"price": null} or {"price": 5} refuses the whole text.
        bool IsProduct(object? value) => value is Dictionary<string, object?> fields &&
            names.All(name => !fields.TryGetValue(name, out var field) || field is TField);
    }
}
