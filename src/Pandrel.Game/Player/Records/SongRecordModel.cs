namespace Pandrel.Game;

/// <summary>A song's record as a plain value.</summary>
public sealed class SongRecordModel
{
    public int stars;
    public int bestScore;
    public bool isFavorite;
    public bool isPurchased;

    public override string ToString() =>
        $"[stars:{stars}, bestScore:{bestScore}, isFavorite:{isFavorite}, isPurchased{isPurchased}]";
}
