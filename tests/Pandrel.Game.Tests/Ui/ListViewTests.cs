/*
 * Checks which rows of a scrolling ListView get cells, where those cells lie and how title rows
 * fold. Show builds a 500 by 500 scroller around a list fed by the Rows adapter, and RowsShown
 * reads back the row indices of the cells in use. Cells are 100 by 100, so five rows fill the view
 * and the expected numbers follow from that.
 */
using System.Globalization;
using static Pandrel.Engine.Kit;

namespace Pandrel.Game.Tests;

public sealed class ListViewTests : GameTest
{
    [Fact]
    public void OnlyRowsNearTheViewHaveCellsAndARefillKeepsThePlace()
    {
        var list = Show(new Rows(5000));
        // 5000 rows of 100 give the height; half the view less half the content puts the content's
        // top edge at the view's top.
        Assert.Equal((500_000, 250 - 250_000), (list.Object.Rect.Height, list.Object.LocalPosition.Y));
        Assert.Equal([0, 1, 2, 3, 4, 5], RowsShown(list));

        list.GotoIndex(4000, 0.5f);
        Game.Run(1);
        list.ReFillData();
        // Index 5001 is past the last row and must leave the list where it is: rows 4000 to 4004
        // in view, with one spare on each side.
        list.GotoIndex(5001, 0);
        Game.Tick(2);
        Assert.Equal(Enumerable.Range(3999, 7), RowsShown(list));
        // Cells are reused: the long jump must not leave the cells of passed rows behind as
        // children.
        Assert.InRange(list.Object.ChildCount, 7, 8);
    }

    [Fact]
    public void AListThatOpensAtItsMiddleShowsTheRowsThere()
    {
        var list = Show(new Rows(21));
        list.Object.FindAbove<ScrollView>()!.Progress = 0.5f;
        Game.Tick(2);
        // 21 rows are 2100 high, so 1600 can scroll; half of that is 800, which puts rows 8 to 12
        // in view and 7 and 13 beside them.
        Assert.Equal(Enumerable.Range(7, 7), RowsShown(list));
    }

    [Fact]
    public void ATitleFoldsItsRowsAwayUntilTheListIsRefilled()
    {
        var list = Show(new Rows(5, titleEvery: 3));
        list.Object.FindChild("0")!.Get<ListViewCell>().OnTitleBtnClick();
        list.RefreshData();
        Assert.Equal([0, 3, 4], RowsShown(list));
        // Row 3 moves up to the second place, whose centre is 150 below the top of the 500 high
        // content: 250 - 150 = 100.
        Assert.Equal(100, list.Object.FindChild("3")!.LocalPosition.Y);

        list.ReFillData();
        Assert.Equal([0, 1, 2, 3, 4], RowsShown(list));
    }

    /// <summary>
    /// Index 4 of three columns is the second cell of the second row, 150 in from the left and top
    /// edges. Index 2 of a 1000 wide horizontal line lies at -500 + 250 = -250.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 4, -100, 100)]
    [InlineData(true, 1, 2, -250, 0)]
    public void GridsAndRowsPlaceTheirCells(bool horizontal, int columns, int index, float x, float y)
    {
        var cell =
            Show(new Rows(10), horizontal, columns).Object.FindChild(index.ToString(CultureInfo.InvariantCulture))!;
        Assert.Equal((x, y), (cell.LocalPosition.X, cell.LocalPosition.Y));
    }

    [Fact]
    public void AGridWithTitlesDoesNotStart()
    {
        Assert.Empty(RowsShown(Show(new Rows(6, titleEvery: 3), columns: 3)));
        Assert.Equal(["ListView:Area,this.constrain > 1 && have title cell"], Game.Logged(LogType.Error));
    }

    [Template("Test/Cell")]
    private static SceneObject BuildCell() => Area(100, 100).With(new Cell(), new Button());

    private static ListView Show(Rows rows, bool horizontal = false, int columns = 1)
    {
        var list = new ListView { prefabs = [Templates.Load("Test/Cell")], constrain = columns, Adapter = rows };
        RootCanvas().With(Scroller(500, 500, Area(500, 500).With(rows, list), horizontal)).SetParent(null);
        return list;
    }

    /// <summary>
    /// Only cells in use count, since spare ones may stay as children, and sorting is needed
    /// because reuse can break the child order.
    /// </summary>
    private static int[] RowsShown(ListView list) =>
        [.. list.Object.FindAll<ListViewCell>().Where(cell => cell.IsUsing)
            .Select(cell => cell.CellInfo!.index).Order()];

    private sealed class Cell : ListViewCell
    {
        public override void FillData(object[] data) { }
    }

    private sealed class Rows(int count, int titleEvery = 0) : ListViewAdapter
    {
        public override int GetCount() => count;
        public override int GetCellPrefabIndex(int index) => 0;
        /// <summary>
        /// The first test keeps a titleEvery of 0 from dividing by zero and means no titles; 3
        /// makes rows 0, 3, 6 and so on titles.
        /// </summary>
        public override bool IsTitleCell(int index) => titleEvery > 0 && index % titleEvery == 0;
        public override void FillItemData(ListViewCell item, int cellindex) => item.FillData([cellindex]);
    }
}
