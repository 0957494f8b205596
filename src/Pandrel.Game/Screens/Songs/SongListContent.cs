namespace Pandrel.Game;

/// <summary>
/// Slides the song cells out, one after another, when the dress-up screen opens, and back when it closes.
/// </summary>
public sealed class SongListContent(ListView songList) : Behaviour
{
    private const float Stagger = 0.06f;

    public void OnShowDressSignal(bool value)
    {
        if (value) DoHideAnimation();
        else DoShowAnimation();
    }

    public void DoShowAnimationNow()
    {
        foreach (var cell in Object.FindAll<SongCellView>()) cell.DoShowAction(0);
    }

    protected override void OnCreate() => Listen(Signals.Get<ShowDressSignal>(), OnShowDressSignal);

    private void DoHideAnimation()
    {
        songList.StopScrollAction();
        foreach (var (place, cell) in CellsBy(y => -y).Index()) cell.DoHideAction(Stagger * place);
    }

    private void DoShowAnimation()
    {
        songList.OpenScrollAction();
        foreach (var (place, cell) in CellsBy(y => y).Index()) cell.DoShowAction(Stagger * place);
    }

    /// <summary>Cells that wait in the pool come last, so that they hold up none that can be seen.</summary>
    private IEnumerable<SongCellView> CellsBy(Func<float, float> order) => Object.FindAll<SongCellFrame>()
        .OrderBy(frame => (!frame.IsUsing, order(frame.Object.LocalPosition.Y))).Select(frame => frame.cell);
}
