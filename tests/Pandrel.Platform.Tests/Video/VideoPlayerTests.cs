/*
 * Plays a generated clip through VideoPlayer with real decoder processes, and checks the pictures,
 * the sound, the reported states and the failures. MakeVideo writes the clip to the hosted folder,
 * Load brings it to a paused start, and Follow then compares the picture shown with the one due at
 * each tick. The listener gathers what the player reports; Load expects its list of states to be
 * empty and clears it again, so a test lists only what comes after. Dispose checks that no decoder
 * outlives the test.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.Versioning;
using static Pandrel.Engine.KYoutubeVideoState;

namespace Pandrel.Platform.Tests;

/// <summary>
/// The tests read /proc, send signals through sh and set Unix file modes.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class VideoPlayerTests : EngineTest
{
    private const KYoutubeVideoState Playing = WKYoutubeVideoStatePlaying;
    private const KYoutubeVideoState Paused = WKYoutubeVideoStatePaused;
    private const KYoutubeVideoState Buffering = WKYoutubeVideoStateBuffering;
    private const KYoutubeVideoState Error = WKYoutubeVideoStateError;

    private readonly Listener _listener = new();
    private readonly List<string> _problems = [];
    private VideoPlayer _player;

    public VideoPlayerTests()
    {
        Directory.CreateDirectory(Folder.PathOf("hosted/songs/video"));
        // Whatever is logged above Info is kept with its type in front, as in "Warning
        // VideoPlayer, ...".
        Log.Written += (text, _, type) => _problems.AddRange(type == LogType.Info ? [] : [$"{type} {text}"]);
        SceneObject.Spawn("YoutubeListenner", _listener);
        _player = VideoPlayer.Register();
    }

    private string Hosted => Folder.PathOf("hosted/songs/video/clip.mp4");

    /// <summary>Each picture of the test's video is a grey that tells its number.</summary>
    private int PictureShown => (int)Math.Round(Screen.Texture!.Pixels[0] / 2.0);

    private Picture Screen => _player.Object.FindAll<Picture>().Single();

    public override void Dispose()
    {
        // The patience is static and one test shortens it, so it is put back here even if that
        // test failed halfway.
        Patience(VideoLoad.UsualOpeningPatience, Decoder.UsualVersionPatience);
        base.Dispose();
        Assert.Empty(Decoders());
    }

    [Fact]
    public void PicturesAndSoundFollowTheTicksThroughAPauseAndASeek()
    {
        MakeVideo();
        var recording = new Recording();
        _player.setVisible(true);
        Load(0.5f);
        // Half a second at 30 pictures a second is picture 15.
        Assert.Equal(15, PictureShown);
        Assert.True(Screen.IsLive);

        var started = Clock.Ticks;
        _player.playVideo();
        Follow(from: 0.5, ticks: 90);
        _player.pauseVideo();
        TickPatiently(20);
        // Play ran from 0.5 s for 90 ticks, or 1.5 s, so it stopped at 2 s, which is picture 60.
        Assert.InRange(PictureShown, 59, 61);
        _player.seekTo(0.8f);
        TickPatiently(20);
        var resumed = Clock.Ticks;
        _player.resumeVideo();
        Follow(from: 0.8, ticks: 60);
        // Play stands at 1.8 s here, and 160 ticks add about 2.7 s, which passes the end at 4 s.
        TickPatiently(160);
        Assert.Equal([Playing, Paused, Playing, WKYoutubeVideoStateEnded], _listener.States);

        var sound = recording.Finish();
        // The beep lies at 1 s in the clip, so it is due 0.5 s after a start at 0.5 and 0.2 s
        // after a resumption at 0.8. The tolerance is 20 samples.
        Assert.InRange(BeepAfter(started) - 0.5 * 44100, -20, 20);
        Assert.InRange(BeepAfter(resumed) - 0.2 * 44100, -20, 20);

        // One tick is 44100 / 60 = 735 samples. If no beep is found the index is -1, which falls
        // outside both ranges. The second search starts after the first beep has passed.
        long BeepAfter(long tick) =>
            Array.FindIndex(sound[((int)tick * 735 + Audio.Lead)..], sample => Math.Abs(sample) > 4000);
    }

    /// <summary>A stream's ring of pictures is large, and seeks and revivals start many streams.</summary>
    [Fact]
    public void AStreamTakesUpTheRingOfTheOneClosedBeforeIt()
    {
        // The ring is taken even though this decoder does not exist, so no video is needed. The
        // wait lets work left over from closing end before the allocations are counted.
        new PictureStream("no-such-decoder", Hosted, first: 0).Dispose();
        while (Workers.IsBusy) Thread.Sleep(1);

        // The count covers this thread alone, so other threads cannot disturb it.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        using var next = new PictureStream("no-such-decoder", Hosted, first: 30);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 100_000);
    }

    /// <summary>Hiding ends the play: no ring is kept for a stream that may not come before the next video.</summary>
    [Fact]
    public void ASilentVideoWaitsOutANegativeStartAndHidingEndsItsDecoderAndLetsGoOfItsPictures()
    {
        MakeVideo(withSound: false);
        _player.setVisible(true);
        Load(-0.5f);
        _player.playVideo();
        // The first 30 ticks must show picture 0, until the time reaches zero; the last is due at
        // picture 15.
        Follow(from: -0.5, ticks: 60);
        Assert.Single(Decoders());

        _player.setVisible(false);
        TickPatiently(2);
        Assert.Empty(Decoders());
        Assert.False(Screen.IsLive);

        while (Workers.IsBusy) Thread.Sleep(1);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        using var next = new PictureStream("no-such-decoder", Hosted, first: 0);
        // The reverse of the ring test: the new stream has to allocate more than 12 pictures of
        // 480 by 270, which shows that no old ring was there to take up.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - allocated > 12 * 480 * 270 * Texture.BytesPerPixel);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("../video/clip")]
    [InlineData("cut off")]
    [InlineData("playlist")]
    [InlineData("no decoder")]
    public void ABadLoadReportsTheErrorAndDoesNotSpoilTheNext(string fault)
    {
        MakeVideo();
        var whole = File.ReadAllBytes(Hosted);
        // The playlist names this sound copy, so an error in that case comes from refusing the
        // playlist and not from a missing target. Likewise "../video/clip" leads to the real clip,
        // and only its name can be at fault.
        File.Copy(Hosted, Folder.PathOf("elsewhere.mp4"));
        if (fault == "cut off") File.WriteAllBytes(Hosted, whole[..^600]);
        if (fault == "playlist")
            File.WriteAllText(Hosted, $"ffconcat version 1.0\nfile {Folder.PathOf("elsewhere.mp4")}\n");
        if (fault == "no decoder") _player = VideoPlayer.Register(Folder.PathOf("absent"));

        _player.loadVideo(fault is "missing" or "../video/clip" ? fault : "clip", 0);
        TickPatiently(60);
        Assert.Equal([Error], _listener.States);
        Assert.StartsWith("Warning VideoPlayer, cannot play", Assert.Single(_problems));

        File.WriteAllBytes(Hosted, whole);
        _listener.States.Clear();
        if (fault == "no decoder") _player = VideoPlayer.Register();
        // Load itself asserts that the clip now plays, which is the second half of the test.
        Load(0);
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3.9f, 60)]
    public void DamageMetInMidPlayOrInAPauseStopsTheRunAndReportsTheError(float time, int pausedTicks)
    {
        MakeVideo(withSound: false);
        Load(0);
        var bytes = File.ReadAllBytes(Hosted);
        // The damage lies near the end and keeps the length. It is written over the device's copy
        // once Load has opened it, so only the decoding started by the seek can meet it.
        bytes.AsSpan(^300..^100).Fill(0xFF);
        File.WriteAllBytes(Folder.PathOf("data/Video/clip.mp4"), bytes);
        _player.seekTo(time);
        TickPatiently(pausedTicks);
        _player.playVideo();
        TickPatiently(240);

        // Playing comes first even after 60 paused ticks: damage met during a pause is not
        // reported until play is asked for.
        Assert.Equal([Playing, Buffering, Error], _listener.States);
        Assert.Equal(["VideoDamaged"], _listener.Failures);
        Assert.Empty(Directory.GetFiles(Folder.PathOf("data/Video")));
    }

    /// <summary>
    /// A damaged download is named as such, dropped, and fetched anew at the next try. A decoder that fails of itself
    /// is named as such, and the next try opens the file kept on the device without fetching it again.
    /// </summary>
    [Theory]
    [InlineData("cut in half", "VideoDamaged")]
    [InlineData("garbage", "VideoDamaged")]
    [InlineData("exit 1", "VideoDecoderFailed")]
    [InlineData("echo broken >&2; exit 1", "VideoDecoderFailed")]
    [InlineData("kill -SEGV $$", "VideoDecoderFailed")]
    [InlineData("sleep 600", "VideoDecoderFailed")]
    public void AVideoThatCannotBePlayedSaysWhyAndTheNextTryFetchesOnlyWhatWasDropped(string fault, string term)
    {
        MakeVideo();
        var (whole, kept) = (File.ReadAllBytes(Hosted), Folder.PathOf("data/Video/clip.mp4"));
        var isDecoder = term == "VideoDecoderFailed";
        if (fault == "cut in half") File.WriteAllBytes(Hosted, whole[..(whole.Length / 2)]);
        if (fault == "garbage") File.WriteAllBytes(Hosted, [.. Enumerable.Range(0, 50_000).Select(i => (byte)i)]);
        if (isDecoder) _player = VideoPlayer.Register(FakeDecoder(fault));

        // One that hangs, even when asked for its version, is told from a slow one once the opening runs out of time;
        // what it started must not keep the pipe open.
        if (fault.StartsWith("sleep", StringComparison.Ordinal))
            Patience(TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));

        _player.loadVideo("clip", 0);
        TickPatiently(60);
        Assert.Equal([Error], _listener.States);
        Assert.Equal([term], _listener.Failures);
        // A decoder's failure leaves the download in place, while a damaged download is deleted.
        Assert.Equal(isDecoder, File.Exists(kept));

        // Only the dropped file comes from the server again; the kept one must be opened where it is.
        if (isDecoder) File.Delete(Hosted);
        else File.WriteAllBytes(Hosted, whole);
        _listener.States.Clear();
        if (isDecoder)
        {
            // The hosted file is gone by now, so the same failure again shows that the kept file
            // was opened.
            _player.loadVideo("clip", 0);
            TickPatiently(60);
            Assert.Equal([Error], _listener.States);
            Assert.Equal([term, term], _listener.Failures);
            _listener.States.Clear();
            _player = VideoPlayer.Register();
            Patience(VideoLoad.UsualOpeningPatience, Decoder.UsualVersionPatience);
        }
        Load(0);
        Assert.Equal(whole, File.ReadAllBytes(kept));
    }

    [Fact]
    public void AStalledDecoderIsReportedAsBufferingAndReplaced()
    {
        MakeVideo();
        Load(0);
        // A stopped process still exists but delivers nothing more, unlike one that has ended.
        Process.Start("sh", ["-c", $"kill -STOP {Decoders().Single()}"]).WaitForExit();
        _player.playVideo();
        // Play uses up the pictures already decoded before it runs dry, so Buffering may take some
        // ticks; 120 of them are two seconds.
        for (var i = 0; i < 120 && !_listener.States.Contains(Buffering); i++) Runtime.Tick();

        // What the game does when it hears of it.
        _player.seekTo(0.7f);
        _player.pauseVideo();
        TickPatiently(60);
        Assert.Equal([Playing, Buffering, Paused], _listener.States);
        _player.resumeVideo();
        // The stopped decoder cannot deliver these pictures, so another must have taken its place.
        Follow(from: 0.7, ticks: 60);
    }

    private static void Patience(TimeSpan opening, TimeSpan version) =>
        (VideoLoad.OpeningPatience, Decoder.VersionPatience) = (opening, version);

    private static void TickPatiently(int ticks)
    {
        for (var i = 0; i < ticks; i++)
        {
            // Waiting before each tick lets the background work catch up, so the results do not
            // hang on the machine's speed.
            Background.Await();
            Runtime.Tick();
        }
    }

    /// <summary>The ids of the processes that have this test's video open.</summary>
    private int[] Decoders() => [.. Process.GetProcessesByName("ffmpeg").Select(process => process.Id).Where(id =>
    {
        // A process may end between being listed and being read, and then counts as gone. The
        // folder's path tells this test's decoders from those of others.
        try
        {
            return File.ReadAllText($"/proc/{id}/cmdline").Contains(Folder.Path, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    })];

    /// <summary>A program in the decoder's place that runs these shell commands, whatever it is asked.</summary>
    private string FakeDecoder(string commands)
    {
        var path = Folder.PathOf("fake-ffmpeg");
        File.WriteAllText(path, $"#!/bin/sh\n{commands}\n");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    /// <summary>Four seconds, with a beep from the first second on.</summary>
    private void MakeVideo(bool withSound = true)
    {
        string[] sound =
            withSound ? ["-f", "lavfi", "-i", "aevalsrc='between(t,1,1.1)*0.5*cos(2*PI*1000*t)':s=48000:d=4"] : [];
        // The grey is twice the picture's number. The last of the 120 pictures has 2 * 119 = 238,
        // which still fits a byte, so a longer clip would need another scale. The low crf keeps
        // the greys close enough to be read back.
        string[] arguments =
        [
            "-v", "error", "-f", "lavfi", "-i", "color=s=64x36:r=30:d=4,format=gbrp,geq=r=2*N:g=2*N:b=2*N", .. sound,
            "-pix_fmt", "yuv420p", "-crf", "1", "-g", "30", "-movflags", "+faststart", Hosted,
        ];
        Process.Start("ffmpeg", arguments).WaitForExit();
    }

    private void Load(float startTime)
    {
        _player.loadVideo("clip", startTime);
        TickPatiently(60);
        Assert.Equal([Playing, Paused], _listener.States);
        _listener.States.Clear();
    }

    private void Follow(double from, int ticks)
    {
        for (var tick = 1; tick <= ticks; tick++)
        {
            TickPatiently(1);
            // At 60 ticks a second, tick 90 from 0.5 gives (0.5 + 1.5) * 30 = picture 60. The 0.01
            // keeps a product just short of a whole number from being cut to the one below, and
            // Max holds picture 0 before the start.
            Assert.InRange(PictureShown - (int)Math.Max((from + tick / 60.0) * 30 + 0.01, 0), -1, 1);
        }
    }

    private sealed class Listener : Behaviour
    {
        public List<KYoutubeVideoState> States { get; } = [];

        public List<string> Failures { get; } = [];

        /// <summary>
        /// The state arrives as the decimal text of its number.
        /// </summary>
        public void OnVideoStateChange(string state) =>
            States.Add((KYoutubeVideoState)int.Parse(state, CultureInfo.InvariantCulture));

        public void OnVideoFailure(string term) => Failures.Add(term);
    }
}
