namespace Pandrel.Game;

public enum SongListType { None, All }

/// <summary>
/// The rows of the home screen's song list. The list's templates are in the order of <see cref="CellType"/>.
/// </summary>
public sealed class AllSongListAdapter : ListViewAdapter
{
    private static SongListContext Rows => Contexts.sharedInstance.songList;

    public override int GetCount() => Rows.GetGroup(SongListMatcher.SongListTypeAll).Count;

    public override void FillItemData(ListViewCell item, int cellindex) => item.FillData([SongListType.All, cellindex]);

    public override int GetCellPrefabIndex(int index) =>
        Rows.GetEntityWithSongListItem(index + 1) is { hasSongListCellType: true } row
            ? (int)row.songListCellType.cellType
            : 0;
}

/// <summary>The part of a song cell that the list places; the view within it is free to slide.</summary>
public sealed class SongCellFrame : ListViewCell
{
    public required SongCellView cell;

    public override void FillData(object[] data) => cell.FillData(data);
}
