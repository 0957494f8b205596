/*
 * Checks that hits stay in step with the music by measuring the sound the game puts out. The test
 * swaps clicks in for the music and the hit sound, plays one chart through a pause, a fall and a
 * revival, then compares the onsets found in the two channels of the recording. The clips have to
 * be swapped after the music has loaded and before the recording starts.
 */
namespace Pandrel.Game.Tests;

/// <summary>
/// Records a play whose music is a click on every beat on the left, and whose hit is a click on the right.
/// </summary>
public sealed class TimingTests : BattleTest
{
    private const int Beats = 340, BeatMs = 470, BombBeat = 200;
    private const int ClickSamples = 200;
    private const int SpeedChange = 150 * BeatMs;

    [Fact]
    public void EveryHitIsOnItsBeatThroughASpeedChangeAPauseAndARevival()
    {
        var beats = Enumerable.Range(2, Beats).Select(beat => beat * BeatMs).ToList();
        Enter(ChartOn(beats), withMusic: true);
        Game.RunUntil(SoundPlayer.Instance.GetIsMp3Loaded);
        SoundPlayer.Instance.mp3AudioSource.Clip = Clicks(beats, channel: 0);
        SoundPlayer.Instance.soundClips.Clear();
        SoundPlayer.Instance.soundClips.Add(Clicks([0], channel: 1));
        SoundPlayer.Instance.soundAudioSource.Enabled = false;
        Game.Run(3);
        var recording = new Recording();

        Start();
        RunTo(30.01);
        GoTo(BattleStep.PauseBattle);
        Game.Run(1);
        MainThread.Post(Battle.Resume);
        Game.Tick();
        RunToEnd();
        // The bomb at 94235 ms, half a beat after beat 200, ends the first stretch.
        Assert.Equal(BattleState.Fall, RunState);
        Game.Run(2);
        Revive();
        Battle.Resume();
        RunToEnd();
        var (music, hits) = (Onsets(recording.Finish(channel: 0)), Onsets(recording.Finish(channel: 1)));
        // One hit for each beat, so the revival neither loses nor doubles any. The next line takes
        // each hit's nearest music click and allows the worst distance to be 2 ms.
        Assert.Equal(Beats, hits.Count);
        Assert.InRange(hits.Max(hit => music.Min(beat => Math.Abs(hit - beat))), 0, 2);
    }

    /// <summary>A note is heard 5 units before it arrives, and the world starts 7 ticks after the music.</summary>
    private static TestChart ChartOn(List<int> beats)
    {
        // At speed 150 the first term is 5000 / 37.5 = 133.3 ms and the second 116.7 ms, so the
        // beat at 940 gets key time 957. At 236 the beat at 70500 gets 70468, still after the
        // section change at 70265.
        static int KeyTime(int beat, int speed) => (int)Math.Round(beat + 5000 / (speed / 4.0) - 7000 / 60.0);
        return new TestChart(beats[^1] + 1000)
            .Section(0, speed: 150).Notes(1, beats.Where(beat => beat < SpeedChange).Select(beat => KeyTime(beat, 150)))
            .Section(SpeedChange - BeatMs / 2, speed: 236)
            .Notes(2, beats.Where(beat => beat >= SpeedChange).Select(beat => KeyTime(beat, 236)))
            .Bombs(1, BombBeat * BeatMs + BeatMs / 2);
    }

    private static AudioClip Clicks(List<int> times, int channel)
    {
        static int Frame(int ms) => (int)Math.Round(ms * (Audio.SampleRate / 1000.0));
        var samples = new short[2 * Frame(times[^1] + 20)];
        foreach (var time in times)
        {
            for (var i = 0; i < ClickSamples; i++) samples[2 * (Frame(time) + i) + channel] = 20_000;
        }

        return new AudioClip(samples, 2, Audio.SampleRate);
    }

    /// <summary>In milliseconds.</summary>
    private static List<double> Onsets(int[] samples)
    {
        List<double> onsets = [];
        for (var frame = 0; frame < samples.Length; frame++)
        {
            if (samples[frame] < 1000) continue;
            onsets.Add(frame * 1000.0 / Audio.SampleRate);
            // Jumps past the rest of a 200-frame click, so that one click gives one onset.
            frame += 2 * ClickSamples;
        }

        return onsets;
    }
}
