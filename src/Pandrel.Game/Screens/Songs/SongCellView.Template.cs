/*
 * Builds the scene tree of a song cell for the three cell types and ties its parts to the view.
 * Build makes the view first, because Card and its helpers store the parts they create in the
 * view's fields through Wire and hook the buttons to its methods. Labels start empty and are
 * filled once the cell is given a row. The finished cell sits inside an outer area that carries a
 * SongCellFrame, so the list has a fixed frame to place while the cell slides within it.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

// The three layouts differ only in their dress. Each has every part, since a downloaded list can put any row in any.
public sealed partial class SongCellView
{
    private const float CardWidth = Canvas.DesignWidth - 2 * Theme.Margin, CardHeight = 152;
    /// <summary>
    /// A row is 152 + 16 = 168 units high, which leaves a gap between neighbouring cards.
    /// </summary>
    private const float RowHeight = CardHeight + 16, HeadingHeight = 52;
    private const float CoverSize = 120, CoverMargin = 16;
    private const float TextLeft = 156, TextWidth = 320, AuthorY = 5;
    private const float ButtonWidth = 164;

    [Template("Prefabs/Ui/MainUI/FreeSongCell", CellType.FreeSongCell)]
    [Template("Prefabs/Ui/MainUI/PaidSongCell1", CellType.PaidSongCell1)]
    [Template("Prefabs/Ui/MainUI/PaidSongCell2", CellType.PaidSongCell2)]
    private static SceneObject Build(CellType type)
    {
        var view = new SongCellView();
        var style = type == CellType.FreeSongCell ? Theme.Card : Theme.Card with
        {
            Fill = new Gradient(Colour.Hex(0x3D1C6B), Colour.Hex(0x261450)),
            Edge = new Gradient(Theme.Gold.WithAlpha(0.8f), Theme.Magenta.WithAlpha(0.45f)),
        };

        // The heading adds its 52 units on top, 220 in all; the card is anchored to the bottom, so
        // it keeps its place in the row.
        var height = type == CellType.PaidSongCell1 ? RowHeight + HeadingHeight : RowHeight;
        var cell = Area(Canvas.DesignWidth, height, view.Card(style).Bottom(2)).Named("cell").With(view);
        if (type == CellType.PaidSongCell1) cell.With(Heading().Top(16));
        // The slide moves only the inner cell. SongListContent sorts by the frame's position,
        // which therefore stays valid while cells are out of sight.
        return Area(Canvas.DesignWidth, height, cell).With(new SongCellFrame { cell = view });
    }

    private static SceneObject Heading() => Row(16,
        Rule(150, Theme.Gold),
        Label("FeaturedSongs", Theme.Number with { Size = 30, Gradient = Theme.GoldSheen }),
        Rule(150, Theme.Gold));

    private SceneObject Card(ShapeStyle style)
    {
        songTypeSprite = [IconSprite("ribbon-won"), IconSprite("ribbon-open"), IconSprite("ribbon-locked")];
        levelTypeSprite = [IconSprite("level-open"), IconSprite("level-locked")];
        var second = Theme.Note with { Size = 24, Align = TextStyle.Left, Wraps = false };

        // Stars and lock text share one spot, and the lock text also runs under the progress bar,
        // so they must not be shown together. The listen panel's x is the cover's centre measured
        // from the card's centre, less ListenGuideX, so that a point ListenGuideX from the panel's
        // origin falls on the cover.
        return Box(style, CardWidth, CardHeight,
            CoverButton().Left(CoverMargin),
            Label("", Theme.Heading with { Align = TextStyle.Left }, TextWidth - 20)
                .Wire(out songNameText).Left(TextLeft, 42),
            Label("", second, TextWidth).Wire(out authorNameText).Left(TextLeft, AuthorY),
            Stars(34, out starsImgs).Wire(out starLayout).Left(TextLeft - 2, -39),
            Label("", second with { Colour = Theme.Locked }, TextWidth + 60).Wire(out lockText).Left(TextLeft, -40),
            Progress().Wire(out percentBgImg).Left(TextLeft + 196, -40),
            Icon("ribbon-open", 48).With(new Shine()).Wire(out songTypeImg).TopRight(ButtonWidth + 20, 1),
            Area(ButtonWidth, CardHeight, Actions().At(0, 3)).Right(CoverMargin),
            Area(0, 0).Wire(out listenPanel).At(CoverMargin + (CoverSize - CardWidth) / 2 - ListenGuideX, 0))
            .With(new Button(OnCell) { PressShrink = 0.015f });
    }

    /// <summary>
    /// The level figure is a child of its badge, so hiding levelImage hides both.
    /// </summary>
    private SceneObject CoverButton() => Area(CoverSize, CoverSize,
        Cover(CoverSize, texture: Resources.Find<Texture>(Constants.SongDefaultImage)).Wire(out songImage),
        ListenIndicator.Build("shiting_dh", iconSize: 40).Wire(out _indicator),
        Icon("level-open", 52).With(Label("", Theme.Number with { Size = 28 }, width: 34).Wire(out levelText).At(-1, 0))
            .Wire(out levelImage).TopLeft(-20, -14)).Clickable(OnListen);

    private SceneObject Progress() => Area(128, 28,
        Bar(76, 12).Wire(out percentImg).Left(0),
        Label("", Theme.Caption with { Colour = Theme.Cyan }).Wire(out percentText).Left(84));

    /// <summary>
    /// The four parts together need 308 units and the card has 152, so only some can be live at
    /// once: buy and ad take 56 + 12 + 56 = 124. OnCell reads playBtn.IsLive to decide what a tap
    /// on the card does. The price is written on the buy button itself, hence its two wires.
    /// </summary>
    private SceneObject Actions() => Column(12,
        PushButton(Theme.Primary, "Play", OnPlay, ButtonWidth, 80, "play").Wire(out playBtn),
        Box(Theme.Well with { Radius = ShapeStyle.Round }, 80, 80, Icon("lock", 44).Tinted(Theme.Locked).At(0, 1))
            .Wire(out lockImage),
        PushButton(Theme.Purchase, "", OnBuy, ButtonWidth, 56, "coin").Wire(out buyBtn).Wire(out songPriceText),
        AdButton("TrySong", OnAdPlay, ButtonWidth, 56).Wire(out adPlayBtn));
}
