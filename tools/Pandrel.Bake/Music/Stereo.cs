namespace Pandrel.Bake;

/// <summary>A stretch of two-channel sound.</summary>
public sealed class Stereo(int length)
{
    public const int Rate = 44100;

    public float[] Left { get; } = new float[length];
    public float[] Right { get; } = new float[length];
    public int Length => Left.Length;
    public float[][] Channels => [Left, Right];

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static float Gain(double decibels) => (float)Math.Pow(10, decibels / 20);

    /// <summary>Samples a function of the time in seconds, in order, into both channels.</summary>
    public static Stereo Mono(double seconds, Func<double, double> signal)
    {
        var sound = new Stereo(Samples(seconds));
        for (var i = 0; i < sound.Length; i++) sound.Left[i] = sound.Right[i] = (float)signal((double)i / Rate);
        return sound;
    }

    /// <summary>Makes a signal once for each channel, so that its noise differs between them and sounds wide.</summary>
    public static Stereo Wide(double seconds, Func<Func<double, double>> makeSignal)
    {
        var sound = Mono(seconds, makeSignal());
        Mono(seconds, makeSignal()).Right.CopyTo(sound.Right, 0);
        return sound;
    }

    /// <summary>Mixes another sound in from a sample on. Pan runs from −1 (left) to 1 (right).</summary>
    public Stereo Add(Stereo sound, int at = 0, float gain = 1, float pan = 0)
    {
        var (left, right) = (gain * MathF.Sqrt(1 - pan), gain * MathF.Sqrt(1 + pan));
        var count = Math.Min(sound.Length, Length - at);
        for (var i = 0; i < count; i++)
        {
            Left[at + i] += sound.Left[i] * left;
            Right[at + i] += sound.Right[i] * right;
        }

        return this;
    }

    public Stereo Scale(float gain) => Shape(0, Length, _ => gain);

    /// <summary>Multiplies a range of samples by a gain that is a function of the way through it, 0 to 1.</summary>
    public Stereo Shape(int from, int count, Func<float, float> gain)
    {
        for (var i = from; i < Math.Min(from + count, Length); i++)
        {
            var value = gain((float)(i - from) / count);
            Left[i] *= value;
            Right[i] *= value;
        }

        return this;
    }

    public Stereo FadeOut(double seconds)
    {
        var count = Math.Min(Samples(seconds), Length);
        return Shape(Length - count, count, way => (1 - way) * (1 - way));
    }

    public Stereo Slice(int from, int count)
    {
        var slice = new Stereo(count);
        Array.Copy(Left, from, slice.Left, 0, count);
        Array.Copy(Right, from, slice.Right, 0, count);
        return slice;
    }

    public float Peak() => Channels.Max(channel => channel.Max(Math.Abs));

    /// <summary>Interleaved 32-bit floats, as an encoder reads them.</summary>
    public void WriteTo(Stream stream)
    {
        var frames = new Vector2[Length];
        for (var i = 0; i < Length; i++) frames[i] = new Vector2(Left[i], Right[i]);
        stream.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(frames.AsSpan()));
    }
}
