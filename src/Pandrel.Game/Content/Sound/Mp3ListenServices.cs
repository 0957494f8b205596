namespace Pandrel.Game;

/// <summary>Lets the player hear a song's trial music from the song lists.</summary>
public interface IMp3ListenServices
{
    /// <summary>Whether a finished download may start playing. Every press of a listen button allows it.</summary>
    void SetReady(bool val);

    /// <summary>The trial music's source, whose object also carries the <see cref="ListeningSong"/>.</summary>
    AudioSource GetAudioSource();

    void DownloadTrailMp3(string songId);

    /// <summary>The listen button: starts the song's trial, or stops it if it is the one playing.</summary>
    void PlayTrailMp3(string songId);

    void StopTrailMp3();
}

public sealed class Mp3ListenServices : IMp3ListenServices
{
    private const float StartSeconds = 0.15f;
    private const float FadeSeconds = 5;

    private AudioSource? _mainAudio;
    private ListeningSong? _listeningSong;
    private bool _isReady;
    private Routine? _opening;
    private Tween? _fade;

    private ListeningSong Listening => _listeningSong ??= GetAudioSource().Object.Get<ListeningSong>();

    /// <summary>Whether a trial's file is being read: its song is the one that was asked for last.</summary>
    private bool IsOpening => _opening is { IsDone: false };

    public void SetReady(bool val) => _isReady = val;

    public AudioSource GetAudioSource()
    {
        if (_mainAudio is not null) return _mainAudio;
        _mainAudio = SoundPlayer.Instance.trailAudioSource;
        _mainAudio.Object.Add<ListeningSong>();
        return _mainAudio;
    }

    public void DownloadTrailMp3(string songId)
    {
        if (AddressOf(songId) is not { } address) return;
        (Listening.songId, Listening.state) = (songId, ListeningSongState.Loading);
        var file = Services.Storage.TrailMp3DownloadPath(address);
        Services.Network.Download(Hosts.OnSongServer(address), file, (_, status, isSuccess, _) =>
        {
            if (!isSuccess || !ResumableFile.Delivers(status)) Signals.Get<Mp3ListenStopSignal>().Dispatch(songId);
            else if (Listening.songId == songId && _isReady && !IsOpening) PlayTrailMp3(songId);
        });
    }

    public void PlayTrailMp3(string songId)
    {
        var source = GetAudioSource();
        StaticCoroutine.StopAllCoroutine();
        _isReady = true;
        if (AddressOf(songId) is not { } address) return;

        var file = Services.Storage.TrailMp3DownloadPath(address);
        if (source.IsPlaying && Listening.songId == songId)
        {
            Stop();
        }
        else if (Services.Storage.DownloadFileExists(file))
        {
            _opening = StaticCoroutine.StartCoroutine(PlayFile(file, songId));
        }
        else
        {
            source.Stop();
            if (address.Length > 0) DownloadTrailMp3(songId);
            Signals.Get<Mp3ListenLoadSignal>().Dispatch(songId);
        }
    }

    /// <summary>Stops the trial for good: its clip goes, and playing it again reads the file anew.</summary>
    public void StopTrailMp3()
    {
        Stop();
        GetAudioSource().Clip = null;
        Listening.songId = "";
    }

    private static string? AddressOf(string songId) =>
        Contexts.sharedInstance.songLib.GetEntityWithSongId(songId)?.trialUrl.value;

    private void Stop()
    {
        _opening?.Stop();
        GetAudioSource().Stop();
        Listening.state = ListeningSongState.Stop;
        Signals.Get<Mp3ListenStopSignal>().Dispatch(Listening.songId);
    }

    private IEnumerator<Wait> PlayFile(string file, string songId)
    {
        var request = new AudioRequest(file);
        yield return Wait.Until(() => request.IsDone);
        if (request.Clip is not { } clip)
        {
            // Left in place, it would stand in the way of a good copy for ever.
            Log.Warning($"Mp3ListenServices, unreadable trial, error={request.Error}");
            Services.Storage.DeleteFile(file);
            yield break;
        }

        (Listening.songId, Listening.songTime) = (songId, clip.Length);
        Listening.state = ListeningSongState.Playing;
        var source = GetAudioSource();
        (source.Clip, source.Time, source.Volume) = (clip, StartSeconds, 0);
        source.Play();
        _fade?.Kill();
        _fade = source.TweenVolume(1, FadeSeconds);
        Signals.Get<Mp3ListenPlaySignal>().Dispatch(songId);
    }
}
