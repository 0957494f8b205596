namespace Pandrel.Engine;

/// <summary>
/// Poses the objects at and below its own by a controller. Disabling it freezes the pose; deactivating its object
/// takes it back to its first states. Parameters need no declaring: one that was never set is 0, or false.
/// </summary>
public sealed class Animator(AnimatorController? controller = null) : Behaviour
{
    private const int UsualParameters = 8;

    /// <summary>How many ticks one picture may carry an animator that follows the pictures.</summary>
    private const int MostTicksAPicture = 2;

    private AnimatorController? _controller = controller;
    private Dictionary<string, float> _parameters = [];
    private HashSet<string> _triggers = [];
    private LayerPlayer[]? _layers;
    private Pose? _pose;
    private long _lastPicture = -1;
    private int _ticksLeft;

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

    /// <summary>
    /// Moves on at most two ticks for each picture shown. A machine that has fallen behind runs ticks without drawing
    /// to catch up; what follows the pictures then slows for a moment instead of jumping, which the eye would see in
    /// a sweep across the whole screen.
    /// </summary>
    public bool FollowsPictures { get; set; }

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

    /// <summary>Seconds that a pass of the current state's clip takes; 0 without a clip.</summary>
    public float StateLength(int layer = 0) => Layers[layer].State.Clip?.Length ?? 0;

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

    /// <summary>Takes over from another animator that follows the pictures, as far as it may still move.</summary>
    public void KeepPaceWith(Animator other) => (_lastPicture, _ticksLeft) = (other._lastPicture, other._ticksLeft);

    /// <summary>Takes a step by hand. A step of 0 shows the pose of the moment at once.</summary>
    public void Update(float seconds)
    {
        for (var i = 0; i < Layers.Length; i++) Layers[i].Advance(seconds * Speed);
        if (IsAlive) ShowPose();
    }

    protected override void OnEnable() => ShowPose();

    protected override void OnAnimate()
    {
        if (FollowsPictures)
        {
            if (Clock.Pictures != _lastPicture) (_lastPicture, _ticksLeft) = (Clock.Pictures, MostTicksAPicture);
            if (_ticksLeft == 0) return;
            _ticksLeft--;
        }
        Update(Clock.Delta);
    }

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
