/*
 * Builds the object tree of the play display and hands its parts to the fields that the rest of
 * BattlePanel works with. Build makes the view first; the helpers then create the song's card, the
 * top bar, the charge bar and the recharge button, and the Wire calls fill the view's fields on
 * the way, so these are not usable before Build has run. Parts that wait for their moment are
 * built hidden, and the panel's other methods show them.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

public sealed partial class BattlePanel
{
    private const string Bump = "bump";

    /// <summary>The stars under the progress bar: their size, and their top's distance from the screen's.</summary>
    public const float StarSize = 44, StarsTop = 84;

    private static readonly TextStyle Figure =
        Theme.Title with { Outline = Theme.Zenith, OutlineWidth = 3, ShadowDrop = 3 };

    /// <summary>From the middle of the sun down to the song's card.</summary>
    private static float CardDepth => 132 * BattleScene.Zoom * BattleScene.Zoom;

    /// <summary>
    /// Start lies in a layer of its own to keep two conditions apart: startBtn follows the video
    /// and the run, while startLayer follows the loading screen.
    /// </summary>
    [Template("Prefabs/Ui/BattleUI/BattlePanel")]
    private static SceneObject Build()
    {
        var view = new BattlePanel();
        return Page(view,
            view.Backdrop(),
            view.TopBar().Top(0).Wire(out view.topLayout),
            view.ChargeBar().Right(24, 116).Wire(out view.rechargeWeaponPro).Hidden(),
            Guide().Bottom(8).Wire(out view.guidePanel).Hidden(),
            Layer(PushButton(Theme.Primary, "BattleStart", null, 440, 120, "play").Wire(out view.startBtn)
                .With(Motion.Pulse()).Bottom(80)).With(new Fade()).Wire(out view.startLayer),
            view.RechargeButton().At(0, BattleScene.SunHeight - CardDepth - 212)
                .Wire(out view.rechargeWeaponBtn).Hidden(),
            Blocker().Wire(out view.touchMask));
    }

    /// <summary>
    /// The card is a child of the wash, so hiding bgImage in OfferStart hides the card with it. The
    /// wash's top edge lies at the sun's height, and the card hangs CardDepth below that edge.
    /// </summary>
    private SceneObject Backdrop()
    {
        var nameStyle = SongDisplay.NameStyle with { Size = 34, Align = TextStyle.Left };
        var card = Box(Theme.Card, 500, 136,
            SongDisplay.FramedCover(104, 16).Wire(out songImage).Left(16),
            Label("", nameStyle, 344, 56).Wire(out nameText).Left(144, 20),
            Label("", SongDisplay.AuthorStyle with { Align = TextStyle.Left }, 336, 40).Wire(out authorText)
                .Left(144, -24));

        // It dims the track and spares the sky: a dimmed sun is olive.
        return Wash(new Gradient(Theme.Zenith.WithAlpha(0), Theme.Zenith.WithAlpha(0.4f))).Wire(out bgImage)
            .Stretched(top: Canvas.ScreenSize.Y / 2 - BattleScene.SunHeight).With(card.Top(CardDepth));
    }

    private SceneObject TopBar()
    {
        var stars = Stars(StarSize, out var lit);
        // UpdateStarsView lights the stars by this index from the first on, and there is room for
        // Constants.MostStars of them.
        foreach (var (i, star) in lit.Index()) starImgs[i] = star.With(Motion.PopIn()).Hidden();

        var bump = new AnimationClip(Bump).Scale(AnimationClip.Self, (0, 1.25f), (0.16f, 1, Ease.OutQuad));
        return Area(Canvas.DesignWidth, 144,
            IconButton("pause", OnBack).Wire(out backBtn).TopLeft(Theme.Margin, Theme.Margin),
            Box(Theme.Pill, 420, 44,
                Box(new ShapeStyle(Theme.Violet.WithAlpha(0.7f), ShapeStyle.Round), 324, 16).Left(14),
                Bar(324, 16).Wire(out percentImg).Left(14),
                Label("", Theme.Number with { Size = PercentSize }, 68).Wire(out percentText).Right(10))
                .Top(Theme.Margin),
            stars.Top(StarsTop),
            Label("", Figure with { Size = 60 }, 128, 72).Wire(out comboText).With(new Animator(bump)).TopRight(20, 20),
            Label("BattleCombo", Theme.Overlay with { Size = 22, Colour = Theme.Cyan }, 128, 32).TopRight(20, 88));
    }

    /// <summary>
    /// weaponEnergyHold is one empty segment with the lit one as its first child.
    /// CreateWeaponEnergy copies that pair for the further charges and takes Children[0] as the
    /// block to light, so no other child may come before it.
    /// </summary>
    private SceneObject ChargeBar()
    {
        const float width = 44, height = 300;
        var segments = Area(width, height, Segment("charge-empty").Wire(out weaponEnergyHold)
            .With(Segment("charge").Wire(out weaponEnergyBlock)));
        // CreateWeaponEnergy counts heights from the bar's foot, hence the pivot at the bottom.
        // With 3 charges the pitch is 300 / 3 = 100, and the segments' centres lie at 50, 150 and
        // 250.
        segments.Rect.SetAnchors(segments.Rect.Anchors, pivot: new Vector2(0.5f, 0));

        return Box(Theme.Pill, 76, 496,
            Label("", Figure with { Size = 48, Gradient = Theme.GoldSheen }, 64, 60).Wire(out rechargeWeaponTxt1)
                .Top(16),
            segments.At(0, -height / 2),
            Icon("sword", 48).Bottom(20));

        static SceneObject Segment(string art) =>
            new SceneObject(art, new Image { Sprite = Resources.Load<Sprite>($"Battle/{art}") }).Sized(width, height);
    }

    private SceneObject RechargeButton() => AdButton("ChargeWeapon", OnAd, 440).With(
        Box(Theme.Purchase.Face with { Radius = ShapeStyle.Round, Depth = 3 }, 76, 48,
            Label("", Theme.Purchase.Caption with { Size = 32 }, 64).Wire(out rechargeWeaponTxt2)).TopRight(-20, -24));

    /// <summary>A hand that slides to and fro along a rail.</summary>
    private static SceneObject Guide()
    {
        const float reach = 170, pass = 0.9f;
        // The clip finds its objects by the names given below. Its first and last keys are equal,
        // so the loop of 1.8 seconds repeats without a jump, and the hand slides along because it
        // is inside the finger.
        var slide = new AnimationClip("slide", loops: true)
            .X("finger", (0, -reach), (pass, reach, Ease.InOutSine), (2 * pass, -reach, Ease.InOutSine))
            .Roll("hand", (0, 12), (pass, -8, Ease.InOutSine), (2 * pass, 12, Ease.InOutSine));
        var hand = Area(0, 0, Icon("hand", 112).At(8, -48)).Named("hand");
        var finger = Area(0, 0, Halo(Theme.Cyan, 150), Knob(), hand);

        return Area(Theme.PopupWidth, 224,
            Area(0, 0,
                Box(Theme.Pill, 540, 64,
                    Rule(440, Theme.Cyan),
                    Icon("back", 40).Tinted(Theme.Cyan).Left(16),
                    Icon("next", 40).Tinted(Theme.Cyan).Right(16)),
                finger.Named("finger")).Top(32).With(new Animator(slide)),
            Row(0, Plate(Theme.Pill), Label("BattleGuide", Theme.Heading with { Size = 30 })).Padded(32, 12)
                .Bottom(16));
    }
}
