namespace Pandrel.Engine;

/// <summary>
/// A piece of state and code on a scene object. Its life, in order: <see cref="OnCreate"/> and <see cref="OnEnable"/>
/// the moment its object is first active in a scene, <see cref="OnStart"/> before its first tick, the tick steps that
/// it overrides, <see cref="OnDisable"/>, <see cref="OnDestroy"/>. What a step throws is logged and goes no further.
/// </summary>
public abstract class Behaviour
{
    private bool _enabled = true;
    private bool _created;
    private Action? _cleanUp;

    /// <summary>The object that carries this behaviour, from the moment it is added to one.</summary>
    public SceneObject Object { get; internal set; } = null!;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (Object is not null) Synchronise();
        }
    }

    /// <summary>Whether it is enabled on an object that is active in a scene.</summary>
    public bool IsLive { get; private set; }

    /// <summary>False once the behaviour has been removed or its object destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    internal bool HasStarted { get; private set; }

    /// <summary>Counts up to disown the routines started so far.</summary>
    internal int RoutineGeneration { get; private set; }

    /// <summary>The tick lists that hold this behaviour at present.</summary>
    internal TickPhase Listed { get; set; }

    public Routine StartRoutine(IEnumerator<Wait> steps) => new(this, steps);

    public void StopAllRoutines() => RoutineGeneration++;

    /// <summary>
    /// Calls back after a time, also when the object is inactive by then, but not when it is destroyed.
    /// </summary>
    public Tween After(float seconds, Action callback) => Tweens.Delay(Object, seconds, callback);

    /// <summary>Listens to a signal for the rest of this behaviour's life.</summary>
    public void Listen<TListener>(SignalOf<TListener> signal, TListener listener) where TListener : Delegate
    {
        signal.AddListener(listener);
        WhenDestroyed(() => signal.RemoveListener(listener));
    }

    /// <summary>
    /// Adds work to be done after <see cref="OnDestroy"/>, so that an undoing can stand beside its doing.
    /// </summary>
    public void WhenDestroyed(Action cleanUp) => _cleanUp += cleanUp;

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnTick() { }

    /// <summary>Runs after all <see cref="OnTick"/> steps, routines and tweens: the place to pose things.</summary>
    protected virtual void OnAnimate() { }

    /// <summary>Runs after all <see cref="OnAnimate"/> steps: the place to follow a pose.</summary>
    protected virtual void OnLateTick() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only for a behaviour that has had its <see cref="OnCreate"/>.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Does ahead of time what would make a first use slow. See <see cref="SceneObject.Prepare"/>.</summary>
    protected internal virtual void OnPrepare() { }

    /// <summary>Runs whenever the object has been given another parent, in a scene or not.</summary>
    protected internal virtual void OnParentChanged() { }

    /// <summary>
    /// Runs on a copy made by <see cref="SceneObject.Copy"/> before it comes to life. Its fields, arrays, lists and
    /// handlers already point at the copied objects; other mutable state is still the original's, to be replaced here.
    /// </summary>
    protected internal virtual void OnCopied() { }

    /// <summary>Brings the behaviour in line with its own switch and its object's state.</summary>
    internal void Synchronise()
    {
        if (!IsAlive) return;
        Create();
        if (!Object.IsActiveInScene) StopAllRoutines();
        SetLive(IsAlive && _enabled && Object.IsActiveInScene);
    }

    internal void Create()
    {
        if (_created || !IsAlive || !Object.IsActiveInScene) return;
        _created = true;
        Runtime.Guard(this, static self => self.OnCreate());
    }

    internal void Start()
    {
        HasStarted = true;
        Runtime.Guard(this, static self => self.OnStart());
    }

    internal void Step(TickPhase phase)
    {
        if (phase == TickPhase.Main) OnTick();
        else if (phase == TickPhase.Animation) OnAnimate();
        else OnLateTick();
    }

    internal void Pause(bool paused) => OnApplicationPause(paused);

    internal void End()
    {
        if (!IsAlive) return;
        SetLive(false);
        IsAlive = false;
        StopAllRoutines();
        if (_created) Runtime.Guard(this, static self => self.OnDestroy());
        foreach (var cleanUp in Delegate.EnumerateInvocationList(_cleanUp)) Runtime.Guard(cleanUp);
        _cleanUp = null;
    }

    /// <summary>A behaviour with the same fields that has not begun its life.</summary>
    internal Behaviour Twin()
    {
        var twin = (Behaviour)MemberwiseClone();
        twin._created = twin.HasStarted = twin.IsLive = false;
        twin._cleanUp = null;
        twin.Listed = TickPhase.None;
        return twin;
    }

    private void SetLive(bool live)
    {
        if (IsLive == live) return;
        IsLive = live;
        if (live)
        {
            Lifecycle.Enlist(this);
            Runtime.Guard(this, static self => self.OnEnable());
        }
        else
        {
            Runtime.Guard(this, static self => self.OnDisable());
        }
    }
}
