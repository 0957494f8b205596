/*
 * Checks clips, controllers, layers and skeletons by the positions they give to an arm and a leg.
 * Figure hangs both below one object, the arm under a Spine, next to a listener that notes events.
 * Tests then advance the engine with Tick, where 60 ticks make a second, or call Update directly
 * to measure or pose without the rest of the engine. Expected values follow from key times and
 * tick counts.
 */
namespace Pandrel.Engine.Tests;

public sealed class AnimatorTests : EngineTest
{
    private readonly SceneObject _arm = new("Arm"), _leg = new("Leg");
    private readonly Listener _listener = new();

    [Fact]
    public void KeysAreEasedAndHeldAndEventsComeOnTheirTick()
    {
        var animator = Figure(new(new AnimationClip("once")
            .X("Spine/Arm", (0.1f, 2), (0.3f, 6, Ease.InQuad))
            .Number<Fade>("Leg", nameof(Fade.Alpha), (0, 0), (0.4f, 1))
            .Event(0, nameof(Listener.Step))
            .Event(0.1f, nameof(Listener.Freeze))));
        // The pose at time 0 is there before any tick, and the arm already holds its first key,
        // though that lies at 0.1 s.
        Assert.Equal((2, 0), (_arm.LocalPosition.X, MathF.Round(_leg.Get<Fade>().Alpha, 3)));

        Tick(30);
        Assert.Equal(["step", "freeze"], _listener.Heard);
        // Freeze disables the animator at 0.1 s, so the rest of the 30 ticks pass without effect:
        // 0.1 of 0.4 s is 0.25.
        Assert.Equal(0.25, animator.NormalisedTime(), precision: 4);

        animator.Enabled = true;
        // Six ticks lead to 0.2 s, halfway between the keys. InQuad turns 0.5 into 0.25, so the
        // arm is at 2 + 0.25 * 4 = 3.
        Tick(6);
        Assert.Equal(3, _arm.LocalPosition.X, precision: 3);
        Tick(60);
        Assert.Equal((6, 2), (_arm.LocalPosition.X, _listener.Heard.Count));
    }

    [Fact]
    public void ALoopSendsItsEventsEachPassWithoutAllocating()
    {
        var controller = new AnimatorController();
        controller.Base.Add(Hold("run", 1).Event(0.5f, nameof(Listener.Step))).SpeedParameter = "pace";
        var animator = Figure(controller);
        animator.SetFloat("pace", 2);
        // At pace 2, one second plays two seconds of a clip that lasts 0.5 s: four passes, four
        // events.
        Tick(60);
        Assert.Equal(4, _listener.Heard.Count);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Another 120 ticks at pace 2 make eight passes, so 4 + 8 = 12 events. Calling Update
        // directly keeps the engine's other work out of the measurement.
        for (var i = 0; i < 120; i++) animator.Update(Clock.Delta);
        Assert.Equal((before, 12), (GC.GetAllocatedBytesForCurrentThread(), _listener.Heard.Count));
    }

    [Fact]
    public void TransitionsFadeUseUpTriggersAndTellTheStates()
    {
        var controller = new AnimatorController();
        var (stand, jump) = (controller.Base.Add(Hold("stand", 0)), controller.Base.Add(Hold("jump", 10)));
        // Both conditions must hold: the trigger is set, and tired is false.
        stand.To(jump, fade: 0.2f).When("go").When("tired", false);
        jump.To(stand).After();
        jump.Behaviours.Add(new Reporter());
        var animator = Figure(controller);

        animator.SetBool("tired", true);
        animator.SetTrigger("go");
        // The trigger is not used up while tired blocks the way; it waits and starts the fade as
        // soon as tired is false.
        Tick(5);
        Assert.Equal("stand", animator.CurrentState());

        animator.SetBool("tired", false);
        // Six ticks are 0.1 s, half of the fade, so the leg is midway between 0 and 10.
        Tick(6);
        Assert.Equal(5, _leg.LocalPosition.X, precision: 3);

        // The jump is already being entered, so this adds no second "enter". It then runs out and
        // returns to stand, where the spent trigger starts nothing more.
        animator.Play("jump", 0, 0.5f);
        Tick(60);
        Assert.Equal(("stand", 0), (animator.CurrentState(), _leg.LocalPosition.X));
        Assert.Equal(["enter", "exit"], _listener.Heard);
    }

    [Fact]
    public void AMaskedLayerOverridesByItsWeightAndLetsGoInAnEmptyState()
    {
        var controller = new AnimatorController(Hold("run", 2));
        var upper = controller.AddLayer("upper", weight: 0.5f, mask: ["Spine"]);
        upper.Add("none");
        upper.Add(Hold("slash", 10).Scale("Arm", (0, 3)));
        var animator = Figure(controller);

        animator.Play("slash", animator.GetLayerIndex("upper"));
        // No time passes; this only applies the pose. At weight 0.5 the arm is midway between 2
        // and 10, and its scale midway between 1 and 3. The leg lies outside the mask and keeps
        // the base layer's 2.
        animator.Update(0);
        Assert.Equal((6, 2, 2), (_arm.LocalPosition.X, _leg.LocalPosition.X, _arm.LocalScale.X));

        // A state without a clip has no say: the arm goes back to the base layer's 2, and the
        // scale, which no other layer sets, to 1.
        animator.Play("none", 1);
        Tick();
        Assert.Equal((2, 1), (_arm.LocalPosition.X, _arm.LocalScale.X));
    }

