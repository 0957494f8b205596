using System.Globalization;

namespace Pandrel.Game;

/// <summary>A row of the song library. The components of a library entity say what each field means.</summary>
public sealed class SongLibItemModel : TableRow
{
    public string name = "", author = "", trial = "", mp3 = "", json = "", id = "", ytId = "", youtubeId = "";
    public int life;

    /// <summary>A JSON array, as are <see cref="speed"/> and <see cref="sounds"/>.</summary>
    public string percent = "";

    public int level;
    public string picture = "";
    public string speed = "";

    /// <summary>Type numbers, separated by commas.</summary>
    public string type = "";

    public string sounds = "";
    public int youtubeTime;

    /// <summary>Every song has a chart; its music and its videos are optional.</summary>
    public override bool IsUsable() =>
        id.Length > 0 && AssetIds.Accept(json)
        && new[] { mp3, ytId, youtubeId }.All(file => file.Length == 0 || AssetIds.Accept(file));
}

public sealed class SongListItemModel : TableRow
{
    /// <summary>The row's index, in decimal.</summary>
    public string id = "";

    public string song_id = "";
    public int price;
    public bool adplay;

    public override bool IsUsable() =>
        int.TryParse(id, CultureInfo.InvariantCulture, out _) && song_id.Length > 0 && price >= 0;
}
