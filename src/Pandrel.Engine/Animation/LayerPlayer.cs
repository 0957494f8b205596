/*
 * Runs one layer's state machine and mixes its states into a pose. Advance announces a new state,
 * takes at most one open transition, moves the playbacks on and sends the clip events that were
 * passed; MixInto then lays the fading states, oldest first, under the current one. Times count
 * passes of a clip, while fades count seconds. State callbacks and messages can call Enter in the
 * middle of a step, so the order in which fields are set matters.
 */
namespace Pandrel.Engine;

/// <summary>One animator's place in one layer: the current state, and those that it is still fading in over.</summary>
internal sealed class LayerPlayer(Animator animator, AnimatorLayer layer)
{
    /// <summary>
    /// In normalised time: keeps a key such as 0.1 s, which no float holds exactly, from coming a tick late.
    /// </summary>
    private const double Tolerance = 1e-6;

    private readonly List<Playback> _leaving = new(4);
    private Playback _current = new(layer.States.FirstOrDefault() ?? new AnimatorState("", null), 0, 0);
    private bool _entered;

    /// <summary>Counts the jumps, so that a step can tell that one of its callbacks made one.</summary>
    private int _jumps;

    public float Weight { get; set; } = layer.Weight;

    public AnimatorState State => _current.State;

    public float NormalisedTime => (float)_current.Time;

    /// <summary>Finds the targets and the receivers of every state's clip.</summary>
    public void Prepare(Pose pose)
    {
        foreach (var state in layer.States)
        {
            if (state.Clip is not { } clip) continue;
            pose.Bind(clip, layer.Mask);
            foreach (var (_, message) in clip.Events) animator.Object.PrepareMessage(message);
        }
    }

    public void Rewind()
    {
        // Makes Enter see no state to leave: no exit is called, and the first state is announced
        // afresh at the next Advance.
        _entered = false;
        Enter(layer.States.Count > 0 ? layer.States[0] : State, 0, 0);
    }

    public void Enter(AnimatorState state, double normalisedTime, float fade)
    {
        var left = _entered ? State : null;
        _jumps++;
        if (fade > 0) _leaving.Add(_current);
        else _leaving.Clear();
        _current = new Playback(state, normalisedTime, fade);
        if (state == left) return;

        // Cleared before the exit callbacks: if one of them calls Enter, that call finds nothing
        // to leave, and Announce below greets whichever state is then current.
        _entered = false;
        if (left is null) return;
        foreach (var behaviour in left.Behaviours) behaviour.OnStateExit(animator);
        Announce();
    }

    public void Advance(float seconds)
    {
        Announce();
        if ((FirstOpen(layer.FromAnyState) ?? FirstOpen(State.Transitions)) is { } transition)
        {
            // Uses up triggers before any callback runs, so layers advanced later in this step no
            // longer see them; ordinary parameters keep their values.
            foreach (var (parameter, _) in transition.Conditions) animator.ResetTrigger(parameter);
            Enter(transition.Target, 0, transition.Fade);
        }

        var before = _current.Time;
        _current = Advanced(_current, seconds);
        if (_current.Share >= 1) _leaving.Clear();
        for (var i = 0; i < _leaving.Count; i++) _leaving[i] = Advanced(_leaving[i], seconds);
        if (State.Clip is { Events.Count: > 0 } clip && _current.Time > before) SendEvents(clip, before, _current.Time);
    }

    public void MixInto(Pose pose)
    {
        if (Weight <= 0) return;
        // The oldest state is the base and counts in full, whatever its own fade had reached.
        for (var i = 0; i < _leaving.Count; i++) Mix(pose, _leaving[i], i == 0 ? 1 : _leaving[i].Share);
        Mix(pose, _current, _current.Share);
        pose.EndLayer(Weight);
    }

    private void Mix(Pose pose, Playback playback, float share)
    {
        var state = playback.State;
        // Floor also wraps time that runs backwards: -0.25 becomes 0.75.
        var place =
            state.Clip is { Loops: true } ? playback.Time - Math.Floor(playback.Time) : playback.Time + Tolerance;
        pose.Mix(state.Clip, (float)(place * state.Length), share, layer.Mask);
    }

    private void Announce()
    {
        if (_entered) return;
        _entered = true;
        foreach (var behaviour in State.Behaviours) behaviour.OnStateEnter(animator);
    }

    private Playback Advanced(Playback playback, float seconds)
    {
        var state = playback.State;
        // The parameter scales the clip but not Age, so a speed of 0 halts the clip while its fade
        // goes on.
        var speed = state.SpeedParameter is { } parameter ? animator.GetFloat(parameter) : 1;
        var passes = (double)seconds * speed / state.Length;
        return playback with { Time = playback.Time + passes, Age = playback.Age + seconds };
    }

    private Transition? FirstOpen(List<Transition> transitions)
    {
        foreach (var transition in transitions)
        {
            // A transition from any state may not target the current one, or it would restart it
            // at each step while open; a state's own transition may.
            var open = _current.Time + Tolerance >= transition.ExitTime
                && (transition.Target != State || transitions != layer.FromAnyState);
            foreach (var (parameter, value) in transition.Conditions) open &= animator.GetFloat(parameter) == value;
            if (open) return transition;
        }
        return null;
    }

    private void SendEvents(AnimationClip clip, double from, double to)
    {
        var jumps = _jumps;
        // A looping step from 0.9 to 1.1 checks passes 0 and 1, and so catches an event at time 0
        // of the second pass.
        var (firstPass, lastPass) = clip.Loops ? ((int)from, (int)(to + Tolerance)) : (0, 0);
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            foreach (var (time, message) in clip.Events)
            {
                var at = pass + (double)time / State.Length;
                // Both ends shift by the tolerance, so an event sent slightly early is not sent
                // again next step. Starting from 0 lets in an event at time 0.
                if ((at > from + Tolerance || from == 0) && at <= to + Tolerance) animator.Object.SendMessage(message);
                // After a jump, State is no longer this clip's state, so the remaining events are
                // dropped.
                if (jumps != _jumps) return;
            }
        }
    }

    /// <param name="Time">Normalised: 1 is the end of the first pass.</param>
    private readonly record struct Playback(AnimatorState State, double Time, float Fade, float Age = 0)
    {
        /// <summary>
        /// Testing Age first gives a fade of 0 its full share at once, without dividing by zero.
        /// </summary>
        public float Share => Age >= Fade ? 1 : Ease.InOutSine.At(Age / Fade);
    }
}
