/*
 * Follows scene objects from creation to destruction, through their callbacks, routines, copies,
 * messages, scenes and placement. Recorder components write their callbacks into the shared list
 * _steps as an object's name and a step, and Take joins that list and empties it. An assertion on
 * Take therefore covers only what happened since the list was last emptied, and it checks the
 * order as well. The tests on memory hold weak references and force a collection to see what is
 * still reachable.
 */
using System.Runtime.CompilerServices;

namespace Pandrel.Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    private readonly List<string> _steps = [];

    [Fact]
    public void ATreeSleepsUntilItJoinsASceneAndIsDestroyedAtTheEndOfTheTick()
    {
        // The hidden c must not appear in any of the steps below.
        var root =
            new SceneObject("a", Probe()).With(new SceneObject("b", Probe()), new SceneObject("c", Probe()).Hidden());
        Tick();
        Assert.Empty(_steps);

        // Joining the scene creates and enables the objects at once, parent first, while their
        // start waits for the next tick.
        root.SetParent(null);
        Assert.Equal("a create, a enable, b create, b enable", Take());
        Tick();
        Assert.Equal("a start, b start, a tick, b tick", Take());
        // Destruction waits for the end of the tick, so both objects tick once more. The whole
        // tree is disabled before any of it is destroyed, and the second tick adds nothing.
        root.Destroy();
        Tick(2);
        Assert.Equal("a tick, b tick, a disable, b disable, a destroy, b destroy", Take());
    }

    [Fact]
    public void AFaultInOneCallbackIsLoggedAndStopsNothingElse()
    {
        // The faulty object is spawned first, so its exception comes before b has had its turn.
        SceneObject.Spawn("a", new Recorder(_steps) { Throws = true });
        SceneObject.Spawn("b", Probe());
        Tick(2);

        Assert.Equal(2, _steps.Count(step => step == "b tick"));
        Assert.Equal(["InvalidOperationException: a", "InvalidOperationException: a"], Exceptions);
        // The exceptions were expected; left in the list, they would fail the test in Dispose.
        Exceptions.Clear();
    }

    [Fact]
    public void RoutinesWaitWholeTicksAndEndWithTheirObject()
    {
        var owner = SceneObject.Spawn("a").Add<Fade>();
        List<long> ticks = [];
        var routine = owner.StartRoutine(Steps());
        Tick(40);
        owner.Object.SetActive(false);
        owner.Object.SetActive(true);
        Tick(100);

        // The first step runs at once on tick 0, the next after one tick, and the third 0.1 s or 6
        // ticks later. The wait of a second would end on tick 67, but switching the object off
        // after tick 40 ends the routine, and switching it on again does not revive it.
        Assert.Equal([0, 1, 7], ticks);
        Assert.True(routine.IsDone);

        IEnumerator<Wait> Steps()
        {
            foreach (var wait in new[] { Wait.Tick, Wait.Seconds(0.1f), Wait.Seconds(1), Wait.Tick })
            {
                ticks.Add(Clock.Ticks);
                yield return wait;
            }
        }
    }

    /// <summary>A finished routine is often kept in a field; what its steps waited on must not live on in it.</summary>
    [Fact]
    public void ARoutineThatIsDoneHoldsNothingOfItsSteps()
    {
        var owner = SceneObject.Spawn("a").Add<Fade>();
        var (finished, stopped, orphaned) = (Start(), Start(), Start());
        Tick(2);
        stopped.Routine.Stop();
        owner.Object.SetActive(false);
        owner.Object.SetActive(true);
        Tick(2);
        finished.Release();
        Tick(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.All(new[] { finished, stopped, orphaned }, each =>
        {
            // The routine itself is still referenced here, so the payload can only be collected if
            // the routine has let go of its steps.
            Assert.True(each.Routine.IsDone);
            Assert.False(each.Held.IsAlive);
        });

        (Routine Routine, WeakReference Held, Action Release) Start()
        {
            var release = false;
            var (routine, held) = Begin(() => release);
            return (routine, held, () => release = true);
        }

        // Kept out of line so that no local of this method, the payload above all, lingers in the
        // caller's frame and keeps the object alive.
        [MethodImpl(MethodImplOptions.NoInlining)]
        (Routine, WeakReference) Begin(Func<bool> released)
        {
            var payload = new byte[1000];
            return (owner.StartRoutine(Steps()), new WeakReference(payload));

            IEnumerator<Wait> Steps()
            {
                // The condition captures the payload, so whatever still holds this wait also holds
                // the payload.
                yield return Wait.Until(() => payload.Length > 0 && released());
            }
        }
    }

    /// <summary>Views, services and event handlers often outlive their scene by a reference to one object.</summary>
    [Fact]
    public void AReferenceToOneObjectOfADestroyedTreeKeepsNoOtherAlive()
    {
        // The object kept is in the middle of the tree, with a parent, a child and a parent's
        // sibling branch that could all be reached through leftover links.
        var (kept, others) = Build();
        Tick();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Equal((false, null, 0), (kept.IsAlive, kept.Parent, kept.ChildCount));
        Assert.All(others, other => Assert.False(other.IsAlive));

        [MethodImpl(MethodImplOptions.NoInlining)]
        (SceneObject, WeakReference[]) Build()
        {
            var (above, middle) = (new SceneObject("above"), new SceneObject("middle"));
            var (below, beside) = (new SceneObject("below"), new SceneObject("beside"));
            SceneObject.Spawn("root").With(above.With(middle.With(below), beside));
            above.Parent!.Destroy();
            // Destroy only takes effect in the tick that follows, so above.Parent still gives the
            // root here.
            return (middle, [new(above), new(below), new(beside), new(above.Parent)]);
        }
    }

    [Fact]
    public void ACopyIsWiredToItsOwnPartsAndKeepsOutsideReferences()
    {
        var outsider = SceneObject.Spawn("outsider");
        var part = new SceneObject("part");
        // One part lies inside the tree that is copied and one outside it: the copy must point to
        // its own child for the first and share the second.
        var original = new Recorder(_steps) { Parts = [part, outsider] };
        // The delegate is bound to the original, so the copy's must be bound anew to the copy.
        original.Handler = original.Greet;
        var copy = SceneObject.Spawn("original", original).With(part).Copy().Named("copy").Get<Recorder>();
        _steps.Clear();

        Assert.Equal([copy.Object.Children[0], outsider], copy.Parts);
        Assert.Equal([part, outsider], original.Parts);
        Assert.Same(copy, copy.Handler!.Target);
    }

    [Fact]
    public void MessagesClimbTheTreeAndPlatformMessagesWaitForTheNextTick()
    {
        var child = new SceneObject("b");
        SceneObject.Spawn("a", Probe()).With(child);
        Tick();
        _steps.Clear();

        // The child has no component of its own, so the message has to climb to its parent, and it
        // arrives at once.
        child.SendUpwards("Greet");
        Bridge.Send("a", "Greet", "platform");
        Assert.Equal("a greeted", Take());
        // The platform's message is delivered before the object's own tick.
        Tick();
        Assert.Equal("a greeted by platform, a tick", Take());
    }

    [Fact]
    public void ASceneLoadCanBeHeldBackAndUnloadingSparesWhatIsKept()
    {
        var load = Scenes.Load("Empty");
        // While entry is held back, the load stops at ReadyProgress and the scene cannot be found,
        // however many ticks pass.
        load.MayEnter = false;
        Tick(5);
        Assert.Equal((SceneLoad.ReadyProgress, null), (load.Progress, Scenes.Find("Empty")));

        load.MayEnter = true;
        Tick();
        // Objects are spawned into the active scene, so this has to come before the two spawns for
        // the unloading to concern them.
        Scenes.Active = Scenes.Find("Empty")!;
        var (passing, kept) = (SceneObject.Spawn("passing"), SceneObject.Spawn("kept"));
        kept.KeepAcrossScenes();
        Scenes.Unload(Scenes.Active);
        Tick();
        Assert.Equal((false, true), (passing.IsAlive, kept.IsAlive));
    }

    [Fact]
    public void WorldPlacementFollowsParentsAndSurvivesReparenting()
    {
        var child = new SceneObject("child").Placed(new Vector3(0, 0, 1));
        var parent = SceneObject.Spawn("parent").With(child);
        Assert.Equal(new Vector3(0, 0, 1), child.Position);

        // The child's offset (0, 0, 1) doubles to 2 and turns by 90 degrees onto the X axis, which
        // puts it at 10 + 2 = 12.
        parent.Placed(new Vector3(10, 0, 0), new Vector3(0, 90, 0), scale: 2);
        child.SetParent(null, keepWorld: true);
        Assert.Equal(0, Vector3.Distance(new Vector3(12, 0, 0), child.Position), 1e-4);
        // Without a parent, the local angles are the world angles.
        Assert.Equal(0, Vector3.Distance(new Vector3(0, 90, 0), child.LocalAngles), 1e-2);
    }

    /// <summary>A path names a file in its own letters only, as it would on Linux, where Windows takes any.</summary>
    [Theory]
    [InlineData("Icons/coin", true)]
    [InlineData("Icons/./coin", true)]
    [InlineData("Icons/Coin", false)]
    [InlineData("icons/coin", false)]
    [InlineData("Icons/nothing", false)]
    [InlineData("../global", false)]
    public void ResourcePathsStayInsideTheAssetsAndKeepTheirLetters(string path, bool exists) =>
        Assert.Equal((exists, exists), (Resources.Exists(path), Resources.Locate(path, ".svg") is not null));

    /// <summary>
    /// Scenes.Load("Empty") finds this through the attribute, since EngineTest registers the
    /// templates of this assembly.
    /// </summary>
    [Template("Scenes/Empty")]
    private static SceneObject EmptyScene() => new("Empty");

    private Recorder Probe() => new(_steps);

    private string Take()
    {
        var steps = string.Join(", ", _steps);
        _steps.Clear();
        return steps;
    }

    private sealed class Recorder(List<string> steps) : Behaviour
    {
        public SceneObject[] Parts { get; init; } = [];
        public Action? Handler { get; set; }
        public bool Throws { get; init; }

        public void Greet() => Note("greeted");
        public void Greet(string sender) => Note($"greeted by {sender}");

        protected override void OnCreate() => Note("create");
        protected override void OnEnable() => Note("enable");
        protected override void OnStart() => Note("start");
        /// <summary>
        /// The throw comes before Note is called, so a faulty tick leaves no step, only an
        /// exception that carries the object's name.
        /// </summary>
        protected override void OnTick() => Note(Throws ? throw new InvalidOperationException(Object.Name) : "tick");
        protected override void OnDisable() => Note("disable");
        protected override void OnDestroy() => Note("destroy");

        private void Note(string step) => steps.Add($"{Object.Name} {step}");
    }
}
