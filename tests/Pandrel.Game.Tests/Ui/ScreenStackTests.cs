/*
 * Checks how panels and popups stack, close and report themselves under one UI root. The
 * constructor adds the root, and the tests ask the UI context for screens named Test/A to Test/C,
 * which load from the templates under Prefabs/Test. Requests are carried out by a tick, so Step
 * pairs each change with one; a test that needs several changes in the same tick calls the context
 * directly.
 */
namespace Pandrel.Game.Tests;

public sealed class ScreenStackTests : GameTest
{
    private readonly SceneObject _root;

    public ScreenStackTests() => _root = Game.AddUiRoot();

    private UiContext Ui => Contexts.ui;

    [Fact]
    public void OnlyTheTopPanelShows()
    {
        Step(() => Ui.Panel("Test/A"));
        Step(() => Ui.Panel("Test/B"));
        Assert.Equal((false, true), (View("A").IsActiveInScene, View("B").IsActiveInScene));

        Step(() => Ui.ClosePanels(1));
        Assert.Equal(["A"], Game.Screens);
        Assert.True(View("A").IsActiveInScene);
        // A closed panel is removed from the tree, not just hidden.
        Assert.Null(_root.FindChild("B"));
    }

    [Fact]
    public void PopupsPileUpOnTheTopPanelOnceEachAndGoWithIt()
    {
        Step(() => Ui.Panel("Test/A"));
        Step(() => Ui.Popup("Test/B"));
        Step(() => Ui.Popup("Test/C"));
        // B is already open, so asking again must neither add a second one nor raise it above C.
        Step(() => Ui.Popup("Test/B"));
        Assert.Equal(["A", "B", "C"], Game.Screens);
        // Each popup sorts 100 above the one before it, which leaves room between them for layers
        // of their own.
        Assert.Equal((100, 200), (View("B").Get<Canvas>().SortingOrder, View("C").Get<Canvas>().SortingOrder));
        Assert.Same(View("A"), View("C").Parent);

        // Asking for more panels than are open closes those there are, and the popups go with the
        // panel they hang on.
        Step(() => Ui.ClosePanels(5));
        Assert.Empty(Game.Screens);
    }

    [Fact]
    public void AScreenOpenedAndClosedInOneTickReportsBothAndLeavesNothing()
    {
        Step(() => Ui.Panel("Test/A"));
        var popup = Ui.CreateEntity();
        popup.AddUiParameter(new Dictionary<string, object?> { ["songId"] = "7", ["stayTime"] = 3 });
        Ui.Popup("Test/B", popup);
        // Marked before any tick has run, so opening and closing fall into the same tick.
        popup.isDestroyed = true;
        Game.Tick(2);

        Assert.Equal("7", (string?)Assert.Single(Game.Platform.EventsNamed("ZovShowView_B"))["songId"]);
        Assert.Equal(3, (int?)Assert.Single(Game.Platform.EventsNamed("ZovCloseView_B"))["stayTime"]);
        // A retain count left above 0 would mean that some system still holds the dead entity.
        Assert.Equal((false, 0), (popup.IsAlive, popup.RetainCount));
        Assert.Null(Scenes.FindObject("B"));
        Assert.Empty(Ui.GetTopPanel()!.children.value);
    }

    [Fact]
    public void ANewRootStartsEmptyAfterTheOldOneTookItsScreensAlong()
    {
        Step(() => Ui.Panel("Test/A"));
        Step(_root.Destroy);
        Assert.Empty(Game.Screens);

        var next = Game.AddUiRoot();
        Step(() => Ui.Panel("Test/B"));
        Assert.NotNull(next.FindChild("B"));
        // One child means that nothing from the old root was carried over to the new root's list.
        Assert.Single(Ui.uIRootEntity!.children.value);
    }

    [Fact]
    public void AMissingTemplateDoesNotHoldUpOtherScreens()
    {
        // Both requests wait for the same tick, so a failure on the first could stop the second.
        Ui.Popup("Test/Missing");
        Step(() => Ui.Panel("Test/A"));

        Assert.Contains(Game.Logged(LogType.Error), line => line.Contains("Test/Missing"));
        Assert.True(View("A").IsActiveInScene);
    }

    /// <summary>
    /// One builder serves all three paths. Its object has no name of its own, yet View finds each
    /// instance by the last part of its path.
    /// </summary>
    [Template("Prefabs/Test/A"), Template("Prefabs/Test/B"), Template("Prefabs/Test/C")]
    private static SceneObject Build() => new("", new PlainScreen());

    private SceneObject View(string name) => _root.FindChild(name)!;

    private void Step(Action change)
    {
        change();
        Game.Tick();
    }

    private sealed class PlainScreen : GameView;
}
