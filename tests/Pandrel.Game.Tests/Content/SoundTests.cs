/*
 * Tests the sound player and the service that plays trial clips of songs. The constructor waits
 * until the song library is loaded and the workers are idle, then records the load, play and stop
 * signals in _signals, whose order most trial tests compare. Listen starts a trial and runs the
 * game until it is heard; Game.Run and its relatives move the game on, so fades, downloads and
 * decoding advance only through them.
 */
using System.Runtime.CompilerServices;

namespace Pandrel.Game.Tests;

public sealed class SoundTests : GameTest
{
    private const string Song = "neon-mile";

    private readonly List<string> _signals = [];

    public SoundTests()
    {
        // Setup work still running on a worker could otherwise disturb the timings and the waits
        // for idle workers.
        Game.RunUntil(() => Contexts.songLib.GetEntityWithSongId(Song) is not null && !Workers.IsBusy);
        Signals.Get<Mp3ListenLoadSignal>().AddListener(id => _signals.Add($"load {id}"));
        Signals.Get<Mp3ListenPlaySignal>().AddListener(id => _signals.Add($"play {id}"));
        Signals.Get<Mp3ListenStopSignal>().AddListener(id => _signals.Add($"stop {id}"));
    }

    private static SoundPlayer Player => SoundPlayer.Instance;

    private static AudioSource Trial => Services.Mp3Listen.GetAudioSource();

    private SongLibEntity Entry => Contexts.songLib.GetEntityWithSongId(Song)!;

    [Fact]
    public void ATrialDownloadsOnceTakesTheMenuMusicsPlaceAndGivesItBack()
    {
        Player.PlayBgMusic();
        Listen();
        Assert.Equal(0.15, Trial.Time, 3);
        // The trial fades in, so it is almost silent at the moment it starts.
        Assert.InRange(Trial.Volume, 0, 0.01f);
        Assert.False(Player.bgAudioSource.IsPlaying);

        // Asking for the song that is already playing stops it, which is how the menu music comes
        // back.
        Services.Mp3Listen.PlayTrailMp3(Song);
        Game.Run(0.5);
        Assert.Equal(
            (false, true, 0.25f), (Trial.IsPlaying, Player.bgAudioSource.IsPlaying, Player.bgAudioSource.Volume));

        Listen();
        var started = Clock.Seconds;
        Game.RunUntil(() => Player.bgAudioSource.IsPlaying, seconds: 120);
        // The menu music must return as the clip runs out, so the time passed is its length within
        // a few hundredths of a second.
        Assert.InRange(Clock.Seconds - started - Trial.Clip!.Length, -0.02, 0.04);
        // There is one load for two plays: the second trial came from the file that the first had
        // left.
        Assert.Equal([$"load {Song}", $"play {Song}", $"stop {Song}", $"play {Song}", $"stop {Song}"], _signals);
    }

    /// <summary>Music is large, and no play needs that of the menus or of a trial: what stops is read anew.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MusicOfTheMenusOrOfATrialIsLetGoOfWhenItStopsAndReadAgainWhenItPlays(bool ofMenus)
    {
        var source = ofMenus ? Player.bgAudioSource : Trial;
        Play();
        // A weak reference sees whether the clip is still held without holding it itself.
        var music = Watch(source);
        Game.Run(0.5);
        if (ofMenus) Player.StopBgMusic();
        else Services.Mp3Listen.StopTrailMp3();
        Game.Run(0.5);
        // A busy worker might still refer to the clip and keep it from being collected.
        Game.RunUntil(() => !Workers.IsBusy);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(music.IsAlive);

        Play();
        Game.Run(0.5);
        Assert.True(source.IsPlaying);

        void Play()
        {
            if (ofMenus) Player.PlayBgMusic();
            else Listen();
        }

        // Apart, so that no slot of the test's own frame holds on to the clip.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference Watch(AudioSource source) => new(source.Clip ?? throw new InvalidOperationException());
    }

