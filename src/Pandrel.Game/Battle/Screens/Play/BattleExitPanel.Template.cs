/*
 * Builds the pause popup, whose cover and names stay blank until RefreshView fills them from the
 * played song.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

public sealed partial class BattleExitPanel
{
    [Template("Prefabs/Ui/BattleUI/BattleExitPanel")]
    private static SceneObject Build()
    {
        var view = new BattleExitPanel();
        // The frame gets no close handler of its own; the buttons call OnClose to resume and
        // OnSure to leave.
        return PopupFrame(view, "BattlePaused", height: 832, onClose: null,
            Halo(Theme.Violet, 520).Top(24),
            SongDisplay.FramedCover(272, Theme.Corner).Wire(out view.songImage).Top(148),
            Label("", SongDisplay.NameStyle, 560, 60).Wire(out view.nameText).Top(436),
            Label("", SongDisplay.AuthorStyle, 560, 40).Wire(out view.authorText).Top(492),
            PushButton(Theme.Primary, "BattleContinue", view.OnClose, 440, 104, "play").Bottom(164),
            PushButton(Theme.Secondary, "BattleLeave", view.OnSure, 440, 88).Bottom(48));
    }
}
