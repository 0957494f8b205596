namespace Pandrel.Game;

/// <summary>How the screens show a song: its cover, its names and how far it has been run.</summary>
internal static class SongDisplay
{
    public static readonly TextStyle NameStyle = new(40, FontStyle.BoldItalic);
    public static readonly TextStyle AuthorStyle = new(26) { Colour = Theme.SecondText };

    public static void SetSongImage(SongLibEntity? song, Picture image)
    {
        if (image.IsLive)
            ImageLoader.GetInstance().Display(image, song?.picture.value, DisplayOption.SongPicture);
    }

    public static void SetSongNames(SongLibEntity? song, Text name, Text author)
    {
        if (song is null) return;
        TextUtils.SetTextWithEllipsis(name, Services.Config.GetSongName(song.name.value));
        TextUtils.SetTextWithEllipsis(author, Services.Config.GetSongName(song.author.value));
    }

    /// <summary>The size of a percent sign, as a share of its figure's.</summary>
    private const float SignShare = 0.7f;

    /// <summary>Shows how far the run has come, in whole percent with a smaller sign.</summary>
    public static void SetProgress(Graphic bar, Text text)
    {
        var progress = Services.Battle.GetTimeProgress();
        bar.FillAmount = progress / 100;
        text.Value = Percent((int)progress, text.Style.Size);
    }

    /// <param name="figureSize">The text size of the figure, which the sign is a little smaller than.</param>
    public static string Percent(int percent, float figureSize) =>
        Invariant($"{percent}<size={MathF.Round(figureSize * SignShare)}>%</size>");

    /// <summary>A cover with a thin bright frame.</summary>
    public static SceneObject FramedCover(float size, float radius) =>
        Kit.Cover(size, radius)
            .With(Kit.Plate(Theme.Highlight(Colour.White.WithAlpha(0.35f), radius) with { EdgeWidth = 2 }));
}