    [Fact]
    public void AStoppedTrialStartsNeitherFromItsDownloadNorFromItsFile()
    {
        for (var press = 0; press < 2; press++)
        {
            Services.Mp3Listen.PlayTrailMp3(Song);
            Services.Mp3Listen.StopTrailMp3();
            // Long enough for the first download to end although its trial was stopped. The second
            // press then finds the file, so it gives no load signal, and its stop carries an empty
            // id.
            Game.RunPatiently(0.35);
        }
        Assert.Equal([$"load {Song}", $"stop {Song}", "stop "], _signals);
    }

    [Fact]
    public void ADownloadThatEndsJustAfterAnotherSongWasAskedForStaysSilent()
    {
        Listen();
        Services.Mp3Listen.PlayTrailMp3("starfall");
        // Lets the download of the other song finish before this song is asked for again, so its
        // result is waiting when the game next runs and must be ignored.
        Background.Await();
        Services.Mp3Listen.PlayTrailMp3(Song);
        Game.RunPatiently(0.35);
        Assert.Equal([$"load {Song}", $"play {Song}", "load starfall", $"play {Song}"], _signals);
    }

    [Theory]
    [InlineData("trials/missing.mp3", true)]
    [InlineData("covers/neon-mile.jpg", false)]
    [InlineData("", false)]
    public void ABadTrialPlaysNothingAndLeavesNoFile(string address, bool signalsStop)
    {
        Entry.ReplaceTrialUrl(address);
        Services.Mp3Listen.PlayTrailMp3(Song);
        Game.RunPatiently(0.35);

        Assert.Equal(signalsStop ? [$"load {Song}", $"stop {Song}"] : [$"load {Song}"], _signals);
        Assert.False(File.Exists(Services.Storage.TrailMp3DownloadPath(address)));
    }

    [Fact]
    public void DownloadedMusicIsUsedOnlyWhenNewerAndReadable()
    {
        var (asset, file) =
            (Contexts.asset.GetEntityWithAssetId(Song)!, Services.Storage.SongMp3DownloadPath(Song));
        // The toast sound stands in for downloaded music; it is far shorter than the built-in
        // song, so the clip's length tells which of the two was loaded.
        File.Copy(Resources.Locate("Sounds/toast", ".mp3")!, file);
        asset.ReplaceLocalVersion(2);
        // Equal versions mean that the download is not newer, so the built-in music, over 30
        // seconds long, is used.
        asset.ReplacePatchVersion(2);
        Player.LoadMp3(Song);
        Assert.True(Player.GetIsMp3Loaded() && Player.mp3AudioSource.Clip!.Length > 30);

        asset.ReplacePatchVersion(3);
        Player.LoadMp3(Song);
        // The downloaded file is loaded in the background, so it is not ready right after the
        // call.
        Assert.False(Player.GetIsMp3Loaded());
        Game.RunUntil(Player.GetIsMp3Loaded);
        Assert.Equal(Player.toastSound.Length, Player.mp3AudioSource.Clip!.Length);

        File.WriteAllText(file, "<html>");
        Player.LoadMp3(Song);
        Game.RunPatiently(0.35);
        // Playing and resuming must do nothing when no music could be loaded.
        Player.PlayMp3();
        Player.ResumeMp3(1);
        Assert.False(Player.GetIsMp3Loaded() || Player.mp3AudioSource.IsPlaying);
    }

    [Fact]
    public void KeySoundsStopAtAnUnknownIdAndTakeTheirSourcesInTurn()
    {
        Entry.ReplaceSounds([1, 2, 9999, 3]);
        Player.LoadSoundClips(Song);
        // Ids 1 and 2 load their own clips. Loading stops at 9999, so the valid id 3 after it gets
        // no clip of its own either.
        Assert.Equal(2, Player.soundClips.Except([Player.hitSound]).Count());

        for (var hits = 1; hits <= 6; hits++)
        {
            Player.HitSound(0.05f);
            // There are five sources: the sixth hit takes one of them again, and the count stays
            // at 5.
            Assert.Equal(Math.Min(hits, 5), Player.hitAudioSources.Count(source => source.IsPlaying));
        }
    }

    /// <summary>
    /// Call it only while the trial is silent: asking for a song that is playing stops it, and the
    /// wait would never see it play.
    /// </summary>
    private void Listen()
    {
        Services.Mp3Listen.PlayTrailMp3(Song);
        Game.RunUntil(() => Trial.IsPlaying);
    }
}
