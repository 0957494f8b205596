/*
 * Builds the home screen's object tree in code and, on the way, fills the fields that MainPanel's
 * handlers work with. Build creates the panel first, because the helpers hand its methods out as
 * click handlers and store the objects they make in its fields through Wire. TopBar also returns
 * the coin flights, which Build keeps in _flights once the page is put together. The layout
 * assumes a notch, and AdaptLayout later moves bg, topLayout and scrollLayout, so these three must
 * be wired before OnCreate runs.
 */
using static Pandrel.Engine.Kit;
using static Pandrel.Game.ScreenKit;

namespace Pandrel.Game;

// Laid out for a screen with a notch; AdaptLayout lifts the parts where there is none.
public sealed partial class MainPanel
{
    /// <summary>
    /// Comes to -88. The list hangs from here by its top edge, and ListBackdrop derives its height
    /// from the same value, so the two move together.
    /// </summary>
    private const float ListTop = -ListLift - 8;

    /// <summary>The stage's tiles: two a side, above the loudspeakers.</summary>
    private const float TileSize = 92, TileGap = 22, TilesTop = 150;

    [Template("Prefabs/Ui/MainUI/MainPanel")]
    private static SceneObject Build()
    {
        var panel = new MainPanel();
        // The VIP tile goes one step below the coin tile, at 150 + 92 + 22 = 264 from the top,
        // level with the second tile of the left column.
        var topLayout = Area(Canvas.ScreenSize.X, Canvas.ScreenSize.Y,
            panel.TopBar(out var flights).Top(24),
            Column(TileGap, panel.DressEntry(), panel.SignInEntry()).TopLeft(Theme.Margin, TilesTop),
            panel.CoinAdEntry().TopRight(Theme.Margin, TilesTop),
            VipEntry().Wire(out panel.vipBtn).TopRight(Theme.Margin, TilesTop + TileSize + TileGap));

        // topLayout starts lower by NotchRoom, which AdaptLayout adds back on a screen without a
        // notch. The blocker comes last, to lie over the rest while OnEnable or OnDressBtn holds
        // off input.
        return Page(panel,
            ListBackdrop().Wire(out panel.bg),
            panel.SongList().Wire(out panel.scrollLayout),
            topLayout.Wire(out panel.topLayout).At(0, -NotchRoom),
            Blocker().Wire(out panel.touchPanel)).With(panel._flights = flights);
    }

    private static SceneObject ListBackdrop()
    {
        const float fade = 88;
        // The terms after the half screen give -88 + 80 + 88 - 16 = 64. As the backdrop hangs 80
        // below the bottom edge, its top is 16 under the middle of the screen and its solid part
        // starts 88 further down, just inside the list. The hidden 80 keep the bottom covered when
        // AdaptLayout lifts the backdrop by ListLift.
        var height = Canvas.ScreenSize.Y / 2 + ListTop + ListLift + fade - 16;
        return Area(Canvas.ScreenSize.X, height,
            Wash(new Gradient(Theme.Zenith.WithAlpha(0), Theme.Zenith.WithAlpha(0.88f)))
                .Stretched(bottom: height - fade),
            Wash(new Gradient(Theme.Zenith.WithAlpha(0.88f), Theme.Dusk)).Stretched(top: fade)).Bottom(-ListLift);
    }

    /// <summary>A square tile with a picture, and a caption that overlaps its lower edge.</summary>
    private static SceneObject Entry(string icon, SceneObject caption, Colour rim, Action onClick) =>
        Box(Theme.Card with { Edge = new Gradient(rim, rim.WithAlpha(0.35f)), EdgeWidth = 3 }, TileSize, TileSize,
            Halo(rim.WithAlpha(0.45f), 120).At(0, 6),
            Icon(icon, 66).At(0, 7),
            caption.At(0, -TileSize / 2 + 2)).Clickable(onClick);

    private static SceneObject Caption(string term) => Label(term, Theme.Overlay with { Size = 24 }, width: 150);

    private static SceneObject VipEntry()
    {
        // Made before the tile because the tile's click handler is its OnVip. The same instance
        // must then be attached to the tile, since OnVip depends on the drag state that it gathers
        // there.
        var button = new VipButton();
        var caption =
            Label("VIP", Theme.Overlay with { Size = 32, Font = FontStyle.BoldItalic, Gradient = Theme.GoldSheen });
        var entry = Entry("crown", caption, Theme.Gold, button.OnVip).With(button);
        // Finds the picture by the icon name passed to Entry, so the two strings must change
        // together.
        entry.FindChild("crown")!.With(new Shine());
        return entry;
    }

