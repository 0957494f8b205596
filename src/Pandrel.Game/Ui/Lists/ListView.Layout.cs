namespace Pandrel.Game;

public sealed partial class ListView
{
    private int Columns => IsHorizontal ? 1 : Math.Max(constrain, 1);

    /// <summary>Which way along its axis the content moves to bring later rows into view: 1 or -1.</summary>
    private int Direction => IsHorizontal && left2Right ? -1 : 1;

    /// <summary>How much longer the content is than the view.</summary>
    private float Surplus => Along(Object.Rect.Size - viewPortSize);

    private float ScrollDistance => Surplus > 0 ? Surplus / 2 + Direction * Along(Object.LocalPosition.AsVector2()) : 0;

    /// <summary>Scrolls a row to the start of the view, leaving out the gaps between rows.</summary>
    public void GotoIndex(int index, float duration)
    {
        if (scrollRect is null) return;
        if (constrain > 1) index /= constrain;
        if (index > CellsCount) return;

        var target = PositionAt(Enumerable.Range(0, Math.Max(index, 0)).Sum(row => Along(SizeOf(row))));
        scrollRect.Stop();
        if (IsHorizontal) Object.TweenLocalX(target, duration);
        else Object.TweenLocalY(target, duration);
    }

    private float PositionAt(float scrollDistance) => Direction * (scrollDistance - Surplus / 2);

    private Vector2 SizeOf(int row) => cellSizes[adapter.GetCellPrefabIndex(row)];

    private IEnumerable<int> LineStarts()
    {
        var step = scrollRect is null ? constrain : Columns;
        for (int row = 0, count = CellsCount; row < count; row += step) yield return row;
    }

    private void LayOut(float scrollDistance)
    {
        var count = CellsCount;
        RecordRows(count);
        var lines = LineStarts().Where(first => cellInfoMapper[first].CanShow())
            .Select(first => (first, size: SizeOf(first))).ToList();
        var length = Math.Max(lines.Sum(line => Along(line.size) + space), Along(viewPortSize));

        var offset = 0f;
        foreach (var (first, size) in lines)
        {
            var along = Direction * (length / 2 - offset - Along(size) / 2);
            var across = Columns > 1 ? (size.X - viewPortSize.X) / 2 : 0;
            for (var row = first; row < Math.Min(first + Columns, count); row++)
            {
                if (!cellInfoMapper[row].CanShow()) continue;
                cellInfoMapper[row].SetLocalPos(OnAxes(along, across));
                across += size.X + space;
            }
            offset += Along(size) + space;
        }

        if (IsHorizontal) Object.Rect.Width = length;
        else Object.Rect.Height = length;
        Object.LocalPosition = OnAxes(PositionAt(scrollDistance), 0);
    }

    private Vector3 OnAxes(float along, float across) =>
        IsHorizontal ? new Vector3(along, across, 0) : new Vector3(across, along, 0);

    /// <summary>
    /// Gives every row a record. A title keeps the state that the player left it in, and hands it to its rows.
    /// </summary>
    private void RecordRows(int count)
    {
        var expanded = true;
        for (var index = 0; index < count; index++)
        {
            var isTitle = adapter.IsTitleCell(index);
            if (!cellInfoMapper.TryGetValue(index, out var row))
                cellInfoMapper[index] = row = new CellInfo(isTitle, !isTitle || adapter.IsTitleExpandInDefault(index));

            if (isTitle) expanded = row.IsExpand;
            (row.index, row.IsTitle, row.IsExpand) = (index, isTitle, expanded);
        }
    }
}
