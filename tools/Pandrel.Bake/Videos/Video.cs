using SkiaSharp;

namespace Pandrel.Bake;

/// <summary>A song's video, painted frame by frame from its score.</summary>
/// <param name="CarriesSound">Whether the music is in the video, or in a file of its own that plays beside it.</param>
public sealed record Video(Action<SKCanvas, Moment> Paint, bool CarriesSound)
{
    public const int Width = 480, Height = 270;

    private const int FramesPerSecond = 30;
    private const double FadeSeconds = 1.5;

    public void Bake(Score score, Stereo music, string path)
    {
        var soundFile = Path.GetTempFileName();
        try
        {
            using (var file = File.Create(soundFile)) music.WriteTo(file);
            string[] sound = CarriesSound ? [.. Encoder.RawSound, "-i", soundFile, "-c:a", "aac", "-b:a", "192k"] : [];
            Encoder.Run(stream => WriteFrames(score, stream),
            [
                "-f", "rawvideo", "-pix_fmt", "rgba", "-s", $"{Width}x{Height}", "-r", $"{FramesPerSecond}", "-i", "-",
                .. sound,

                // A keyframe every second keeps the seek after a revival short.
                "-c:v", "libx264", "-crf", "26", "-pix_fmt", "yuv420p", "-g", $"{FramesPerSecond}",
                "-sc_threshold", "0", "-threads", "2", "-movflags", "+faststart", path,
            ]);
        }
        finally
        {
            File.Delete(soundFile);
        }
    }

    private void WriteFrames(Score score, Stream stream)
    {
        using var picture = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(picture);
        for (var frame = 0; frame < score.Duration * FramesPerSecond; frame++)
        {
            var time = (double)frame / FramesPerSecond;
            Paint(canvas, new Moment(score, (float)time));
            canvas.Wash(Ink.Faint(0x0B0724, (float)(1 - (score.Duration - time) / FadeSeconds)));
            stream.Write(picture.GetPixelSpan());
        }
    }
}

/// <summary>What the music is doing at a time in seconds.</summary>
public sealed record Moment(Score Score, float Time)
{
    private const float BlendSeconds = 0.4f;

    /// <summary>1 as a kick lands, falling quickly.</summary>
    public float Kick => Recent(Score.Kick, 0.5f).Sum(hit => MathF.Exp(-hit.Age / 0.12f));

    /// <summary>1 as a drop begins, falling over a second.</summary>
    public float Flash => Recent(Score.Impact, 2).Sum(hit => MathF.Exp(-hit.Age / 0.35f));

    /// <summary>From 0 in the calmest passage to 1 in a drop, climbing through a build.</summary>
    public float Energy => Score.Passages.Sum(passage =>
    {
        var (start, end) = ((float)Score.Seconds(passage.Start), (float)Score.Seconds(passage.End));
        var share = Math.Clamp((Time - start) / BlendSeconds, 0, 1) - Math.Clamp((Time - end) / BlendSeconds, 0, 1);
        return share * passage.Form switch
        {
            Form.Drop => 1,
            Form.Build => float.Lerp(0.3f, 0.8f, (Time - start) / (end - start)),
            Form.Verse or Form.Ending => 0.3f,
            _ => 0.1f,
        };
    });

    /// <summary>A clock that runs twice as fast in the drops, for things that travel.</summary>
    public float Travel => Time + Score.Passages.Where(passage => passage.Form == Form.Drop)
        .Sum(drop => (float)Math.Clamp(Time - Score.Seconds(drop.Start), 0, Score.Seconds(drop.End - drop.Start)));

    /// <summary>The notes of the charted tunes that began within so many seconds.</summary>
    public IEnumerable<(Note Note, float Age)> Tune(float seconds) =>
        from passage in Score.Passages
        where passage.Cuts is not null
        from hit in Recent(passage.Cuts!.Guide, seconds)
        where hit.Note.Beat >= passage.Start && hit.Note.Beat < passage.End
        select hit;

    public IEnumerable<(Note Note, float Age)> Recent(Instrument instrument, float seconds) => instrument.Notes
        .Select(note => (Note: note, Age: Time - (float)Score.Seconds(note.Beat)))
        .Where(hit => hit.Age >= 0 && hit.Age < seconds);
}
