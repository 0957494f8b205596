/*
 * Asks whether to begin a subscription, with its length, free days and price set out as on a
 * receipt. Show builds the content for a product and opens it, and the confirm and cancel buttons
 * inherited from Sheet give the caller its one answer. Nothing is stored here: that is left to the
 * caller's callback.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Platform;

/// <summary>The receipt-like question before a subscription begins.</summary>
internal sealed class StoreSheet : Sheet
{
    private const float LineHeight = 56;

    public static StoreSheet Show(Product product, Action<bool> answer)
    {
        var sheet = new StoreSheet();
        sheet.Open(answer, sheet.Build(product));
        return sheet;
    }

    private SceneObject Build(Product product)
    {
        List<SceneObject> lines = [Line("StoreSheetLength", Days(product.Days), Colour.White)];
        // The length above already includes the free days: the monthly product shows 30 days, and
        // 3 of those as its trial.
        if (product.FreeDays > 0) lines.Add(Line("StoreSheetTrial", Days(product.FreeDays), Theme.Cyan));
        lines.Add(Line("StoreSheetPrice", product.Price, Colour.White));
        lines.Add(Line("StoreSheetDue", "Free", Theme.Green));
        // Three lines take 168 and four take 224, plus the margin. The dialog grows by the same
        // height, which keeps the parts placed from its bottom clear of the receipt.
        var receiptHeight = lines.Count * LineHeight + Theme.Margin;

        return Dialog("StoreSheetTitle", 760 + receiptHeight, onClose: null,
            Area(200, 200, Rays(Theme.Gold.WithAlpha(0.5f), 320), Icon("crown", 168).With(Motion.Bob(5))).Top(124),
            Label(product.NameTerm, Theme.Title with { Gradient = Theme.GoldSheen }, Theme.InnerWidth, 72).Top(320),
            Box(Theme.Well, Theme.InnerWidth, receiptHeight, Column(0, [.. lines])).Top(408),
            Explanation("StoreSheetNote").Bottom(212),
            ConfirmButton(Theme.Purchase, "StoreSheetSubscribe").Bottom(112),
            CancelButton().Bottom(36));
    }

    private static string Days(int days) => Localisation.Format("StoreSheetDays", days);

    private static SceneObject Line(string term, string value, Colour colour) => Area(Theme.InnerWidth, LineHeight,
        Label(term, new TextStyle(30) { Colour = Theme.SecondText }).Left(Theme.Margin),
        Label(value, Theme.Number with { Colour = colour }).Right(Theme.Margin));
}
