/*
 * Plays made-up clips through the engine and checks the recorded samples against exact positions
 * and levels. A tick yields 735 samples, a sixtieth of a second at 44100, and Due turns the
 * present tick into a place in the recording. Due therefore has to be read when a sound or change
 * is asked for, before more ticks move the clock. Recording.Finish comes after the last tick and
 * gives the samples to check.
 */
namespace Pandrel.Engine.Tests;

public sealed class MixerTests : AudioTest
{
    /// <summary>
    /// 0.05 s is 2205 samples, exactly three ticks, while 0.0701 s is 3091, which is 151 samples
    /// into a tick.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.05, 2205)]
    [InlineData(0.0701, 3091)]
    public void AScheduledSoundLandsOnItsSample(double delay, int samples)
    {
        Tick(7);
        var due = Due + samples;
        Source(Level(9000, length: 100)).PlayAfter(delay);
        Tick(20);

        var heard = Recording.Finish();
        Assert.Equal(27 * 735, heard.Length);
        Assert.Equal(due, Array.FindIndex(heard, sample => sample != 0));
        Assert.Equal(Enumerable.Repeat(9000, 100), heard.Where(sample => sample != 0));
    }

    [Fact]
    public void PauseSeekAndTheApplicationsPauseKeepTheClipsPlace()
    {
        var source = Source(Ramp(30000));
        source.Play();
        Tick(4);
        source.Pause();
        var paused = Due;
        Tick(3);
        source.Play();
        var resumed = Due;
        Tick(2);
        source.Time = 0.25;
        var sought = Due;
        Tick(2);
        Runtime.SetPaused(true);
        var held = Due;
        Tick(5);
        Runtime.SetPaused(false);
        var released = Due;
        Tick(5);
        // Two ticks before the application's pause and five after it count; the five during it do
        // not.
        Assert.Equal(0.25 + 7 / 60.0, source.Time, 6);

        var heard = Recording.Finish();
        // Four ticks play samples 0 to 2939 of the ramp, so the last one before the pause is 2939.
        Assert.Equal(4 * 735 - 1, heard[paused - 1]);
        // The 200 samples after a change are left out, so only the settled sound is compared.
        Assert.All(
            heard[(paused + 200)..resumed].Concat(heard[(held + 200)..released]), sample => Assert.Equal(0, sample));
        Assert.Equal(4 * 735 + 200, heard[resumed + 200]);
        Assert.Equal(11025 + 200, heard[sought + 200]);
        Assert.Equal(11025 + 2 * 735 + 200, heard[released + 200]);
    }

    [Fact]
    public void ALoopHasNoSeamAndAnyOtherClipEnds()
    {
        // The clip that ends is silent, so the recording holds the loop alone.
        var (loop, once) = (Source(Ramp(1000), loops: true), Source(Level(0, length: 1000)));
        loop.Play();
        once.Play();
        Tick(10);

        Assert.Equal((true, false), (loop.IsPlaying, once.IsPlaying));
        Assert.Equal(Enumerable.Range(0, 5000).Select(i => i % 1000), Recording.Finish().Skip(Audio.Lead).Take(5000));
    }

    [Fact]
    public void VolumeMuteAndStopDoNotClick()
    {
        var source = Source(Level(16000));
        source.Play();
        List<int> settled = [];
        Action[] changes =
            [() => source.Volume = 0.5f, () => Audio.IsMuted = true, () => Audio.IsMuted = false, source.Stop];
        foreach (var change in changes)
        {
            Tick(3);
            change();
            // 800 samples is just over a tick, and the next change comes three ticks later.
            settled.Add(Due + 800);
        }
        Tick(5);

        var heard = Recording.Finish();
        Assert.Equal([8000, 0, 8000, 0], settled.Select(at => heard[at]));
        // A bare jump from 16000 to 8000 would be a step of 8000. Skipping Audio.Lead pairs leaves
        // out the sound's own start.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Skip(Audio.Lead).Max(), 1, 70);
    }

    [Fact]
    public void APileOfSoundsNeitherClipsNorTakesTheMusicsVoice()
    {
        Source(Level(1000), loops: true).Play();
        var (source, tone) = (Source(), Tone(440, level: 0.9));
        for (var i = 0; i < 3000; i++) source.PlayOnce(tone);
        Tick(150);

        var heard = Recording.Finish();
        Assert.InRange(heard.Max(Math.Abs), 30000, 32200);
        Assert.InRange(heard[..44100].Count(sample => Math.Abs(sample) > 32000), 1, 44100 / 10);
        // The tones last one second and the run two and a half, so only the music is left at the
        // end, back at its full level.
        Assert.Equal(1000, heard[^1]);
    }

    [Theory]
    [InlineData(SpectrumWindow.Rectangular, 0.005, 0.02)]
    [InlineData(SpectrumWindow.Triangle, 1e-4, 1e-3)]
    [InlineData(SpectrumWindow.Hamming, 1e-3, 0.005)]
    [InlineData(SpectrumWindow.Hanning, 1e-5, 1e-4)]
    [InlineData(SpectrumWindow.Blackman, 1e-5, 1e-4)]
    [InlineData(SpectrumWindow.BlackmanHarris, 0, 1e-5)]
    public void TheSpectrumShowsAToneWithItsWindowsLeakage(SpectrumWindow window, double leastLeak, double mostLeak)
    {
        // A bin is 22050 / 256 Hz wide. Lying at 40.4 bins, the tone peaks in bin 40 but leaks
        // into others, by an amount that depends on the window.
        Source(Tone(40.4 * 22050 / 256)).Play();
        Tick(10);
        var values = new float[256];
        Spectrum.Read(values, 0, window);

        Assert.Equal(40, Array.IndexOf(values, values.Max()));
        Assert.InRange(values[40], 0.35, 0.5);
        Assert.InRange(values[53..56].Max(), leastLeak, mostLeak);
    }
}
