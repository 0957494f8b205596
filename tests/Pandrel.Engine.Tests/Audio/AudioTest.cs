namespace Pandrel.Engine.Tests;

/// <summary>A run of the engine whose sound is recorded, and clips to play in it.</summary>
public abstract class AudioTest : EngineTest
{
    protected AudioTest() => Recording = new Recording();

    protected Recording Recording { get; }

    /// <summary>The sample of the recording at which what the present tick asks for should be heard.</summary>
    protected static int Due => (int)Clock.Ticks * 735 + Audio.Lead;

    /// <summary>A clip whose every sample is its own number, so that a recording shows where it was playing.</summary>
    protected static AudioClip Ramp(int length) =>
        new([.. Enumerable.Range(0, length).Select(i => (short)i)], 1, 44100);

    protected static AudioClip Level(short level, int length = 44100) =>
        new([.. Enumerable.Repeat(level, length)], 1, 44100);

    protected static AudioClip Tone(double hertz, double level = 0.5) => new(
        [.. Enumerable.Range(0, 44100).Select(i => (short)(32768 * level * Math.Sin(Math.Tau * hertz * i / 44100)))],
        1, 44100);

    protected static AudioSource Source(AudioClip? clip = null, bool loops = false) =>
        SceneObject.Spawn("source", new AudioSource { Clip = clip, Loops = loops }).Get<AudioSource>();
}
