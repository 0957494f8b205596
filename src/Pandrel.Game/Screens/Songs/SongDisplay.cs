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

    /// <summary>Shows how far the run has come, in whole percent with a smaller sign.</summary>
    public static void SetProgress(Graphic bar, Text text, int signSize)
    {
        var progress = Services.Battle.GetTimeProgress();
        bar.FillAmount = progress / 100;
        text.Value = Percent((int)progress, signSize);
    }

    public static string Percent(int percent, int signSize) =>
        Invariant($"{percent}<size={signSize}>%</size>");

    /// <summary>A cover with a thin bright frame.</summary>
    public static SceneObject FramedCover(float size, float radius) =>
        Kit.Cover(size, radius)
            .With(Kit.Plate(Theme.Highlight(Colour.White.WithAlpha(0.35f), radius) with { EdgeWidth = 2 }));
}
