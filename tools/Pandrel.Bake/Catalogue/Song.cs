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

    /// <summary>Its music file's version, raised when the music changes so that installed games fetch it.</summary>
    public int MusicVersion { get; init; } = 2;

    public bool IsBuiltIn { get; init; }
    public Video? Video { get; init; }
    /// <summary>The city that the song plays in.</summary>
    public Game.CityLookModel Look { get; init; } = CityLooks.Boulevard;

    public bool HasMusicFile => Video is not { CarriesSound: true };

    public string Id => Title.ToLowerInvariant().Replace(' ', '-');
    public string ChartId => $"{Id}-chart";

    public string MusicPath => $"music/{Id}.mp3";
    public string ChartPath => $"charts/{ChartId}.zov";
    public string TrialPath => $"trials/{Id}.mp3";

    /// <summary>The song's row of the city table.</summary>
    public Game.CityLookModel CityRow
    {
        get
        {
            Look.id = Id;
            return Look;
        }
    }
    public string CoverPath => $"covers/{Id}.jpg";

    /// <summary>The file that carries the song's sound: its music file, or else its video.</summary>
    public string Recording => HasMusicFile
        ? IsBuiltIn ? Output.Asset($"Mp3/{Id}.mp3") : Served(MusicPath)
        : Served($"video/{Id}.mp4");

    public static string Served(string path) => Output.Hosted($"songs/{path}");

    /// <summary>Renders the song, and writes its music file, its video and its trial.</summary>
    public void BakeMusic()
    {
        var score = Compose();
        // The video is encoded once, unlike the music file, so its sound keeps further under the ceiling.
        var music = Mixdown.Render(score, HasMusicFile ? Mixdown.Ceiling : Mixdown.Ceiling - 1);
        if (HasMusicFile) Encoder.Mp3(music, Recording, MusicKilobits, Mixdown.TargetLoudness);
        Video?.Bake(score, music, Served($"video/{Id}.mp4"));

        var drop = score.Seconds(score.Passages.First(passage => passage.Form == Form.Drop).Start);
        var trial = music.Slice(Stereo.Samples(drop - TrialLeadIn), Stereo.Samples(TrialSeconds));
        Encoder.Mp3(trial.FadeOut(2.5), Served(TrialPath), TrialKilobits);
    }

    /// <summary>Seconds by which the world starts after the sound.</summary>
    public double LagSeconds =>
        Game.GameCommon.WorldLag(HasMusicFile ? Game.GameCommon.DefaultMp3Delay : Game.GameCommon.DefaultVideoDelay);

    public string ChartFile => IsBuiltIn ? Output.Asset($"SongJson/{ChartId}.zov") : Served(ChartPath);
}
