/*
 * Builds the language dialog: the current language at the top and a column of blank entries below.
 * It creates LangCnt entries whatever the number of languages. RefreshView finds them by
 * EntryName, and their parts by the names selected and txtLang, then fills them or hides the spare
 * ones.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

public sealed partial class LanguageSettingPanel
{
    private const float EntryWidth = Theme.InnerWidth, EntryGap = 12;
    /// <summary>
    /// EntryHeight divides this height so that n entries and the n - 1 gaps between them fill it
    /// exactly, which is why it adds one gap before dividing and takes it off after.
    /// </summary>
    private const float ListTop = 192, ListHeight = SettingPanel.Height - ListTop - Theme.Margin;

    /// <summary>The entries share a card that covers the settings exactly.</summary>
    private static float EntryHeight =>
        (ListHeight + EntryGap) / Math.Min(Localisation.Languages.Count, LangCnt) - EntryGap;

    [Template("Prefabs/Ui/SettingUI/LanguageSettingPanel")]
    private static SceneObject Build()
    {
        var panel = new LanguageSettingPanel();
        var dialog = Dialog("SettingLanguage", SettingPanel.Height, panel.OnClose,
            Row(10,
                Icon("globe", 34).Tinted(Theme.Cyan),
                Label("", Theme.Heading with { Size = 28, Colour = Theme.Cyan }).Wire(out panel.txtLanguage)).Top(132),
            Column(EntryGap, [.. Enumerable.Range(0, LangCnt).Select(Entry)]).Top(ListTop));
        return Page(panel, Blocker(Theme.Scrim), dialog.With(Motion.PopIn()));
    }

    private static SceneObject Entry(int slot) => Box(Theme.Well, EntryWidth, EntryHeight,
        Plate(Theme.Highlight(Theme.Gold) with { Fill = Theme.Gold.WithAlpha(0.12f), EdgeWidth = 3 })
            .Named("selected").Hidden()
            .With(Icon("check", 40).Tinted(Theme.Gold).Right(28)),
        Label("", Theme.Heading with { Size = 38 }, EntryWidth - 160).Named("txtLang"))
        .Named(EntryName(slot)).With(new Button { PressShrink = 0.02f });
}
