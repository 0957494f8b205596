/*
 * Plays a finger on the screen and checks which widgets hear it, in what order, and what a closed
 * screen leaves in memory. Show puts widgets on a root canvas, Swipe presses, moves and releases
 * over several ticks, and the widgets made by Key write their names into _heard. The test
 * framework makes a new instance for each test, so that list starts empty.
 */
using System.Runtime.CompilerServices;
using static Pandrel.Engine.Kit;

namespace Pandrel.Engine.Tests;

public sealed class PointerTests : EngineTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void TheFrontmostWidgetTakesTheClickAndSortingOrderBeatsTreeOrder()
    {
        var raised = Key("raised").With(new Canvas { OverrideSorting = true, SortingOrder = 100 });
        var blocker = Blocker();
        Show(Key("back"), raised, Key("front"), blocker);

        // Four swipes give two clicks: the raised key wins, then the blocker swallows the tap,
        // then "front" is uncovered, and the last swipe is let go outside the key it began on.
        Swipe(Vector2.Zero, Vector2.Zero);
        raised.SetActive(false);
        Swipe(Vector2.Zero, Vector2.Zero);
        blocker.SetActive(false);
        Swipe(Vector2.Zero, Vector2.Zero);
        Swipe(Vector2.Zero, new Vector2(0, 300));

        Assert.Equal(["raised", "front"], _heard);
    }

    [Fact]
    public void AClickComesBeforeTheEndOfItsOwnDrag()
    {
        Show(Key("click").With(new Dragged(_heard)));
        Swipe(Vector2.Zero, new Vector2(40, 0));
        Assert.Equal(["begin", "click", "end"], _heard);
    }

    [Fact]
    public void DraggingAListClicksNothingAndItCoastsBackWithinItsEnds()
    {
        // The list is 2000 high in a window of 400, so it can travel from -800 to 800 and starts
        // at its top. "cell" then lies in the middle of the window and "clipped" below its lower
        // edge.
        var content = Area(400, 2000, Key("cell").At(0, 800), Key("clipped").At(0, 400));
        Show(Scroller(400, 400, content.At(0, -800)));

        Swipe(new Vector2(0, -400), new Vector2(0, -400));
        Swipe(Vector2.Zero, new Vector2(0, 90));
        var released = content.LocalPosition.Y;
        Tick(200);
        Assert.Empty(_heard);
        Assert.InRange(content.LocalPosition.Y, released + 100, 800);

        Swipe(new Vector2(0, 190), new Vector2(0, -3000));
        // A pull past the end is let through while the finger holds, and only afterwards springs
        // back.
        Assert.True(content.LocalPosition.Y < -800);
        Tick(120);
        Assert.Equal(-800, content.LocalPosition.Y);
    }

    /// <summary>
    /// A screen closed by a tap is held neither by that tap's search for the widget under the finger, nor, once the
    /// copies are dropped as the scene changes, by the last picture painted of it.
    /// </summary>
    [Fact]
    public void AClosedScreenCanGoOnceItsLastTapAndPictureAreOver()
    {
        var painter = new Painter();
        var screen = ClosedByItsOwnButton(painter);
        painter.DropCopies();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(screen.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that no local of the caller still refers to the screen when the
    /// collector runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference ClosedByItsOwnButton(Painter painter)
    {
        var screen = RootCanvas();
        screen.With(Area(200, 200).Clickable(screen.Destroy)).SetParent(null);
        painter.Paint(540, 960);
        Swipe(Vector2.Zero, Vector2.Zero);
        // Destroyed is not yet collected: this asks the scene object, while the caller asks the
        // weak reference.
        Assert.False(screen.IsAlive);
        return new WeakReference(screen);
    }

    private static void Show(params ReadOnlySpan<SceneObject> widgets) => RootCanvas().With(widgets).SetParent(null);

    private static void Swipe(Vector2 from, Vector2 to)
    {
        // Equal ends make a tap. The press and the release each need a tick after them to be acted
        // on.
        Touch.Press(Screen.Size / 2 + from);
        for (var step = 0; step <= 6; step++)
        {
            Touch.Move(Screen.Size / 2 + Vector2.Lerp(from, to, step / 6f));
            Tick();
        }
        Touch.Release();
        Tick();
    }

    private SceneObject Key(string name) => Area(200, 200).Clickable(() => _heard.Add(name));

    private sealed class Dragged(List<string> heard) : Behaviour, IDragHandler
    {
        public void OnBeginDrag(PointerEvent pointer) => heard.Add("begin");
        public void OnEndDrag(PointerEvent pointer) => heard.Add("end");
    }
}
