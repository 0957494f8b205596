namespace Pandrel.Bake;

/// <summary>One press of a key. Pitches are MIDI numbers: 60 is middle C.</summary>
/// <param name="Slide">Semitones away from the pitch at which the tone starts.</param>
public readonly record struct Tone(double Pitch, double Seconds, double Slide = 0)
{
    public double Hertz => 440 * Math.Pow(2, (Pitch - 69) / 12);
}

/// <summary>A way of making sound. Its level does not matter, since the mix sets levels by measuring.</summary>
public abstract record Voice
{
    /// <summary>Whether the voice follows the pitch; one that does not plays a chord as a single hit.</summary>
    public virtual bool IsPitched => true;

    /// <summary>The sound of one tone with its release.</summary>
    public abstract Stereo Render(Tone tone, Random random);

    public static double Sine(double cycles) => Math.Sin(Math.Tau * cycles);

    public static double Hiss(Random random) => random.NextDouble() * 2 - 1;

    /// <summary>Falls from 1, to about a third after each <paramref name="time"/>.</summary>
    public static double Decay(double t, double time) => Math.Exp(-t / time);
}

/// <summary>Level over the life of a tone. Times are in seconds, the sustain is a level.</summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    public static readonly Envelope Gate = new(0.003, 1, 1, 0.03);

    public double At(double t, double held)
    {
        var pressed = Math.Min(t, held);
        var level = pressed < Attack
            ? pressed / Attack
            : Sustain + (1 - Sustain) * Voice.Decay(pressed - Attack, Decay);
        var left = Math.Clamp(1 - (t - held) / Release, 0, 1);
        return level * left * left;
    }
}
