namespace Pandrel.Bake;

/// <summary>Plays a score and mixes it to a finished recording.</summary>
public static class Mixdown
{
    public const double TargetLoudness = -14;

    /// <summary>In decibels, with room for what an encoder adds to the peaks.</summary>
    public const double Ceiling = -3;

    /// <summary>The loudness of an instrument of level 0 before the master.</summary>
    private const double StemLoudness = -20;

    /// <summary>Recordings of each tone that take turns, so that repeats do not sound mechanical.</summary>
    private const int Takes = 3;

    /// <summary>Below this the mix is mono; above <see cref="AirHertz"/> it is lifted by the score's air.</summary>
    private const double MonoHertz = 150, AirHertz = 7000;

    /// <param name="ceiling">In decibels; lower for an encoder that overshoots more.</param>
    public static Stereo Render(Score score, double ceiling = Ceiling) =>
        Loudness.Master(Mix(score).FadeOut(1.5), TargetLoudness, ceiling);

    /// <summary>Exactly as long as the score's bars, with what rings on past the end folded into the start.</summary>
    public static Stereo RenderLoop(Score score)
    {
        var mix = Mix(score);
        var length = Stereo.Samples(score.Seconds(score.Beats));
        var loop = mix.Slice(0, length).Add(mix.Slice(length, mix.Length - length));
        return Loudness.Master(loop, TargetLoudness, Ceiling);
    }

    private static Stereo Mix(Score score)
    {
        var length = Stereo.Samples(score.Duration);
        Stereo mix = new(length), echo = new(length), reverb = new(length);
        var pump = Pump(score, length);
        foreach (var instrument in score.Instruments.Where(instrument => instrument.Notes.Count > 0))
        {
            var stem = Perform(score, instrument, length);
            Equalise(stem, instrument.LowCut, (filter, sample) => filter.High(sample));
            if (instrument.Dip is var (hertz, decibels)) Bend(stem, hertz, decibels);

            Duck(stem, pump, instrument.Duck);

            // Measured before the sweeps, so that a closed filter makes the instrument quieter as well.
            var gain = Stereo.Gain(StemLoudness + instrument.Level - Loudness.Measure(stem));
            foreach (var sweep in instrument.Sweeps) Sweep(stem, score, sweep);
            mix.Add(stem, gain: gain, pan: instrument.Pan);
            echo.Add(stem, gain: gain * instrument.Echo);
            reverb.Add(stem, gain: gain * instrument.Reverb);
        }

        // The room is not ducked: its tail carries on through the kicks, as a real room's would.
        var wet = Room.Echo(echo, score.EchoSeconds);
        wet.Add(Room.Reverb(reverb.Add(wet, gain: 0.3f), score.ReverbSeconds));
        var (presence, air) = (Stereo.Gain(score.Presence), Stereo.Gain(score.Air));
        mix.Add(wet);
        foreach (var (hertz, decibels) in score.Bands) Bend(mix, hertz, decibels);
        Equalise(mix, 2000, (filter, sample) => filter.Shelf(sample, presence));
        Equalise(mix, AirHertz, (filter, sample) => filter.Shelf(sample, air));

        return Image(mix, Stereo.Gain(score.Width));
    }

    /// <summary>
    /// Widens the side of the mix by a gain and takes it away below <see cref="MonoHertz"/>, so that the bass and the
    /// kick stay in the middle, where a club's speakers and a phone's agree.
    /// </summary>
    private static Stereo Image(Stereo mix, float width)
    {
        Resonator first = new(MonoHertz), second = new(MonoHertz);
        for (var i = 0; i < mix.Length; i++)
        {
            var (mid, side) = ((mix.Left[i] + mix.Right[i]) / 2, (mix.Left[i] - mix.Right[i]) / 2);
            side = width * (float)second.High(first.High(side));
            (mix.Left[i], mix.Right[i]) = (mid + side, mid - side);
        }

        return mix;
    }

    private static Stereo Perform(Score score, Instrument instrument, int length)
    {
        var stem = new Stereo(length);
        var random = new Random(1);

        // A player of its own for each instrument, so that adding one leaves the others' timing as it was.
        var player = new Random(score.Instruments.IndexOf(instrument) + 1);
        var recordings = new Dictionary<(Tone, int), Stereo>();
        foreach (var note in instrument.Notes)
        {
            var start = score.Seconds(note.Beat);
            var held = Math.Round((score.Seconds(note.End) - start) * instrument.Legato, 3);
            var key = (Tone: new Tone(note.Pitch, held, note.Slide), random.Next(Takes));
            if (!recordings.TryGetValue(key, out var sound))
                recordings[key] = sound = instrument.Voice.Render(key.Tone, random);
            var (late, force) = instrument.Human.Play(note, player);
            var at = Math.Max(0, Stereo.Samples(start + late));
            stem.Add(sound, at, note.Velocity * force, instrument.Scatter * (note.Pitch * 5 % 7 - 3) / 3);
        }

        return stem;
    }

    /// <summary>Raises or lowers a band around a frequency by decibels.</summary>
    private static void Bend(Stereo sound, double hertz, double decibels)
    {
        var change = Stereo.Gain(decibels) - 1;
        Equalise(sound, hertz, (filter, sample) => sample + change * filter.Band(sample));
    }

    private static void Equalise(Stereo sound, double hertz, Func<Resonator, double, double> output)
    {
        foreach (var channel in sound.Channels)
        {
            var filter = new Resonator(hertz);
            for (var i = 0; i < channel.Length; i++) channel[i] = (float)output(filter, channel[i]);
        }
    }

    private static void Sweep(Stereo stem, Score score, FilterSweep sweep)
    {
        const int handover = 200;
        var (from, to) = (Stereo.Samples(score.Seconds(sweep.Beat)), Stereo.Samples(score.Seconds(sweep.End)));
        foreach (var channel in stem.Channels)
        {
            var filter = new Resonator();
            for (var i = from; i < to; i++)
            {
                if ((i - from) % 32 == 0)
                    filter.Tune(sweep.From * Math.Pow(sweep.To / sweep.From, (double)(i - from) / (to - from)), 1.1);
                var share = Math.Min(1, (float)Math.Min(i - from, to - i) / handover);
                channel[i] = float.Lerp(channel[i], (float)filter.Low(channel[i]), share);
            }
        }
    }

    /// <summary>The side-chain signal: 1 as each kick lands, back at 0 within most of a beat.</summary>
    private static float[] Pump(Score score, int length)
    {
        const int attack = 130;
        var pump = new float[length];
        var release = Stereo.Samples(Math.Min(0.28, 0.6 * 60 / score.Bpm));
        foreach (var start in score.Kick.Notes.Select(note => Stereo.Samples(score.Seconds(note.Beat))))
        {
            for (var i = Math.Max(-attack, -start); i < release; i++)
            {
                var depth = i < 0 ? 1 + (float)i / attack : 0.5f + 0.5f * MathF.Cos(MathF.PI * i / release);
                pump[start + i] = Math.Max(pump[start + i], depth);
            }
        }

        return pump;
    }

    private static void Duck(Stereo sound, float[] pump, float depth)
    {
        foreach (var channel in sound.Channels)
            for (var i = 0; i < channel.Length; i++) channel[i] *= 1 - depth * pump[i];
    }
}
