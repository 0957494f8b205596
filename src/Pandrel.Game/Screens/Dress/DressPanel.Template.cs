/*
 * Builds the dress-up screen as an object tree and wires its parts to the panel's fields. Build
 * creates the panel and lays out a bottom sheet, a top bar and an input blocker; the sheet holds
 * the tabs, two card lists, the guide and the item bar. The lists and the guide start hidden and
 * share one place, where SelectTab shows one of them. The sheet itself starts below the screen,
 * and OnStart and OnBack start its Arrive and Leave tweens.
 */
using static Pandrel.Engine.Kit;
using static Pandrel.Game.ScreenKit;

namespace Pandrel.Game;

public sealed partial class DressPanel
{
    private const int WeaponColumns = 4;
    private const float ListWidth = WeaponColumns * CardCell.Pitch;
    private const float ContentWidth = Canvas.DesignWidth - 2 * Theme.Margin;
    /// <summary>
    /// The tabs stand TabWidth apart, and the 12 leaves 6 at either end of their well, matching the
    /// 6 above and below a 68-high tab in a well of 80.
    /// </summary>
    private const float TabsRoom = 104, BarRoom = 136, TabWidth = (ContentWidth - 12) / 3;
    private const float ActionWidth = 320, ActionHeight = 88;

    /// <summary>
    /// What remains of the sheet between the tabs and the item bar: a sheet 700 high leaves 700 -
    /// 104 - 136 = 460. Role cards take their height from it too.
    /// </summary>
    public static float ListHeight => SheetHeight - TabsRoom - BarRoom;

    /// <summary>What the dress-up camera leaves free below the role.</summary>
    private static float SheetHeight => Canvas.ScreenSize.Y * (1 - RoleScene.DressShare);

    [Template("Prefabs/Ui/DressUI/DressPanel")]
    private static SceneObject Build()
    {
        var panel = new DressPanel();
        // The arguments are built before With reads panel._flights, which TopBar creates. The
        // blocker stands last so that it covers the rest, and IsLeaving reads whether it is
        // active.
        return Page(panel,
            panel.Sheet().Wire(out panel.bottomLayout),
            panel.TopBar().Wire(out panel.topLayout).Top(24 + NotchRoom),
            Blocker().Wire(out panel.touchPanel).Hidden()).With(panel._flights);
    }

    private static SceneObject Tab(string icon, string term, Action onClick)
    {
        var caption = Label(term, Theme.Heading with { Size = 28 });
        caption.Get<Text>().MaxWidth = TabWidth - 92;
        var content = Row(8, Icon(icon, 48), caption).With(new GreyOut());
        return Area(TabWidth, 68, content).With(new Toggle(onClick));
    }

    private static SceneObject Cards(CardAdapter adapter, string cell, int columns, out ListView list)
    {
        // One column stands for the role list, a single row that scrolls sideways; more make a
        // grid that scrolls downwards.
        var isRow = columns == 1;
        list = new ListView
        {
            prefabs = [Templates.Load(cell)],
            constrain = columns,
            bufferFactor = 0.4f,
            Adapter = adapter,
        };
        var content = Area(ListWidth, ListHeight).With(adapter, list);
        return Scroller(ListWidth, ListHeight, content, horizontal: isRow).Top(TabsRoom).Hidden();
    }

    private static SceneObject Guide()
    {
        const float gap = 16, width = (ContentWidth - gap) / 2;
        // The guide fills the item bar's room as well, since RefreshObtainPanels hides that bar on
        // this tab. Taken off are the 8 above, the gap between the rows and a margin at the
        // bottom.
        var height = (ListHeight + BarRoom - Theme.Margin - gap - 8) / 2;
        return Column(gap,
            Row(gap, Way(ObtainWay.SignIn, Theme.Cyan), Way(ObtainWay.Buy, Theme.Violet)),
            Row(gap, Way(ObtainWay.Ad, Theme.Magenta), Way(ObtainWay.Vip, Theme.Gold))).Top(TabsRoom + 8).Hidden();

        SceneObject Way(ObtainWay way, Colour colour) => Box(ItemLooks.Frame(colour), width, height, Column(6,
            Row(12,
                Icon(way.IconName(), 64),
                Label($"Way{way}", Theme.Heading with { Align = TextStyle.Left }, width - 116, 48)),
            Label($"Way{way}Tip", Theme.Body with { Size = 24, Align = TextStyle.Left }, width - 40, 92)));
    }

    private SceneObject TopBar()
    {
        var coin = Icon("coin", 66).Named("coinImage");
        var coins = Label("", Theme.Number with { Size = 32 }, width: 108).Wire(out TapText _coinText);
        _flights = new CoinFlyAnimation { coinText = _coinText, coinImage = coin };
        return Area(ContentWidth, 88,
            IconButton("back", OnBack, 76).Left(0, 2),
            Label("HomeDress", Theme.Title with { Size = 46, Align = TextStyle.Left, OutlineWidth = 3 }, 330).Left(96),
            Counter(coin, coins, OnCoin).Right(0));
    }

