namespace Pandrel.Game;

/// <summary>Layout of a song cell. The first of a run of priced rows is <see cref="PaidSongCell1"/>.</summary>
public enum CellType { FreeSongCell, PaidSongCell1, PaidSongCell2 }

[SongList, PrimaryIndex]
public sealed class SongListItemComponent : IComponent
{
    /// <summary>Counts from 1.</summary>
    public int index;

    public string song_id = "";

    /// <summary>In coins, 0 for a free song.</summary>
    public int price;

    /// <summary>The song may be played once for an advertisement.</summary>
    public bool adplay;
}

[SongList]
public sealed class SongListCellTypeComponent : IComponent { public CellType cellType; }

/// <summary>The row is in the main list.</summary>
[SongList]
public sealed class SongListTypeAllComponent : IComponent;

/// <summary>A free row, unlocked in order.</summary>
[SongList]
public sealed class SongListTypeLevelComponent : IComponent;

[SongList]
public sealed class SongListTypePaidComponent : IComponent;

/// <summary>The row's song is a favourite.</summary>
[SongList]
public sealed class SongListTypeCollectionComponent : IComponent;

[SongList]
public sealed class SongListTypeClassicalComponent : IComponent;
