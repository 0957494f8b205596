namespace Pandrel.Engine;

/// <summary>Between 16-bit samples, in which sound is kept, and the range -1 to 1, in which it is mixed.</summary>
internal static class Pcm
{
    public const float FullScale = 32768;

    public static short ToInteger(float sample) =>
        (short)Math.Clamp(MathF.Round(sample * FullScale), short.MinValue, short.MaxValue);
}
