namespace Pandrel.Game;

/// <summary>The player's bests in a song. An otherwise empty record marks the song as unlocked.</summary>
[SongRecord, PrimaryIndex, AnyEvent]
public sealed class SongRecordComponent : IComponent
{
    public string songId = "";
    public int combo;
    public int stars;
    public bool isFavorited;
    public bool isPurchased;
    public bool hasPlayed;

    /// <summary>How far into the song the player has come.</summary>
    public float percent;

    public bool isWinning;

    /// <summary>Number of plays.</summary>
    public int playTime;

    /// <summary>Number of revivals.</summary>
    public int revivalTime;
}

/// <summary>A request to buy a song.</summary>
[SongRecord, AnyEvent]
public sealed class DoPurchaseComponent : IComponent { public int songIndex; public string songId = ""; }

[SongRecord]
public sealed class DoFavoriteComponent : IComponent
{
    public int songIndex;
    public string songId = "";
    public bool isFavorite;
}
