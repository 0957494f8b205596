namespace Pandrel.Bake;

/// <summary>Echo and reverberation. Each returns the wet sound alone, as long as its input.</summary>
public static class Room
{
    private const int PreDelay = 900;

    /// <summary>Lengths in samples with no common factor, so that the reflections never line up.</summary>
    private static readonly int[] Walls = [1327, 1637, 1949, 2273, 2663, 3067, 3491, 3989];

    private static readonly int[][] Diffusers = [[149, 347, 563], [173, 311, 601]];

    /// <summary>Repeats that bounce from side to side and grow duller.</summary>
    public static Stereo Echo(Stereo dry, double seconds, float feedback = 0.42f)
    {
        var wet = new Stereo(dry.Length);
        var delay = Stereo.Samples(seconds);
        Resonator dull = new(4200), thin = new(300);
        for (var i = delay; i < dry.Length; i++)
        {
            var input = (dry.Left[i - delay] + dry.Right[i - delay]) / 2 + wet.Right[i - delay] * feedback;
            wet.Left[i] = (float)thin.High(dull.Low(input));
            wet.Right[i] = wet.Left[i - delay] * 0.7f;
        }

        return wet;
    }

    /// <summary>A network of eight delay lines that feed one another, dying by 60 dB in the given time.</summary>
    public static Stereo Reverb(Stereo dry, double seconds)
    {
        var wet = new Stereo(dry.Length);
        var inputs = dry.Channels.Select((channel, side) => Diffuse(channel, Diffusers[side])).ToArray();
        var lines = Array.ConvertAll(Walls, length => new float[length]);
        var losses = Array.ConvertAll(Walls, length => Stereo.Gain(-60.0 * length / Stereo.Rate / seconds));
        var damped = new float[Walls.Length];
        for (var i = PreDelay; i < dry.Length; i++)
        {
            var sum = 0f;
            for (var n = 0; n < Walls.Length; n++)
                sum += damped[n] += (lines[n][i % Walls[n]] * losses[n] - damped[n]) * 0.62f;
            for (var n = 0; n < Walls.Length; n++)
            {
                var input = inputs[n % 2][i - PreDelay] * (n % 4 < 2 ? 1 : -1);
                lines[n][i % Walls[n]] = input + damped[(n + 3) % Walls.Length] - sum / 4 + 1e-15f;
            }

            wet.Left[i] = (damped[0] - damped[2] + damped[5] - damped[7]) * 0.4f;
            wet.Right[i] = (damped[1] - damped[3] + damped[4] - damped[6]) * 0.4f;
        }

        return wet;
    }

    /// <summary>Drops the lows, which would muddy the tail, and smears the rest through all-pass filters.</summary>
    private static float[] Diffuse(float[] channel, int[] delays)
    {
        const float smear = 0.65f;
        var thin = new Resonator(280);
        var result = Array.ConvertAll(channel, sample => (float)thin.High(sample));
        foreach (var delay in delays)
        {
            var line = new float[delay];
            for (var i = 0; i < result.Length; i++)
            {
                var delayed = line[i % delay];
                var fed = line[i % delay] = result[i] + smear * delayed + 1e-15f;
                result[i] = delayed - smear * fed;
            }
        }

        return result;
    }
}