    [Fact]
    public void OneThatFollowsThePicturesMovesAtMostTwoTicksForEachAndHandsItsPaceOn()
    {
        // The leg moves 60 in one second, so its position counts the ticks that the animator has
        // taken.
        var animator = Figure(new(new AnimationClip("slide").X("Leg", (0, 0), (1, 60))));
        animator.FollowsPictures = true;
        // No picture is counted during these ticks, so only two of the ten move the leg.
        Tick(10);
        Assert.Equal(2, _leg.LocalPosition.X, precision: 3);

        for (var picture = 0; picture < 5; picture++)
        {
            Clock.CountPicture();
            Tick(3);
        }
        // Each of the five pictures allows two of its three ticks: 2 + 5 * 2 = 12.
        Assert.Equal(12, _leg.LocalPosition.X, precision: 3);

        // The one that takes over within a picture has only what is left of it.
        Clock.CountPicture();
        Tick();
        var slide = new AnimationClip("slide").X(AnimationClip.Self, (0, 0), (1, 60));
        var successor = new SceneObject("Successor", new Animator(slide) { FollowsPictures = true });
        successor.SetParent(null);
        // One of the picture's two ticks is spent and has brought the leg to 13. One is left for
        // both animators, so they end at 14 and 1.
        successor.Get<Animator>().KeepPaceWith(animator);
        Tick(5);
        Assert.Equal((14, 1), (MathF.Round(_leg.LocalPosition.X), MathF.Round(successor.LocalPosition.X)));
    }

    [Fact]
    public void ACopyMovesItsOwnObjectsAndDeactivationRewinds()
    {
        var original = Figure(new(new AnimationClip("slide").X("Leg", (0, 0), (1, 60)))).Object;
        Tick(10);
        // The copy starts its clip from the beginning and moves its own leg, so after five ticks
        // it is at 5 while the original is at 15.
        var copy = original.Copy();
        Tick(5);
        Assert.Equal((15, 5), (MathF.Round(_leg.LocalPosition.X), MathF.Round(copy.FindChild("Leg")!.LocalPosition.X)));

        original.SetActive(false);
        original.SetActive(true);
        Assert.Equal(0, _leg.LocalPosition.X, precision: 3);
    }

    [Fact]
    public void ASkeletonsTracksCompleteOverrideAndClear()
    {
        var skeleton = new Skeleton(Hold("idle", 2), new AnimationClip("wave").X("Arm", (0, 0), (0.25f, 8)));
        SceneObject.Spawn("Figure", skeleton).With(_arm, _leg);
        skeleton.Completed += _listener.Heard.Add;
        skeleton.Play(0, "idle", loop: true);
        skeleton.Play(2, "wave", loop: false);
        Tick(60);
        // The wave ends at 0.25 s, and the looping idle completes at 0.5 s and at 1 s.
        Assert.Equal(["wave", "idle", "idle"], _listener.Heard);

        skeleton.StopAll();
        Tick(60);
        // Stopping freezes the pose and ends the reports. The arm is at 8 because the higher track
        // overrides the idle's 2; only ResetPose brings back the positions from before.
        Assert.Equal((8, 2, 3), (_arm.LocalPosition.X, _leg.LocalPosition.X, _listener.Heard.Count));
        skeleton.ResetPose();
        Assert.Equal((0, 0), (_arm.LocalPosition.X, _leg.LocalPosition.X));
    }

    /// <summary>
    /// One key at 0 gives a constant position but no length, so the length is set apart from it.
    /// "Arm" is found even where it hangs below the Spine.
    /// </summary>
    private static AnimationClip Hold(string name, float x) =>
        new AnimationClip(name, loops: true).X("Arm", (0, x)).X("Leg", (0, x)).Lasting(0.5f);

    private Animator Figure(AnimatorController controller)
    {
        var figure = new SceneObject("Figure", _listener, new Animator(controller));
        figure.With(new SceneObject("Spine").With(_arm), _leg.With(new Fade())).SetParent(null);
        return figure.Get<Animator>();
    }

    private sealed class Listener : Behaviour
    {
        /// <summary>
        /// Has room for 16 entries from the start, so that the 12 of the loop test do not make the
        /// list grow and allocate.
        /// </summary>
        public List<string> Heard { get; } = new(16);

        public void Step() => Heard.Add("step");

        public void Freeze()
        {
            Heard.Add("freeze");
            Object.Get<Animator>().Enabled = false;
        }
    }

    private sealed class Reporter : StateBehaviour
    {
        public override void OnStateEnter(Animator animator) => animator.Object.Get<Listener>().Heard.Add("enter");

        public override void OnStateExit(Animator animator) => animator.Object.Get<Listener>().Heard.Add("exit");
    }
}
