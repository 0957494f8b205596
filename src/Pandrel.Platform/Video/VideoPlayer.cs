using System.Globalization;
using static Pandrel.Engine.KYoutubeVideoState;

namespace Pandrel.Platform;

/// <summary>
/// Plays a song's video. Its position is worked out from the ticks; the sound goes through the mixer from that
/// position, and the pictures follow it. A load ends with the video standing at its start time, reported as playing
/// and then as paused.
/// </summary>
/// <param name="program">The ffmpeg to run.</param>
public sealed class VideoPlayer(string program) : Behaviour, IYouTubeHelper
{
    public const int PicturesPerSecond = PictureStream.PicturesPerSecond;

    private const string Listener = "YoutubeListenner";

    /// <summary>Pictures that fall further behind than this are a stall, and everything waits for them.</summary>
    private const int MostPicturesBehind = PictureStream.PicturesPerSecond / 2;

    /// <summary>
    /// A wait lasts at least this many ticks, so that the popup that covers it does not merely flash.
    /// </summary>
    private const int ShortestWait = Clock.TicksPerSecond / 2;

    private readonly AudioSource _sound = new();
    private VideoLoad? _load;
    private PictureStream? _pictures;
    private VideoScreen? _screen;
    private KYoutubeVideoState _state = WKYoutubeVideoStateNone;
    private string _id = "";
    private bool _shouldPlay;
    private bool _isVisible;
    private long _waitingSince;

    /// <summary>Seconds into the video: at <see cref="_since"/> while it advances, and for good otherwise.</summary>
    private double _position;

    /// <summary>The tick from which the position advances; none while it stands.</summary>
    private long? _since;

    /// <summary>Seconds into the video. Below 0 its first picture waits.</summary>
    public double Time => _position + (double)(Clock.Ticks - _since ?? 0) / Clock.TicksPerSecond;

    /// <summary>The number of the picture on the screen, counted from the video's start; none while none is.</summary>
    public int? PictureShown => _isVisible && _pictures?.Shown is { } shown && shown >= 0 ? shown : null;

    private int PictureNumber => (int)Math.Max(Time * PictureStream.PicturesPerSecond + 1e-3, 0);

    private bool IsWaiting => _state is WKYoutubeVideoStateUnstarted or WKYoutubeVideoStateBuffering;

    private VideoScreen Screen => _screen ??= VideoScreen.AddTo(Object);

    /// <summary>Makes the player, which outlives every scene, and offers it to the game.</summary>
    /// <param name="program">
    /// Found on the path; on Windows first beside the game, and with <c>.exe</c> added, as the system finds programs.
    /// </param>
    public static VideoPlayer Register(string program = "ffmpeg")
    {
        var player = new VideoPlayer(program);
        new SceneObject(nameof(VideoPlayer), player, player._sound).KeepAcrossScenes();
        Bridge.Register(IYouTubeHelper.ClassName, player);
        return player;
    }

    public void loadVideo(string id, float startTime)
    {
        Unload();
        (_id, _position, _shouldPlay) = (id, Bounded(startTime), false);
        (_state, _waitingSince) = (WKYoutubeVideoStateUnstarted, Clock.Ticks);
        _load = new VideoLoad(program, id);
    }

    public void playVideo() => SetPlaying(true);

    public void resumeVideo() => SetPlaying(true);

    public void pauseVideo() => SetPlaying(false);

    public void seekTo(float time)
    {
        Halt();
        _position = Bounded(time);
        if (_pictures?.Covers(PictureNumber) == false) DropPictures();
        Advance();
    }

    public void setMute(bool mute) => _sound.Volume = mute ? 0 : 1;

    /// <summary>The game hides a video only when its play is over, so hiding also lets go of it.</summary>
    public void setVisible(bool visible)
    {
        _isVisible = visible;
        if (visible) return;
        Unload(forGood: true);
        _screen?.Hide();
    }

