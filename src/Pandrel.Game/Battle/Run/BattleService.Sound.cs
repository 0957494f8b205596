namespace Pandrel.Game;

// The music file's time 0 is the run's; a video is at the run's time plus its start position.
public sealed partial class BattleService
{
    private static Routine? sDelayPlayVideoEvent;

    /// <summary>What is heard, if anything: a video, the music file under a muted video, or the file alone.</summary>
    private bool _isYoutube, _isMuteYoutube, _isMp3;

    /// <summary>Seconds by which a muted video follows the music.</summary>
    private float _videoLag;

    /// <summary>Seconds for which the world waits, at a start or a resume, while the sound already plays.</summary>
    private double StartDelay => (_isYoutube ? GameCommon.VideoDelay : GameCommon.Mp3Delay) / 1000.0;

    /// <summary>
    /// Below zero it is the other way round: the world sets off at once, and the sound waits this long.
    /// </summary>
    private double SoundWait => Math.Max(-StartDelay, 0);

    /// <summary>
    /// Seconds into the video that the run calls for while the world moves: its time, with the lead that the sound
    /// has over the world and less a muted video's lag. None while the run stands or has no video.
    /// </summary>
    public double? VideoTimeDue => HasVideo && _battleState == BattleState.Running && Clock.Ticks > _lastStillTick
        ? YoutubePlayer.sStartTime + Math.Max(_clock.Time + StartDelay - _videoLag, 0)
        : null;

    private bool HasMusic => _isMp3 || _isMuteYoutube;

    private bool HasVideo => _isYoutube || _isMuteYoutube;

    private void LoadMusic(SongLibEntity song, SongModel chart)
    {
        _isYoutube = song.youtubeID.value != "";
        _isMuteYoutube = !_isYoutube && song.muteYoutubeId.value != "";
        _isMp3 = !HasVideo && song.mp3FileName.value != "";
        _videoLag = _isMuteYoutube ? Math.Max(song.youtubeTime.value / -1000f, 0) : 0;

        YoutubePlayer.SetMute(true);
        if (HasVideo)
        {
            var videoId = _isYoutube ? song.youtubeID.value : song.muteYoutubeId.value;
            YoutubePlayer.sStartTime = chart.startTime / 1000f;
            YoutubePlayer.LoadVideo(videoId, YoutubePlayer.sStartTime, isAutoPlay: true);
            GoTo(BattleStep.LoadingMusic);
        }

        if (HasMusic) SoundPlayer.Instance.LoadMp3(_songId);
    }

    private void PlayMusic()
    {
        if (_isYoutube) YoutubePlayer.SetMute(false);
        if (HasVideo) WhenVideoIsDue(YoutubePlayer.playVideo);
        if (HasMusic) SoundPlayer.Instance.PlayMp3(SoundWait);
    }

    private void PauseMusic()
    {
        sDelayPlayVideoEvent?.Stop();
        if (HasVideo) YoutubePlayer.PauseVideo();
        if (HasMusic) SoundPlayer.Instance.PauseMp3();

        // The video is ahead by the start delay, which the resume will give it once more.
        SeekVideo();
    }

    private void ResumeMusic()
    {
        SeekVideo();
        if (HasVideo) WhenVideoIsDue(YoutubePlayer.resumeVideo);
        if (HasMusic) SoundPlayer.Instance.ResumeMp3(GetCurTime(), SoundWait);
    }

    private void SeekVideo()
    {
        if (HasVideo) YoutubePlayer.seekTo(YoutubePlayer.sStartTime + Math.Max(GetCurTime() - _videoLag, 0));
    }

    private void WhenVideoIsDue(Action play)
    {
        sDelayPlayVideoEvent?.Stop();
        sDelayPlayVideoEvent = StaticCoroutine.StartCoroutine(Steps());

        IEnumerator<Wait> Steps()
        {
            var seconds = Math.Max(_videoLag - GetCurTime(), 0) + (float)SoundWait;
            if (seconds > 0) yield return Wait.Seconds(seconds);
            play();
        }
    }
}
