using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

// The upper part is a poster, which is also the picture that is shared: the verdict, the stars, the role and its score.
public sealed partial class ResultPanel
{
    private const float CardWidth = 328, CardHeight = 472;

    /// <summary>
    /// Half the card's width from the poster's right margin: where the card and all below it are centred.
    /// </summary>
    private const float CardCentre = 179;

    /// <summary>From the poster's top to the front of the role's podium.</summary>
    internal const float FloorDepth = 856;

    /// <summary>From the poster's top to the point that a wide screen's buttons hang from.</summary>
    private const float ScoreDepth = 736;

    /// <summary>What a wide screen's buttons need below that point.</summary>
    private const float WideButtonsHeight = 376;

    /// <summary>
    /// The coins and buttons start at the scale that fits a wide screen's column; the entrance enlarges them.
    /// </summary>
    private const float WideScale = CardWidth / ButtonWidth, ButtonWidth = 432;

    /// <summary>The home button leaves room for the share button on its left.</summary>
    private const float HomeOffset = 66;

    [Template("Prefabs/Ui/ResultUI/ResultPanel")]
    private static SceneObject Build()
    {
        var view = new ResultPanel();
        var height = Canvas.ScreenSize.Y;
        var posterScale = Math.Clamp((height - WideButtonsHeight) / ScoreDepth, 0.5f, 1);
        var below = (height - FloorDepth) / 2;

        // A screen taller than the shorter design centres the whole stack, and the city's sky takes the room above.
        var drop = Math.Max(height - DesignResolution.Height2, 0) / 2;

        return Page(view,
            Blocker(),
            ResultMoods.Won(posterScale, drop).Wire(out view.winBgImg).Hidden(),
            ResultMoods.Lost(posterScale, drop).Wire(out view.loseBgImg).Hidden(),
            view.Poster().Placed(Vector3.Zero, scale: posterScale).Top(drop),
            view.Earnings(CardCentre * posterScale).Placed(Vector3.Zero, scale: WideScale)
                .Bottom(below + 84).Wire(out view.coinPanel),
            view.Offer().Placed(Vector3.Zero, scale: WideScale).Bottom(below + 8).Wire(out view.adButtonPanel),
            view.WayOut().Placed(Vector3.Zero, scale: WideScale).Bottom(below - 124, HomeOffset)
                .Wire(out view.backButtonPanel))
            .With(view._animator = new Animator(Entrance()));
    }

    private static AnimationClip Entrance() => new AnimationClip("entrance")
        .X(nameof(ScorePanel), (0.1f, 400), (0.5f, CardCentre - 160, Ease.OutCubic))
        .Scale(nameof(coinPanel), (0.9f, 0), (1.25f, 1, Ease.OutBack))
        .Scale(nameof(adButtonPanel), (1.05f, 0), (1.4f, 1, Ease.OutBack))
        .Scale(nameof(backButtonPanel), (1.2f, 0), (1.55f, 1, Ease.OutBack));

    private SceneObject Poster()
    {
        var role = new SceneObject("").Placed(Vector3.Zero, new Vector3(6, 158, 0), scale: 248).Wire(out player);
        var card = ScoreCard().At(160, CardHeight / 2 - 48);
        return Area(0, 0,
            Area(0, 0, card).At(CardCentre - 160, -ScoreDepth).Wire(out ScorePanel),
            Area(0, 0, role).At(-168, 24 - FloorDepth),
            Area(0, 0, [.. Enumerable.Range(0, starImgs.Length).Select(StarSocket)]).At(0, -212));
    }

    /// <summary>The stars stand in an arch, the largest at its top.</summary>
    private SceneObject StarSocket(int index)
    {
        var side = index - starImgs.Length / 2;
        var size = 124 - 12 * Math.Abs(side);
        starImgs[index] = ResultMoods.LandingStar(size, delay: 0.35f + 0.2f * index).Hidden();
        return Icon("star-empty", size).With(starImgs[index]).Turned(-8 * side)
            .At(side * (128 - 4 * Math.Abs(side)), -8 * side * side);
    }

    private SceneObject ScoreCard()
    {
        const float inner = CardWidth - 48, bannerWidth = CardWidth - 24;
        var figure = Theme.Title with { Size = 48, Align = TextStyle.Right };
        var best = figure with { Gradient = Theme.GoldSheen };

        return Box(Theme.Card, CardWidth, CardHeight,
            Sleeve(bannerWidth).Top(12),
            Label("", SongDisplay.NameStyle with { Size = 29 }, bannerWidth, 44).Wire(out nameText).Top(152),
            Label("", SongDisplay.AuthorStyle with { Size = 22 }, bannerWidth, 34).Wire(out authorText).Top(190),
            Rule(inner, Theme.Violet).Top(232),
            Line("SongProgress", Label("", figure, 150, 64).Wire(out percentText)).Top(240),
            Bar(inner, 14).Wire(out percentImage).Top(302),
            Line("BattleCombo", Label("", figure, 186, 64).Wire(out comboText)).Top(330),
            Line("ResultBest", Label("", best, 150, 64).Wire(out bestComboText)).Top(392));

        static SceneObject Line(string term, SceneObject figure) => Area(inner, 64,
            Label(term, Theme.Caption with { Size = 24, Align = TextStyle.Left }, inner - figure.Rect.Width - 4, 40)
                .Left(0),
            figure.Right(4));
    }

    /// <summary>The whole cover, with its record out of the sleeve beside it.</summary>
    private SceneObject Sleeve(float width)
    {
        const float size = 136, pull = 40;
        var record = Area(0, 0, ShopKit.Record(size - 8).With(Motion.Spin(seconds: 6))).At(pull, 0);
        return Area(width, size, record, SongDisplay.FramedCover(size, 14).Wire(out songImage).At(-pull, 0));
    }

    /// <param name="width">A wide screen's buttons take their x from it.</param>
    private SceneObject Earnings(float width) => Area(width, 64, Row(12,
        Plate(Theme.Pill with { Edge = Theme.Gold.WithAlpha(0.7f) }),
        Icon("coin", 68).Wire(out flyCoinTarget),
        Label("", Theme.Title with { Size = 60, Gradient = Theme.GoldSheen }, 144, 72).Wire(out coinText)).Padded(24, 6)
            .At(0, 28));

    private SceneObject Offer()
    {
        var prize = Label("", Theme.Offer.Caption with { Size = 48 }).Wire(out adCoinText);
        var button = Raised(Theme.Offer, ButtonWidth, 104, OnAd, Row(14, Icon("ad", 60), prize, Icon("coin", 56)));
        return Area(0, 0, button.Wire(out adBtn).With(Motion.Pulse(0.03f)));
    }

    private SceneObject WayOut() => Area(0, 0,
        IconButton("share", OnShare, 104).At(52 - ButtonWidth / 2 - HomeOffset, 0),
        PushButton(Theme.Primary, "ResultHome", OnHome, ButtonWidth - 2 * HomeOffset, 104, "home")
            .Wire(out homeBtn).With(Motion.PopIn()));
}
