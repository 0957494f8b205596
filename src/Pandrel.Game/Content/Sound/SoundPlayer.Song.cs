using System.Globalization;

namespace Pandrel.Game;

// The sound of a play: the song's music and its key sounds.
public sealed partial class SoundPlayer
{
    /// <summary>The key sounds of the present song.</summary>
    public readonly List<AudioClip> soundClips = [];

    /// <summary>Taken in turn, so that the sounds of close notes overlap rather than cut each other off.</summary>
    public readonly List<AudioSource> hitAudioSources = [new(), new(), new(), new(), new()];

    /// <summary>Stands in for a key sound that has no up-to-date clip built in.</summary>
    public required AudioClip hitSound;

    private int soundIdx;
    private bool _isMp3Loaded;
    private Routine? _mp3Loading;

    /// <summary>The length of the music last let go of by <see cref="ReleaseMp3"/>, until other music loads.</summary>
    private float? _releasedLength;

    public void LoadSoundClips(string songId)
    {
        var contexts = Contexts.sharedInstance;
        soundClips.Clear();
        foreach (var id in contexts.songLib.GetEntityWithSongId(songId)?.sounds.value ?? [])
        {
            if (contexts.config.GetEntityWithSound(id.ToString(CultureInfo.InvariantCulture)) is not { } row) return;
            var name = row.sound.name;
            var builtIn = contexts.asset.HasNewerDownload(name) ? null : Resources.Find<AudioClip>("KeySound/" + name);
            soundClips.Add(builtIn ?? hitSound);
        }
    }

    /// <summary>Plays one of the song's key sounds, that many seconds from now.</summary>
    public void HitSound(float delay)
    {
        if (!GameCommon.HitSound || soundClips.Count == 0) return;
        var source = hitAudioSources[soundIdx];
        source.Clip = soundClips[Chance.Range(0, soundClips.Count)];
        source.PlayAfter(delay);
        soundIdx = (soundIdx + 1) % hitAudioSources.Count;
    }

    public void PlayTestSound1() => hitAudioSources[0].PlayAfter(0);

    public void PlayTestSound2() => Toast();

    public void LoadMp3(string songId)
    {
        UnloadMp3();
        if (Contexts.sharedInstance.songLib.GetEntityWithSongId(songId)?.mp3FileName.value is not { } name) return;

        if (Contexts.sharedInstance.asset.HasNewerDownload(name))
            _mp3Loading = StartRoutine(LoadMp3File(Services.Storage.SongMp3DownloadPath(name)));
        // Read past the resource cache, which would keep every song ever played in memory.
        else if (Resources.Locate("Mp3/" + name, AudioClip.Extensions) is { } file)
            SetMp3(AudioClip.Read(file));
        else
            Log.Warning($"SoundPlayer, LoadMp3, no music, name={name}");
    }

    public void UnloadMp3()
    {
        _mp3Loading?.Stop();
        SetMp3(null);
    }

    /// <summary>
    /// Lets go of the music once the play is over and it is no longer heard, which makes room for the result. Its
    /// length stays known, since the play's record is worked out from it.
    /// </summary>
    public void ReleaseMp3()
    {
        _mp3Loading?.Stop();
        _releasedLength = Mp3Length;
        (mp3AudioSource.Clip, _isMp3Loaded) = (null, false);
    }

    public bool GetIsMp3Loaded() => _isMp3Loaded;

    /// <summary>In seconds; none until the music has loaded.</summary>
    public float? Mp3Length => _isMp3Loaded ? mp3AudioSource.Clip!.Length : _releasedLength;

    /// <param name="delay">Seconds from now.</param>
    public void PlayMp3(double delay = 0)
    {
        if (_isMp3Loaded) mp3AudioSource.Play(delay);
    }

    public void PauseMp3() => mp3AudioSource.Pause();

    /// <param name="time">Seconds into the music.</param>
    /// <param name="delay">Seconds from now.</param>
    public void ResumeMp3(float time, double delay = 0)
    {
        mp3AudioSource.Time = time;
        mp3AudioSource.Play(delay);
    }

    private IEnumerator<Wait> LoadMp3File(string file)
    {
        var request = new AudioRequest(file);
        yield return Wait.Until(() => request.IsDone);
        SetMp3(request.Clip);
        if (!_isMp3Loaded) Contexts.sharedInstance.debug.Log(request.Error);
    }

    private void SetMp3(AudioClip? clip) =>
        (mp3AudioSource.Clip, _isMp3Loaded, _releasedLength) = (clip, clip is not null, null);
}