    private SceneObject TopBar(out CoinFlyAnimation flights)
    {
        var count = Theme.Number with { Size = 32 };
        // The same objects go into the flights and into the counters. MainPanel.CoinCounter takes
        // the coin's parent for the pill, so the coin must stay a direct child of its Counter.
        var (bolt, coin) = (Icon("bolt", 68).Named("energyImage"), Icon("coin", 66).Named("coinImage"));
        var coins = Label("", count, width: 108).Wire(out TapText coinText);
        flights = new CoinFlyAnimation
        {
            coinText = coinText,
            coinImage = coin,
            energyImage = bolt,
            energyRefresh = OnEnergyLanded,
        };

        var timer = Label("", Theme.Overlay with { Size = 20, Colour = Theme.Green }).With(new Countdown());
        return Area(Canvas.DesignWidth - 2 * Theme.Margin, 88,
            Avatar(84).Wire(out headImage).With(Icon("crown", 46).Turned(-20).Wire(out vipFlag).At(30, 34))
                .Clickable(OnSetting).Left(0),
            Counter(bolt, Label("", count, width: 108).Wire(out energyText), OnEnergy)
                .With(timer.Wire(out energyTimeText).At(0, -15)).Left(120),
            Counter(coin, coins, OnCoin).Left(372),
            IconButton("settings", OnSetting, 76).Right(0, 2));
    }

    private SceneObject DressEntry() => Entry("outfit", Caption("HomeDress"), Theme.Cyan, OnDressBtn)
        .Wire(out _dressUpBtn).With(Badge().Wire(out _dressUpBadge).TopRight(-6, -6));

    private SceneObject SignInEntry() => Entry("gift", Caption("HomeSignIn"), Theme.Magenta, OnSignInBtn)
        .Wire(out _signInBtn).With(Badge().Wire(out _signInBadge).TopRight(-6, -6));

    private SceneObject CoinAdEntry()
    {
        var amount =
            Label("", Theme.Overlay with { Size = 30, Font = FontStyle.BoldItalic, Gradient = Theme.GoldSheen });
        var tag = Box(Theme.Offer.Face with { Radius = ShapeStyle.Round, Depth = 0, ShadowBlur = 0 }, 68, 36,
            Icon("ad", 26).At(-12, 1),
            Label("", Theme.Caption with { Colour = Colour.White }, width: 22).Wire(out coinAdCountText).At(15, 0));
        // The countdown is placed at (0, -44), exactly where Entry puts the amount, so the two
        // would overlap if both had text.
        return Entry("coin", amount.Wire(out coinAdCoinText), Theme.Magenta, OnAd).With(
            Caption("").With(new Countdown()).Wire(out coinAdTimeText).At(0, -TileSize / 2 + 2),
            tag.Wire(out coinAdPointImage).TopRight(-14, -14));
    }

    /// <summary>The stage's lit edge, under which the cards slide away.</summary>
    private static SceneObject Lip() => Area(Canvas.DesignWidth, 16,
        Wash(new Gradient(Theme.Zenith, Theme.Zenith.WithAlpha(0))),
        Area(Canvas.DesignWidth, 3, Wash(new Gradient(Theme.Cyan, Theme.Magenta, Horizontal: true))).Top(0));

    private SceneObject SongList()
    {
        // One adapter serves both as the list's source and as a behaviour on the content object,
        // so it must be the same instance in both places.
        var adapter = new AllSongListAdapter();
        songList = new ListView
        {
            prefabs = [.. Enum.GetNames<CellType>().Select(cell => Templates.Load($"Prefabs/Ui/MainUI/{cell}"))],
            Adapter = adapter,
        };
        var content =
            Area(Canvas.DesignWidth, 0).Named(nameof(songList)).With(adapter, songList, new SongListContent(songList));

        // The height of 0 is a placeholder until AdaptLayout sets it from the final position; the
        // stretched scroller follows it.
        var frame = Area(Canvas.DesignWidth, 0, TapScrollBar.AddTo(Scroller(0, 0, content).Stretched()), Lip().Top(-2));
        // Keeps the anchors and moves only the pivot to the top edge, so that ListTop places that
        // edge and a later change of height extends the list downwards.
        frame.Rect.SetAnchors(frame.Rect.Anchors, pivot: new Vector2(0.5f, 1));
        return frame.At(0, ListTop);
    }
}
