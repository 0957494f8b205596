/*
 * Builds the sign-in popup's object tree and fills the fields that the rest of the class works
 * with. Build creates the panel first, because Day and DoubleOffer are instance methods that wire
 * their parts into its arrays and fields. OnStart later writes the amounts and sets the ticks,
 * doubled marks and due glow from the player's record, so the cards built here carry no progress.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

public sealed partial class SignInPanel
{
    /// <summary>
    /// ShowDoublePanel moves the copied card to PrizeY, where the offer's rays and halo are
    /// centred.
    /// </summary>
    private const float PopupHeight = 916, PrizeY = 140;
    private const float Gap = 16, BannerWidth = Theme.InnerWidth;
    /// <summary>
    /// Three cards and two gaps fill exactly the banner's width.
    /// </summary>
    private const float DayWidth = (BannerWidth - 2 * Gap) / 3, DayHeight = 220;
    /// <summary>
    /// The centre of the first line, measured from the popup's middle: 458 - 192 - 110 = 156. The
    /// next lines follow at -80 and -316.
    /// </summary>
    private const float FirstLineY = PopupHeight / 2 - 192 - DayHeight / 2;

    private static readonly TextStyle Prize =
        Theme.Overlay with { Size = 34, Font = FontStyle.BoldItalic, Gradient = Theme.GoldSheen };

    /// <summary>Where the coins of a heap lie, from back to front. A later day shows more of them.</summary>
    private static readonly Vector2[][] Heaps =
    [
        [new(0, 0)],
        [new(-20, 6), new(18, -6)],
        [new(0, 18), new(-26, -12), new(26, -12)],
        [new(-20, 18), new(20, 18), new(-40, -14), new(40, -14), new(0, -18)],
        [new(0, 28), new(-26, 8), new(26, 8), new(-48, -18), new(48, -18), new(0, -20)],
    ];

    [Template("Prefabs/Ui/SignInUI/SignInPanel")]
    private static SceneObject Build()
    {
        var panel = new SignInPanel();
        // The touch blocker comes last, so that once LeaveWith shows it, it covers the cards and
        // the offer alike.
        return Page(panel,
            Dialog("SignInTitle", PopupHeight, panel.OnClose,
                Label("SignInTip", Theme.Note, BannerWidth, 64).Top(120),
                Layer([.. Enumerable.Range(0, Days).Select(panel.Day)])),
            panel.DoubleOffer().Wire(out panel.maskPanel).Hidden(),
            Blocker().Wire(out panel.touchPanel).Hidden());
    }

    private static SceneObject Heap(int rank)
    {
        // Ranks past the last heap reuse it. Coins shrink as their number grows: 86 for a single
        // one, 56 for six.
        var coins = Heaps[Math.Min(rank, Heaps.Length - 1)];
        var size = 92 - 6 * coins.Length;
        return Area(0, 0, [.. coins.Select(place => Icon("coin", size).At(place.X, place.Y))]).At(0, 4);
    }

    private static SceneObject Portrait(ItemConfigModel role) =>
        Layer(Art(role.PicturePath(), 225, 300).Top(-6)).Stretched(3, 30, 3, 50).With(new Clipping());

    /// <summary>
    /// The art is taller than the card, so Clipping cuts off what would hang over its edge.
    /// </summary>
    private static SceneObject Banner(ItemConfigModel role) => Layer(
        Rays(role.RarityColour().WithAlpha(0.7f), 520).At(150, -10),
        Art(role.PicturePath(), 300, 400).Top(4, 150),
        Label(role.NameTerm(), Prize with { Size = 60, OutlineWidth = 4, ShadowDrop = 4 }, 270).At(-140, 0),
        Label("SignInGrandPrize", Theme.Overlay, 270).At(-140, -60)).Stretched(3, 3, 3, 3).With(new Clipping());

    private SceneObject Day(int day)
    {
        // A null role marks a coin day in all that follows.
        var role = Rewards[day] > 0 ? null : Services.Config.GetRoleCnfById(RoleOf(day));
        var isLast = day == Days - 1;
        var isBanner = isLast && role is not null;
        var width = isBanner ? BannerWidth : DayWidth;

        var title = Label("", Theme.Overlay with { Size = isBanner ? 32 : 26 }, DayWidth - 24);
        title.Get<TapText>().Format("SignInDay", day + 1);
        // The amount's label is built even for a role or the banner, since OnStart writes to
        // coinTexts for each day.
        var footer = Box(Theme.Well with { Radius = 20, EdgeWidth = 0 }, DayWidth - 8, 48,
            Label("", Prize, DayWidth - 24).Wire(out coinTexts[day]));
        coinTexts[day].Object.SetActive(role is null);
        if (role is not null) footer.With(Label(role.NameTerm(), Prize with { Size = 30 }, DayWidth - 24));
        // The banner shows the role's name itself.
        footer.SetActive(!isBanner);

        // Only earlier coin days count towards the rank, so a role day in between does not skip a
        // heap.
        var (prize, light) = role switch
        {
            null => (Heap(Rewards.Take(day).Count(coins => coins > 0)), Theme.Violet),
            _ => (isBanner ? Banner(role) : Portrait(role), role.RarityColour()),
        };
        var card = Box(ItemLooks.Frame(light), width, DayHeight,
            Halo(Theme.Gold.WithAlpha(0.3f), DayWidth),
            prize,
            isBanner ? title.At(-140, 62) : title.At(0, 84),
            footer.Bottom(4),
            DueGlow(width).Wire(out effects[day]),
            Plate(new ShapeStyle(Theme.Zenith.WithAlpha(0.62f), Theme.Corner)).Wire(out flagImgs[day])
                .With(ScreenKit.Tick(76).With(Motion.PopIn())),
            DoubledMark().Wire(out doubleImgs[day]).TopRight(-8, -8));

        var (line, column) = Math.DivRem(day, 3);
        // The wide banner pulses less, as the same scale would move its edges further.
        return card.Named($"day{day + 1}").With(dayBtns[day] = new Button(), Motion.Pulse(isBanner ? 0.02f : 0.05f))
            .At(isLast ? 0 : (column - 1) * (DayWidth + Gap), FirstLineY - line * (DayHeight + Gap));
    }

    private static SceneObject DueGlow(float width) => Layer(
        Plate(Theme.Highlight(Theme.Cyan, Theme.Corner + 3) with { EdgeWidth = 6 }).Stretched(-3, -3, -3, -3),
        Plate(new ShapeStyle(new Gradient(Theme.Cyan.WithAlpha(0.22f), Theme.Cyan.WithAlpha(0)), Theme.Corner))
            .With(new Shine()),
        Icon("sparkle", 40).With(Motion.Pulse(0.4f, 0.9f)).At(width / 2 - 26, 44),
        Icon("sparkle", 26).With(Motion.Pulse(0.5f, 1.3f)).At(26 - width / 2, -30));

    private static SceneObject DoubledMark() => Box(ScreenKit.Flat(Theme.Offer), 64, 44,
        Label("×2", Theme.Number with { Size = 30 }));

    private SceneObject DoubleOffer()
    {
        // The buttons come late, so that the second half of a double click on the day cannot land on one.
        const float lateBy = 0.35f;
        // Nothing is recorded until TakeCoins runs, so closing from here leaves the day unclaimed.
        return Layer(
            Blocker(),
            Wash(new Gradient(Theme.Zenith, Theme.Dusk)),
            Rays(Theme.Magenta.WithAlpha(0.6f), 980).At(0, PrizeY),
            Halo(Theme.Violet, 900).At(0, PrizeY),
            ShopKit.Glitter().Placed(new Vector3(0, PrizeY + 20, 0), scale: 0.85f),
            Label("SignInDoubleTitle", Theme.Title with { Size = 64 }, BannerWidth).At(0, 450),
            Label("SignInDoubleTip", Theme.Body, BannerWidth, 84).At(0, -196),
            Area(0, 0,
                AdButton("SignInDouble", OnAdBtn, 460, 108).With(Motion.Pulse()),
                TextButton("SignInGiveUp", OnGiveupBtn, 30).At(0, -120)).At(0, -316).With(Motion.PopIn(lateBy)),
            CloseButton(OnClose).TopRight(48, 48 + ScreenKit.NotchRoom));
    }
}
