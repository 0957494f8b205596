/*
 * Lays out the song purchase popup and wires its texts, buttons, cover and coin flights into the
 * view. The purchase button and the coin advertisement share one place, and RefreshBtn decides
 * which of them shows. The purse is built like the home screen's coin counter, so that OnLateTick
 * can lay it over that one.
 */
using static Pandrel.Engine.Kit;
using static Pandrel.Game.ShopKit;

namespace Pandrel.Game;

public sealed partial class BuySongPanel
{
    private const float Height = 976, CoverSize = 328, ButtonWidth = 440;

    [Template("Prefabs/Ui/Misc/BuySongPanel")]
    private static SceneObject Build()
    {
        var view = new BuySongPanel();
        var coin = Icon("coin", 66).Named("coinImageCoin");
        // The text and the coin are also handed to the flights below, so a flight ends at this
        // purse and counts up in it.
        var purse = ScreenKit.Counter(coin, Label("", Theme.Number, width: 132).Wire(out TapText coinText));
        purse.Get<Shape>().Style = Theme.Pill with { Fill = Theme.CardDark };
        var price = Row(10,
            Plate(Theme.Pill with { Edge = Theme.Gold.WithAlpha(0.7f) }),
            Icon("coin", 52),
            Label("", Theme.Title with { Size = 46, Gradient = Theme.GoldSheen }).Wire(out view.priceText))
            .Padded(32, 6);

        return PopupFrame(view, "BuySongTitle", Height, view.OnClose,
            view.Sleeve().Top(148),
            Label("", SongDisplay.NameStyle with { Size = 46 }, Theme.InnerWidth)
                .Wire(out view.nameText).Named("songNameText").At(0, -44),
            Label("", SongDisplay.AuthorStyle with { Size = 28 }, Theme.InnerWidth)
                .Wire(out view.authorText).Named("authorNameText").At(0, -92),
            price.At(0, -164),
            Label("", Theme.Note, Theme.InnerWidth, 72).Wire(out view.tipText).Bottom(188),
            PushButton(Theme.Purchase, "BuySong", view.OnBuy, ButtonWidth, 104)
                .Wire(out view.buyButton).Bottom(52).With(Motion.Pulse(0.03f)),
            AdOffer.ForCoins(view.OnAd, ButtonWidth).Wire(out view.adButton).Bottom(52))
            .With(purse.Wire(out view.purse).TopRight(Theme.Margin, Theme.Margin))
            .With(view._flights = new CoinFlyAnimation { coinText = coinText, coinImage = coin });
    }

    /// <summary>The cover, with the record sliding out of it.</summary>
    private SceneObject Sleeve()
    {
        const float pull = 64;
        // The record waits at -64, centred behind the cover, and slides to 72 between 0.2 and 0.8.
        // The cover's right edge is at -64 + 164 = 100, so the record ends up partly in view.
        var slide = new AnimationClip("slide").X(AnimationClip.Self, (0.2f, -pull), (0.8f, pull + 8, Ease.OutCubic));
        // The empty outer area carries the slide and the inner record the spin, so the two motions
        // act on different objects.
        var record = Area(0, 0, Record(CoverSize - 16).With(Motion.Spin(seconds: 6)));
        var cover = Box(Theme.Card with { Radius = 20 }, CoverSize, CoverSize,
            SongDisplay.FramedCover(CoverSize, 20).Wire(out songImage),
            ListenIndicator.Build("shiting_dh_01", iconSize: 72).Wire(out _indicator));
        return Area(Theme.InnerWidth, CoverSize,
            Halo(Theme.Magenta.WithAlpha(0.45f), 560),
            record.With(new Animator(slide)),
            cover.At(-pull, 0).Clickable(OnListen));
    }
}
