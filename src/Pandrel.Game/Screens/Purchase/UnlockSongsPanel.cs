using System.Globalization;

namespace Pandrel.Game;

/// <summary>The automatic popup that announces the song which the last win unlocked.</summary>
public sealed partial class UnlockSongsPanel : NewSongPopup
{
    private Text lvText = null!;
    private string _songId = "";

    protected override int SongIndex => Services.Config.GetSongIndex(_songId);

    public override void RefreshView(Contexts contexts, IEntity entity)
    {
        _songId = contexts.ui is { hasNewSongs: true, newSongs.songIds: [var first, ..] } ? first : "";
        if (ShowSong(_songId, TrialDelay))
            lvText.Value = Services.Config.GetSongLevel(_songId).ToString(CultureInfo.InvariantCulture);
        contexts.ui.ReplaceNewSongs([]);
    }

    public override void OnClose()
    {
        base.OnClose();
        _contexts.ui.TriggerPopups();
    }

    protected override void OnStart()
    {
        SoundPlayer.Instance.BuySong();
        base.OnStart();
    }
}

/// <summary>Removes its object when the animation on it says so.</summary>
public sealed class CellAnimator : Behaviour
{
    public void Disappear() => Object.Destroy();
}
