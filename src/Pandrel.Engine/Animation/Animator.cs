namespace Pandrel.Engine;

/// <summary>
/// Poses the objects at and below its own by a controller. Disabling it freezes the pose; deactivating its object
/// takes it back to its first states. Parameters need no declaring: one that was never set is 0, or false.
/// </summary>
public sealed class Animator(AnimatorController? controller = null) : Behaviour
{
    private const int UsualParameters = 8;

    private AnimatorController? _controller = controller;
    private Dictionary<string, float> _parameters = [];
    private HashSet<string> _triggers = [];
    private LayerPlayer[]? _layers;
    private Pose? _pose;

    /// <summary>An animator with a state for each clip, named after it, that plays the first.</summary>
    public Animator(params ReadOnlySpan<AnimationClip> clips) : this(new AnimatorController(clips)) { }

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            (_controller, _layers) = (value, null);
            if (IsLive) ShowPose();
        }
    }

    public float Speed { get; set; } = 1;

    private LayerPlayer[] Layers =>
        _layers ??= [.. (_controller?.Layers ?? []).Select(layer => new LayerPlayer(this, layer))];

    public void SetBool(string parameter, bool value) => SetFloat(parameter, value ? 1 : 0);

    public void SetInteger(string parameter, int value) => SetFloat(parameter, value);

    public void SetFloat(string parameter, float value) => _parameters[parameter] = value;

    /// <summary>Sets a condition that holds until a transition uses it.</summary>
    public void SetTrigger(string parameter) => _triggers.Add(parameter);

    public void ResetTrigger(string parameter) => _triggers.Remove(parameter);

    public bool GetBool(string parameter) => GetFloat(parameter) != 0;

    public int GetInteger(string parameter) => (int)GetFloat(parameter);

    public float GetFloat(string parameter) =>
        _triggers.Contains(parameter) ? 1 : _parameters.GetValueOrDefault(parameter);

    /// <summary>The number of the layer of that name, or -1.</summary>
    public int GetLayerIndex(string name)
    {
        for (var i = 0; i < Layers.Length; i++)
        {
            if (_controller!.Layers[i].Name == name) return i;
        }
        return -1;
    }

    public void SetLayerWeight(int layer, float weight) => Layers[layer].Weight = weight;

    /// <summary>The name of the state that a layer is in, or is fading to.</summary>
    public string CurrentState(int layer = 0) => Layers[layer].State.Name;

    /// <summary>How many passes of its clip the current state has played: 2.5 is halfway through the third.</summary>
    public float NormalisedTime(int layer = 0) => Layers[layer].NormalisedTime;

    /// <summary>
    /// Goes to a state, fading for so many seconds; the objects follow at the next step. For the current state this
    /// only moves its time: its behaviours hear nothing.
    /// </summary>
    public void Play(string state, int layer = 0, float normalisedTime = 0, float fade = 0)
    {
        foreach (var candidate in _controller?.Layers[layer].States ?? [])
        {
            if (candidate.Name != state) continue;
            Layers[layer].Enter(candidate, normalisedTime, fade);
            return;
        }
        throw new ArgumentException(
            $"The animator of {Object} has no state \"{state}\" on layer {layer}.", nameof(state));
    }

    /// <summary>Takes a step by hand. A step of 0 shows the pose of the moment at once.</summary>
    public void Update(float seconds)
    {
        for (var i = 0; i < Layers.Length; i++) Layers[i].Advance(seconds * Speed);
        if (IsAlive) ShowPose();
    }

    protected override void OnEnable() => ShowPose();

    protected override void OnAnimate() => Update(Clock.Delta);

    protected override void OnDisable()
    {
        if (Object.IsActiveInScene) return;
        _triggers.Clear();
        foreach (var layer in Layers) layer.Rewind();
    }

    protected internal override void OnPrepare()
    {
        _pose ??= new Pose(Object);
        _parameters.EnsureCapacity(UsualParameters);
        _triggers.EnsureCapacity(UsualParameters);
        foreach (var layer in Layers) layer.Prepare(_pose);
    }

    protected internal override void OnCopied()
    {
        (_parameters, _triggers) = (new(_parameters), []);
        (_layers, _pose) = (null, null);
    }

    private void ShowPose()
    {
        if (_controller is null) return;
        _pose ??= new Pose(Object);
        foreach (var layer in Layers) layer.MixInto(_pose);
        _pose.Apply();
    }
}
