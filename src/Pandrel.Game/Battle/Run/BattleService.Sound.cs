namespace Pandrel.Game;

// The music file's time 0 is the run's; a video is at the run's time plus its start position.
public sealed partial class BattleService
{
    private SoundSource _soundSource;
    private Routine? _delayedVideoStart;

    /// <summary>Seconds by which a muted video follows the music.</summary>
    private float _videoLag;

    [Flags]
    private enum SoundSource { None = 0, Music = 1, Video = 2, MusicWithMutedVideo = Music | Video }

    /// <summary>Seconds for which the world waits, at a start or a resume, while the sound already plays.</summary>
    private double StartDelay =>
        (_soundSource == SoundSource.Video ? GameCommon.VideoDelay : GameCommon.Mp3Delay) / 1000.0;

    /// <summary>
    /// Below zero it is the other way round: the world sets off at once, and the sound waits this long.
    /// </summary>
    private double SoundWait => Math.Max(-StartDelay, 0);

    private bool HasMusic => (_soundSource & SoundSource.Music) != 0;

    private bool HasVideo => (_soundSource & SoundSource.Video) != 0;

    private void LoadMusic(SongLibEntity song, SongModel chart)
    {
        (_soundSource, var videoId) = song switch
        {
            { youtubeID.value: [_, ..] id } => (SoundSource.Video, id),
            { muteYoutubeId.value: [_, ..] id } => (SoundSource.MusicWithMutedVideo, id),
            { mp3FileName.value: [_, ..] } => (SoundSource.Music, ""),
            _ => (SoundSource.None, ""),
        };
        _videoLag = _soundSource == SoundSource.MusicWithMutedVideo ? Math.Max(song.youtubeTime.value / -1000f, 0) : 0;

        YoutubePlayer.SetMute(true);
        if (HasVideo)
        {
            YoutubePlayer.sStartTime = chart.startTime / 1000f;
            YoutubePlayer.LoadVideo(videoId, YoutubePlayer.sStartTime, isAutoPlay: true);
            GoTo(BattleStep.LoadingMusic);
        }

        if (HasMusic) SoundPlayer.Instance.LoadMp3(_songId);
    }

    private void PlayMusic()
    {
        if (_soundSource == SoundSource.Video) YoutubePlayer.SetMute(false);
        if (HasVideo) WhenVideoIsDue(YoutubePlayer.playVideo);
        if (HasMusic) SoundPlayer.Instance.PlayMp3(SoundWait);
    }

    private void PauseMusic()
    {
        _delayedVideoStart?.Stop();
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
        _delayedVideoStart?.Stop();
        _delayedVideoStart = StaticCoroutine.StartCoroutine(Steps());

        IEnumerator<Wait> Steps()
        {
            var seconds = Math.Max(_videoLag - GetCurTime(), 0) + (float)SoundWait;
            if (seconds > 0) yield return Wait.Seconds(seconds);
            play();
        }
    }
}