    private SceneObject Sheet()
    {
        // The backdrop reaches past the screen's edges, so only its top edge shows.
        var backdrop = Theme.Popup with { Fill = new Gradient(Theme.CardDark, Theme.Zenith), Radius = 40 };
        var sheet = Area(Canvas.DesignWidth, SheetHeight,
            Plate(backdrop).Stretched(left: -4, right: -4, bottom: -48),
            Tabs().Top(16),
            Cards(new RoleCardAdapter(), CardCell.RoleTemplate, 1, out _roleCardList).Wire(out _panel1),
            Cards(new WeaponCardAdapter(), CardCell.WeaponTemplate, WeaponColumns, out _weaponCardList)
                .Wire(out _panel2),
            Guide().Wire(out _panel3),
            ItemBar().Wire(out itemBar).Bottom(0));
        // Child 0 is the backdrop, which must therefore stay first in the list above. It keeps
        // touches on the sheet from reaching what lies behind.
        sheet.Children[0].Get<Shape>().BlocksInput = true;

        // Positions are measured between centres, so this puts the sheet's lower edge on the
        // screen's: with a screen of 1600 and a sheet of 700 it is -450, and -450 - 350 = -800.
        var shown = (SheetHeight - Canvas.ScreenSize.Y) / 2;
        // One sheet height lower, the top edge meets the screen's bottom; the blur's width takes
        // the shadow out of sight too.
        var hidden = shown - SheetHeight - backdrop.ShadowBlur;
        return sheet.At(0, hidden).With(new TweenSet()
            .With(Arrive, moved => moved.TweenLocalY(shown, 0.35f).SetEase(Ease.OutQuart))
            .With(Leave, moved => moved.TweenLocalY(hidden, 0.3f).SetEase(Ease.InQuad).OnComplete(AfterBackAnimEvent)));
    }

    private SceneObject Tabs()
    {
        var marker = Flat(Theme.Secondary) with { Edge = Theme.Cyan, EdgeWidth = 3 };
        // SelectTab slides the marker to the local x of a tab, so marker and tabs need the same
        // parent.
        return Box(Theme.Well with { Radius = ShapeStyle.Round }, ContentWidth, 80,
            Box(marker, TabWidth, 68).Wire(out _tabIndexImg).At(-TabWidth, 0),
            Tab("outfit", "DressRoles", OnTabRole).Wire(out _tabImgRole).Wire(out _tabBtnRole).At(-TabWidth, 0)
                .With(Badge(22).Wire(out roleRedPoint).TopRight(6, -2)),
            Tab("sword", "DressArms", OnTabArms).Wire(out _tabImgArms).Wire(out _tabBtnArms)
                .With(Badge(22).Wire(out weaponRedPoint).TopRight(6, -2)),
            Tab("guide", "DressGuide", OnTabLottery).Wire(out _tabImgLottry).Wire(out _tabBtnLottery).At(TabWidth, 0));
    }

    private SceneObject ItemBar()
    {
        const float nameWidth = ContentWidth - ActionWidth - 16;
        var name = Theme.Title with { Size = 42, Align = TextStyle.Left };
        var signText = Label("", Theme.Body with { Size = 26, Font = FontStyle.Bold }, ActionWidth - 124, 76);
        // The in-use mark and the five panels occupy the same place; RefreshObtainPanels shows at
        // most one of them at a time.
        return Area(Canvas.DesignWidth, BarRoom,
            Rule(Canvas.DesignWidth, Theme.Violet).Top(0),
            Label("", Theme.Number with { Size = 26, Align = TextStyle.Left }, nameWidth)
                .Wire(out rarityText).Left(Theme.Margin, 28),
            Label("", name, nameWidth).Wire(out nameText).Left(Theme.Margin, -12),
            Area(ActionWidth, ActionHeight,
                Row(12, Tick(40), Label("DressInUse", Theme.Heading with { Colour = Theme.Cyan }))
                    .Wire(out inUseMark).Right(0),
                PushButton(Theme.Primary, "DressUse", OnUseBtn, ActionWidth, ActionHeight).Wire(out usePanel),
                Box(Theme.Well, ActionWidth, ActionHeight,
                    Icon("gift", 64).Left(16),
                    signText.Wire(out signPanelText).Right(16)).Wire(out signPanel),
                PushButton(Theme.Purchase, "DressJoinVip", OnVipBtn, ActionWidth, ActionHeight, "crown")
                    .Wire(out vipPanel),
                AdButton("DressUnlock", OnAdBtn, ActionWidth, ActionHeight).Wire(out adPanel),
                PushButton(Theme.Purchase, "", OnBuyBtn, ActionWidth, ActionHeight, "coin")
                    .Wire(out buyPanel).Wire(out buyPanelText))
                .Right(Theme.Margin, 4));
    }
}
