/*
 * Builds the message box with empty title and content, wired to the fields that RefreshView fills,
 * and binds its two buttons to the handlers that answer and close it.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

public sealed partial class MsgBoxView
{
    [Template("Prefabs/Ui/Misc/MsgBoxView")]
    private static SceneObject Build()
    {
        var view = new MsgBoxView();
        var dialog = Dialog("", height: 490, onClose: null,
            Label("", Theme.Body with { Size = 32 }, 570, 190).Wire(out view.txtContent).At(0, 16),
            PushButton(Theme.Secondary, "CANCEL", view.OnBtn1, 256).Wire(out view.btn1).Wire(out view.txt1)
                .Bottom(44, -ButtonOffset),
            PushButton(Theme.Primary, "CONFIRM", view.OnBtn2, 256).Wire(out view.btn2).Wire(out view.txt2)
                .Bottom(44, ButtonOffset));
        // Dialog makes the title itself, so it has to be found by name.
        dialog.FindChild("title")!.Wire(out view.txtTitle);
        return Page(view, Blocker(Theme.Scrim), dialog.With(Motion.PopIn()));
    }
}
