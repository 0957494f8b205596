/*
 * Shows a question and runs the action that belongs to the chosen answer. RefreshView copies the
 * texts from the entity's component and hides the title or a button that has none. Both buttons go
 * through Answer, which reads the component again at the tap.
 */
namespace Pandrel.Game;

/// <summary>A question with up to two answers, from the <see cref="MsgBoxComponent"/> of its entity.</summary>
public sealed partial class MsgBoxView : GameView
{
    /// <summary>
    /// Two buttons 256 wide, centred at -167 and 167, leave a gap of 334 - 256 = 78.
    /// </summary>
    private const float ButtonOffset = 167;

    private TapText txtTitle = null!, txtContent = null!, txt1 = null!, txt2 = null!;
    private SceneObject btn1 = null!, btn2 = null!;

    public override void RefreshView(Contexts contexts, IEntity entity)
    {
        if (entity is not UiEntity { hasMsgBox: true, msgBox: var box })
        {
            Log.Info("MsgBoxView, no MsgBoxComponent founded");
            return;
        }

        Show(txtTitle.Object, txtTitle, box.TxtTitle);
        txtContent.str = box.TxtContent;
        Show(btn1, txt1, box.Txt1);
        Show(btn2, txt2, box.Txt2);

        // A button that is alone moves to the middle.
        var offset = btn1.IsActive && btn2.IsActive ? ButtonOffset : 0;
        btn1.LocalPosition = btn1.LocalPosition with { X = -offset };
        btn2.LocalPosition = btn2.LocalPosition with { X = offset };
    }

    public void OnBtn1() => Answer(box => box.Action1);

    public void OnBtn2() => Answer(box => box.Action2);

    private static void Show(SceneObject widget, TapText caption, string? term)
    {
        widget.SetActive(!string.IsNullOrEmpty(term));
        caption.str = term;
    }

    private void Answer(Func<MsgBoxComponent, Action?> choose)
    {
        SoundPlayer.Instance.ButtonClick();
        // The action runs before the box closes; an answer without one only closes it.
        if (_entity is UiEntity { hasMsgBox: true, msgBox: var box }) choose(box)?.Invoke();
        Close();
    }
}
