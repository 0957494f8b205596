namespace Pandrel.Game;

/// <summary>The one player of all the game's sound. It outlives the scenes.</summary>
public sealed partial class SoundPlayer : Behaviour
{
    private const float BgFadeSeconds = 0.4f;

    /// <summary>
    /// A minute and a half of sound, some 17 MB once decoded: it is read anew for every visit home rather than kept
    /// through the plays, which need the room.
    /// </summary>
    private const string MenuMusic = "Sounds/menu";

    private static SoundPlayer? mInstance;

    /// <summary>The song's music.</summary>
    public readonly AudioSource mp3AudioSource = new();

    /// <summary>The short sounds.</summary>
    public readonly AudioSource soundAudioSource = new();

    /// <summary>The music of trial listening.</summary>
    public readonly AudioSource trailAudioSource = new();

    /// <summary>The music of the menus.</summary>
    public required AudioSource bgAudioSource;

    private Tween? _bgFade;

    public static SoundPlayer Instance
    {
        get
        {
            if (mInstance is { IsAlive: true }) return mInstance;
            var player = Templates.Load(TemplatePath).Build();
            mInstance = player.Get<SoundPlayer>();
            player.KeepAcrossScenes();
            return mInstance;
        }
    }

    public void Init() => Log.Info("SoundPlayer Init");

    public void PlayBgMusic()
    {
        VolumeBgMusic(GameCommon.BgmVolume);
        bgAudioSource.Clip ??= Resources.LoadAfresh<AudioClip>(MenuMusic);
        bgAudioSource.Play();
    }

    /// <summary>Stops the music of the menus, and lets go of it until it plays again.</summary>
    public void StopBgMusic() => bgAudioSource.Clip = null;

    public void VolumeBgMusic(float volume)
    {
        _bgFade?.Kill();
        bgAudioSource.Volume = volume;
    }

    protected override void OnCreate()
    {
        Object.With([mp3AudioSource, soundAudioSource, trailAudioSource, .. hitAudioSources]);
        Listen(Signals.Get<Mp3ListenPlaySignal>(), OnMp3ListenPlay);
        Listen(Signals.Get<Mp3ListenStopSignal>(), OnMp3ListenStop);
    }

    private void OnMp3ListenPlay(string songId) => bgAudioSource.Pause();

    private void OnMp3ListenStop(string songId)
    {
        if (GameCommon.LastScene == Constants.BattleScene || bgAudioSource.IsPlaying) return;

        // A download that was given up for another song may fail while that song is playing.
        if (trailAudioSource.IsPlaying) return;
        VolumeBgMusic(0);
        bgAudioSource.Play();
        _bgFade = bgAudioSource.TweenVolume(GameCommon.BgmVolume, BgFadeSeconds);
    }
}
