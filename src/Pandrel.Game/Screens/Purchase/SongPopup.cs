namespace Pandrel.Game;

/// <summary>A popup about one song, whose trial plays for as long as it is open.</summary>
public abstract class SongPopup : BasePopupPanel
{
    protected Picture songImage = null!;
    protected Text nameText = null!, authorText = null!;

    private Tween? _trialDelay;

    /// <param name="trialDelay">Seconds until the trial starts, if the popup is still open by then.</param>
    /// <returns>Whether the library has the song.</returns>
    protected bool ShowSong(string songId, float trialDelay)
    {
        if (_contexts.songLib.GetEntityWithSongId(songId) is not { } song) return false;
        SongDisplay.SetSongImage(song, songImage);
        nameText.Value = Services.Config.GetSongName(song.name.value);
        authorText.Value = Services.Config.GetSongName(song.author.value);
        _trialDelay = After(trialDelay, () => ToggleTrial(songId));
        return true;
    }

    protected void ToggleTrial(string songId)
    {
        // Were the delay left running after an early press, its end would switch the trial off again.
        _trialDelay?.Kill();
        if (!IsClosing) Services.Mp3Listen.PlayTrailMp3(songId);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StaticCoroutine.StopAllCoroutine();
        Services.Mp3Listen.StopTrailMp3();
    }
}
