/*
 * Lays out the coin offer popup and wires the parts that RefreshCoinAd changes: the rays, the tip
 * and the advertisement button. Rays come before the picture, to shine from behind it.
 */
using static Pandrel.Engine.Kit;
using static Pandrel.Game.ShopKit;

namespace Pandrel.Game;

public sealed partial class CoinPanel
{
    [Template("Prefabs/Ui/Misc/CoinPanel")]
    private static SceneObject Build()
    {
        var view = new CoinPanel();
        return PopupFrame(view, "CoinOfferTitle", height: 776, view.OnClose,
            Rays(Theme.Gold.WithAlpha(0.5f), 480).Wire(out view.shinyGo).Top(76),
            Illustration("coins", 368, Theme.Gold).Named("bigCoinImage").Top(128),
            Label("", Theme.Body, Theme.InnerWidth - 48, 88).Wire(out view.tipText).Bottom(180),
            AdOffer.ForCoins(view.OnAd, 440).Wire(out view.adButton).Bottom(56));
    }
}
