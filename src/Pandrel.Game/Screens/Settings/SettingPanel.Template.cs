/*
 * Builds the settings popup: the account block, the rows and the version line. Build hands the
 * parts that change later to fields through Wire. SettingRow is the base of every row, LinkRow
 * makes it pressable, and DelayRow adds a value and a slider. All rows start at the same place,
 * and OnStart moves all but the language row, so a new row needs a field and a place in the list
 * there.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

// The rows below the language row are stacked when the popup starts.
public sealed partial class SettingPanel
{
    /// <summary>
    /// LanguageSettingPanel derives the heights of its dialog and its entries from this, so a
    /// change resizes both popups.
    /// </summary>
    public const float Height = 1072;

    private const float RowWidth = Theme.InnerWidth, RowHeight = 80, DelayRowHeight = 148, Inset = 20;

    private static readonly TextStyle RowTitle = Theme.Heading with { Size = 30, Align = TextStyle.Left };
    private static readonly TextStyle RowValue =
        RowTitle with { Size = 28, Colour = Theme.Cyan, Align = TextStyle.Right };

    [Template("Prefabs/Ui/SettingUI/SettingPanel")]
    private static SceneObject Build()
    {
        var panel = new SettingPanel();
        // Each delay row is wired twice: as the object that OnStart stacks, and as the
        // DelaySliderBar inside it.
        return PopupFrame(panel, "SettingTitle", Height, panel.OnBtnClose,
            panel.Account().Top(132),
            LinkRow("globe", "SettingLanguage", panel.OnBtnLanguage).Wire(out panel.panelLanguage)
                .With(Label("", RowValue, 200).Wire(out panel.txtLanguage).Right(60)),
            SettingRow("vibrate", "SettingVibration", RowHeight).Wire(out panel.panelVibrate)
                .With(panel.Switch().Right(12)),
            DelayRow("headphones", "SettingMp3Delay", DelayText().Wire(out panel.textMp3Delay))
                .Wire(out panel.panelMp3Delay).Wire(out panel.mp3SliderBar),
            DelayRow("video", "SettingVideoDelay", DelayText().Wire(out panel.textMvDelay))
                .Wire(out panel.panelVideoDelay).Wire(out panel.mvSliderBar),
            SettingRow("volume", "SettingMusic", RowHeight, titleWidth: 170).Wire(out panel.panelBgm)
                .With(Box(Theme.Pill, 284, 20).Right(34))
                .With(SliderBar(280, panel.OnBgmVolume).Wire(out panel.bgmSliderBar).Right(36)),
            LinkRow("document", "SettingTerms", panel.OnBtnPrivacy).Wire(out panel.panelPolicy),
            Label("", Theme.Caption, RowWidth).Wire(out panel.txtVersion).Bottom(38));
    }

    /// <summary>A row that hangs by its top edge, with an icon and a title on its first line.</summary>
    private static SceneObject SettingRow(string icon, string term, float height, float titleWidth = 260)
    {
        // The icon and title sit in an area of RowHeight at the top, so they stay on the first
        // line when the row is taller.
        var row = Box(Theme.Well, RowWidth, height, Area(RowWidth, RowHeight,
            Icon(icon, 42).Tinted(Theme.SecondText).Left(Inset),
            Label(term, RowTitle, titleWidth).Named("title").Left(Inset + 58)).Top(0));
        // Anchor and pivot are both at the top middle, so a row's Y is its top edge. OnStart
        // counts on this when it subtracts the height of the row above.
        var top = new Vector2(0.5f, 1);
        row.Rect.SetAnchors(new Bounds(top, top), top);
        // Only the language row keeps this position. The account block starts at 132 and is 104
        // high, so it ends at 236 and leaves a gap of 20.
        return row.At(0, -256);
    }

    private static SceneObject LinkRow(string icon, string term, Action onClick) => SettingRow(icon, term, RowHeight)
        .With(Icon("next", 30).Tinted(Theme.SecondText).Right(Inset))
        .With(new Button(onClick) { PressShrink = 0.02f });

    private static SceneObject DelayText() => Label("", RowValue, 220);

    /// <summary>
    /// The slider is 56 high and lies 18 above the bottom, so it reaches 6 into the 80 of the first
    /// line.
    /// </summary>
    private static SceneObject DelayRow(string icon, string term, SceneObject value) =>
        SettingRow(icon, term, DelayRowHeight).With(
            Area(RowWidth, RowHeight, value.Right(Inset)).Top(0),
            DelaySliderBar.Build(RowWidth - 2 * Inset).Bottom(18));

    private SceneObject Account()
    {
        // The texts start at 116, so this width ends them 12 short of the button.
        const float buttonWidth = 200, buttonHeight = 72, textWidth = RowWidth - buttonWidth - 128;
        // The name and the guest text share one place, as do the two buttons. RefreshAccount shows
        // one of each pair.
        return Area(RowWidth, 104,
            ScreenKit.Avatar(96).Wire(out headImage).Left(0),
            Label("", RowTitle with { Size = 38 }, textWidth).Wire(out txtName).Left(116),
            Column(0,
                Label("SettingGuest", RowTitle with { Size = 34 }, textWidth),
                Label("SettingGuestTip", Theme.Note with { Size = 22, Align = TextStyle.Left }, textWidth, 54))
                .Wire(out txtGuest).Left(116),
            PushButton(Theme.Primary, "Login", OnBtnLogin, buttonWidth, buttonHeight).Wire(out btnLogin).Right(0, 2),
            PushButton(Theme.Secondary, "Logout", OnBtnLogout, buttonWidth, buttonHeight)
                .Wire(out btnLogout).Right(0, 2));
    }

    private SceneObject Switch()
    {
        // The halves are centred at -52 and 52 and meet in the middle. The capsule, 216 by 56,
        // leaves a rim of 4 around them.
        const float half = 104;
        var lit = ScreenKit.Flat(Theme.Primary);
        var unlit = lit with { Fill = Theme.Locked };
        var label = Theme.Heading with { Size = 26 };
        // The whole capsule takes the click, so pressing either half switches to the other state.
        return Box(Theme.Pill, 2 * half + 8, 56,
            Box(unlit, half, 48).Wire(out imgShock1).At(-half / 2, 0),
            Box(lit, half, 48).Wire(out imgShock2).At(half / 2, 0),
            Label("SettingOff", label, half - 16).Wire(out textShockOff).At(-half / 2, 0),
            Label("SettingOn", label, half - 16).Wire(out textShockOn).At(half / 2, 0)).Clickable(OnBtnVibrate);
    }
}
