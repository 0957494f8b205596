namespace Pandrel.Game;

/// <summary>
/// How a play stands: the notes and coins on its map, and how many of them the runner has cut and collected. It is a
/// value, so a copy holds the figures of its moment and nothing else can change them.
/// </summary>
public readonly record struct Score(int Notes, int Coins, int Cut = 0, int Collected = 0)
{
    public Score WithCut() => this with { Cut = Cut + 1 };

    public Score WithCollected() => this with { Collected = Collected + 1 };

    /// <summary>The share of the coin trail collected, 0 to 1.</summary>
    public float CoinShare => Coins == 0 ? 0 : (float)Collected / Coins;

    /// <summary>How many of the thresholds, shares of the notes in increasing order, the share cut reaches.</summary>
    public int Stars(IReadOnlyList<float> thresholds)
    {
        if (Notes == 0) return 0;
        var share = (float)Cut / Notes;
        var stars = thresholds.Count;
        while (stars > 0 && share < thresholds[stars - 1]) stars--;
        return stars;
    }
}
