/*
 * Shows the played song during a pause, then either sends ContinueGame up to the battle panel or
 * moves the step machine on.
 */
namespace Pandrel.Game;

/// <summary>The pause: go on with the play, or leave it.</summary>
public sealed partial class BattleExitPanel : BasePopupPanel
{
    private Picture songImage = null!;
    private Text nameText = null!, authorText = null!;

    public override void RefreshView(Contexts contexts, IEntity entity)
    {
        var song = contexts.PlayedSong();
        SongDisplay.SetSongNames(song, nameText, authorText);
        SongDisplay.SetSongImage(song, songImage);
    }

    public void OnClose()
    {
        Dismiss();
        Object.SendUpwards(nameof(BattlePanel.ContinueGame));
    }

    public void OnSure()
    {
        SoundPlayer.Instance.ButtonClick();
        Close();
        // A run still at time 0 has nothing to show and goes home; one at 0.5 seconds gets its
        // result.
        _contexts.battle.GoTo(Services.Battle.GetCurTime() > 0 ? BattleStep.Result : BattleStep.BackHome);
    }
}
