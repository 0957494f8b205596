namespace Pandrel.Engine;

/// <summary>
/// The layers, states and transitions that animators follow. It holds no playback state, so it is shared.
/// </summary>
public sealed class AnimatorController
{
    private static readonly Dictionary<string, AnimatorController> Loaded = [];

    private readonly List<AnimatorLayer> _layers = [new("Base")];

    /// <summary>Gives the base layer a state for each clip, named after it.</summary>
    public AnimatorController(params ReadOnlySpan<AnimationClip> clips)
    {
        foreach (var clip in clips) Base.Add(clip);
    }

    public AnimatorLayer Base => _layers[0];

    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    /// <summary>
    /// The controller that the <see cref="TemplateAttribute"/> method of this path builds, built once.
    /// </summary>
    public static AnimatorController Load(string path) =>
        Loaded.TryGetValue(path, out var loaded) ? loaded : Loaded[path] = Templates.Build<AnimatorController>(path);

    /// <summary>A layer that overrides those before it.</summary>
    /// <param name="mask">The layer moves only objects of these names and what lies below them; none means all.</param>
    public AnimatorLayer AddLayer(string name, float weight = 1, string[]? mask = null)
    {
        _layers.Add(new AnimatorLayer(name) { Weight = weight, Mask = mask });
        return _layers[^1];
    }
}

/// <summary>One state machine. It starts in the state that was added first.</summary>
public sealed class AnimatorLayer(string name)
{
    public string Name => name;

    /// <summary>The weight that an animator starts with.</summary>
    public float Weight { get; init; } = 1;

    public string[]? Mask { get; init; }

    internal List<AnimatorState> States { get; } = [];

    internal List<Transition> FromAnyState { get; } = [];

    public AnimatorState Add(AnimationClip clip) => Add(clip.Name, clip);

    /// <param name="clip">None makes an empty state, through which the layers below show.</param>
    public AnimatorState Add(string name, AnimationClip? clip = null)
    {
        States.Add(new AnimatorState(name, clip));
        return States[^1];
    }

    /// <summary>A transition that is open from every other state, and is tried before that state's own.</summary>
    public Transition AnyTo(AnimatorState target, float fade = 0)
    {
        FromAnyState.Add(new Transition(target, fade));
        return FromAnyState[^1];
    }
}

public sealed class AnimatorState(string name, AnimationClip? clip)
{
    public string Name => name;

    public AnimationClip? Clip => clip;

    /// <summary>A float parameter that gives the speed at which the clip plays.</summary>
    public string? SpeedParameter { get; set; }

    public List<StateBehaviour> Behaviours { get; } = [];

    internal List<Transition> Transitions { get; } = [];

    /// <summary>Seconds for one pass at normal speed; a state with nothing to play counts as one.</summary>
    internal float Length => clip is { Length: > 0 } ? clip.Length : 1;

    /// <summary>
    /// Adds a transition, with its cross-fade in seconds. Of those that are open, the first is taken.
    /// </summary>
    public Transition To(AnimatorState target, float fade = 0)
    {
        Transitions.Add(new Transition(target, fade));
        return Transitions[^1];
    }
}

/// <summary>A way into a state, open while all its conditions hold.</summary>
public sealed class Transition(AnimatorState target, float fade)
{
    internal AnimatorState Target => target;

    internal float Fade => fade;

    internal float ExitTime { get; private set; }

    internal List<(string Parameter, float Value)> Conditions { get; } = [];

    /// <summary>Needs a bool parameter to have this value, or a trigger to be set.</summary>
    public Transition When(string parameter, bool value = true) => When(parameter, value ? 1 : 0);

    public Transition When(string parameter, int value)
    {
        Conditions.Add((parameter, value));
        return this;
    }

    /// <summary>Needs the state to have played up to this normalised time: by default, to its end.</summary>
    public Transition After(float normalisedTime = 1)
    {
        ExitTime = normalisedTime;
        return this;
    }
}

/// <summary>Code that hangs on a state. Like its controller, it is shared among animators.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator) { }

    public virtual void OnStateExit(Animator animator) { }
}