    protected override void OnLateTick()
    {
        if (_load?.Failure is { } failure)
        {
            if (_load.Term is { } term) Bridge.Send(Listener, "OnVideoFailure", term);
            Fail(failure);
        }
        if (_load?.Video is not { } video) return;

        _pictures ??= new PictureStream(program, video.Path, PictureNumber);
        var behind = _pictures.Show(PictureNumber, Screen.Texture);

        // A paused game has no popup for an error, and would wait for ever: it hears of damage once it plays again.
        if (behind > 0 && _state != WKYoutubeVideoStatePaused && _pictures.Failure is { } damage)
        {
            Bridge.Send(Listener, "OnVideoFailure", _pictures.IsDecoderAtFault ? VideoLoad.Broken : _load.Damaged());
            Fail(damage);
        }
        else if (IsWaiting)
        {
            if (behind == 0 && Clock.Ticks - _waitingSince >= ShortestWait) EndWait(video);
            else if (behind > 0 && _pictures.HasStalled) Fail("The decoder does not answer.");
        }
        else if (_state == WKYoutubeVideoStatePlaying && Time >= video.Length)
        {
            Enter(WKYoutubeVideoStateEnded);
        }
        else if (_state == WKYoutubeVideoStatePlaying && behind > MostPicturesBehind)
        {
            _waitingSince = Clock.Ticks;
            Enter(WKYoutubeVideoStateBuffering);
            DropPictures();
        }
        else if (_isVisible)
        {
            Screen.Show();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        Halt();
        Advance();
    }

    protected override void OnDestroy() => Unload(forGood: true);

    private static double Bounded(float time) =>
        float.IsNaN(time) ? 0 : Math.Clamp(time, -AudioClip.LongestSeconds, AudioClip.LongestSeconds);

    private static void Report(KYoutubeVideoState state) =>
        Bridge.Send(Listener, "OnVideoStateChange", ((int)state).ToString(CultureInfo.InvariantCulture));

    private void SetPlaying(bool playing)
    {
        // While the pictures are awaited the wish is only noted: "paused" would tell the game that the wait is over.
        _shouldPlay = playing;
        if (_load is not null && !IsWaiting) Enter(playing ? WKYoutubeVideoStatePlaying : WKYoutubeVideoStatePaused);
    }

    private void EndWait(VideoFile video)
    {
        if (_state == WKYoutubeVideoStateUnstarted)
        {
            _sound.Clip = video.Sound;
            if (!_shouldPlay) Report(WKYoutubeVideoStatePlaying);
        }
        Enter(_shouldPlay ? WKYoutubeVideoStatePlaying : WKYoutubeVideoStatePaused);
    }

    private void Fail(string reason)
    {
        Log.Warning($"VideoPlayer, cannot play, id={_id}, reason={reason}");

        // Of all states only this one stops a run, and brings up the popup that offers another try.
        if (_state == WKYoutubeVideoStatePlaying) Report(WKYoutubeVideoStateBuffering);
        Unload();
        Enter(WKYoutubeVideoStateError);
    }

    private void Enter(KYoutubeVideoState state)
    {
        if (_state == state) return;
        Halt();
        Report(_state = state);
        Advance();
    }

    private void Halt()
    {
        (_position, _since) = (Time, null);
        _sound.Pause();
    }

    /// <summary>Sets the position going, if the state calls for that.</summary>
    private void Advance()
    {
        if (_state != WKYoutubeVideoStatePlaying || Runtime.IsPaused) return;
        _since = Clock.Ticks;
        _sound.Time = _position;
        if (_position >= 0) _sound.Play();
        else _sound.PlayAfter(-_position);
    }

    /// <param name="forGood">Whether the play is over, and no other pictures soon follow.</param>
    private void DropPictures(bool forGood = false)
    {
        if (forGood) PictureStream.ForgetSpareRing();
        _pictures?.Dispose(keepsRing: !forGood);
        _pictures = null;
    }

    /// <inheritdoc cref="DropPictures"/>
    private void Unload(bool forGood = false)
    {
        Halt();
        DropPictures(forGood);
        _load?.Dispose();
        (_load, _sound.Clip, _state) = (null, null, WKYoutubeVideoStateNone);
    }
}
