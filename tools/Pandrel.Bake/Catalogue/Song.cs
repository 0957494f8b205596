using SkiaSharp;

namespace Pandrel.Bake;

/// <summary>A song's name in the languages other than English.</summary>
public sealed record Translations(string CN, string TW, string JA, string KO, string PT, string ES);

/// <summary>An entry of the song list, with everything that its files are made from.</summary>
/// <param name="Difficulty">From 1 to 10.</param>
public sealed record Song(
    string Title, string Artist, Func<Score> Compose, Action<SKCanvas> PaintCover, KeySound KeySound, int Difficulty,
    Translations Names)
{
    private const int MusicKilobits = 160;
    private const int TrialKilobits = 112;
    private const double TrialSeconds = 22;

    /// <summary>A trial fades in over five seconds, so it starts that long before the drop.</summary>
    private const double TrialLeadIn = 5;

    /// <summary>In coins; a free song is a level.</summary>
    public int Price { get; init; }

    public bool PlaysAfterAd { get; init; }
    public bool IsBuiltIn { get; init; }

    public string Id => Title.ToLowerInvariant().Replace(' ', '-');
    public string ChartId => $"{Id}-chart";

    public string MusicPath => $"music/{Id}.mp3";
    public string ChartPath => $"charts/{ChartId}.zov";
    public string TrialPath => $"trials/{Id}.mp3";
    public string CoverPath => $"covers/{Id}.jpg";

    public static string Served(string path) => Output.Hosted($"songs/{path}");

    public void BakeMusic()
    {
        var score = Compose();
        var music = Mixdown.Render(score);
        Encoder.Mp3(music, IsBuiltIn ? Output.Asset($"Mp3/{Id}.mp3") : Served(MusicPath), MusicKilobits);

        var drop = score.Seconds(score.Passages.First(passage => passage.Form == Form.Drop).Start);
        var trial = music.Slice(Stereo.Samples(drop - TrialLeadIn), Stereo.Samples(TrialSeconds));
        Encoder.Mp3(trial.FadeOut(2.5), Served(TrialPath), TrialKilobits);
    }

    public void BakeChart()
    {
        var secondsPerLane = double.Lerp(0.29, 0.15, (Difficulty - 1) / 9.0);
        var chart = ChartMaker.Make(Compose(), secondsPerLane, lagTicks: 7);
        if (Fairness.FindFault(chart) is { } fault) throw new InvalidDataException($"In \"{Title}\", {fault}.");
        chart.Save(IsBuiltIn ? Output.Asset($"SongJson/{ChartId}.zov") : Served(ChartPath));
        Console.WriteLine($"{Title}: {chart.Notes().Count()} notes, {chart.Bombs().Count()} bombs, "
            + $"{Fairness.IdleShare(chart):P0} for standing still");
    }
}
