namespace Pandrel.Engine;

/// <summary>
/// A named node of a scene's tree that carries behaviours. A new object is dormant: a template can build and wire a
/// whole tree at leisure, and it comes to life at once when it joins a scene or gets a parent that is in one.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<Behaviour> _behaviours = [];
    private bool _doomed;

    public SceneObject(string name, params ReadOnlySpan<Behaviour> behaviours)
    {
        Name = name;
        foreach (var behaviour in behaviours) Add(behaviour);
    }

    public string Name { get; set; }

    /// <summary>The object's own switch; see <see cref="IsActiveInScene"/> for whether it has effect.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>The object is in a scene, and it and all above it are switched on.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>False once the object has been destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    public IReadOnlyList<Behaviour> Behaviours => _behaviours;

    /// <summary>A new object at the root of the active scene.</summary>
    public static SceneObject Spawn(string name, params ReadOnlySpan<Behaviour> behaviours)
    {
        var spawned = new SceneObject(name, behaviours);
        spawned.SetParent(null);
        return spawned;
    }

    public void SetActive(bool active)
    {
        if (IsActive == active) return;
        IsActive = active;
        Synchronise();
    }

    public T Add<T>() where T : Behaviour, new() => Add(new T());

    public T Add<T>(T behaviour) where T : Behaviour
    {
        behaviour.Object = this;
        _behaviours.Add(behaviour);
        behaviour.Synchronise();
        return behaviour;
    }

    /// <summary>Ends a behaviour's life at once.</summary>
    public void Remove(Behaviour behaviour)
    {
        if (_behaviours.Remove(behaviour)) behaviour.End();
    }

    /// <summary>The first behaviour of a class or interface; it is an error to have none.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"{Name} carries no {typeof(T).Name}.");

    public T? Find<T>() where T : class
    {
        foreach (var behaviour in _behaviours)
        {
            if (behaviour is T match) return match;
        }
        return null;
    }

    public T GetOrAdd<T>() where T : Behaviour, new() => Find<T>() ?? Add<T>();

    /// <summary>The first match on this object or, failing that, on the nearest above it.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>
    /// Every match on this object and below it, inactive ones included, parents before their children.
    /// </summary>
    public List<T> FindAll<T>() where T : class => [.. Tree().SelectMany(node => node._behaviours.OfType<T>())];

    /// <summary>
    /// Has every behaviour at and below the object, inactive ones included, get its slow first steps done now: for what
    /// will first be shown or played in the middle of a run.
    /// </summary>
    public void Prepare()
    {
        for (var i = 0; i < _behaviours.Count; i++)
        {
            Lifecycle.PhasesOf(_behaviours[i].GetType());
            _behaviours[i].OnPrepare();
        }
        foreach (var child in Children) child.Prepare();
    }

    /// <summary>Destroys the object and all below it at the end of the tick.</summary>
    public void Destroy()
    {
        if (_doomed || !IsAlive) return;
        _doomed = true;
        Lifecycle.Doom(this);
    }

    public void DestroyAfter(float seconds) => Tweens.Delay(this, seconds, Destroy);

    public void DestroyNow()
    {
        End();
        Dismantle();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Disables the whole tree before any of it is destroyed.</summary>
    internal void End()
    {
        if (!IsAlive) return;
        IsAlive = false;
        Synchronise();
        for (var i = 0; i < _behaviours.Count; i++) _behaviours[i].End();
        if (_children is not { Count: > 0 }) return;
        foreach (var child in _children.ToArray()) child.End();
    }

    /// <summary>
    /// Follows a change of switch, parent or scene. The whole tree knows its new state before the first callback,
    /// since a behaviour that is being created may use the objects below it.
    /// </summary>
    private void Synchronise()
    {
        if (MarkActive()) NotifyBehaviours();
    }

    private bool MarkActive()
    {
        var active = IsAlive && IsActive && (Parent?.IsActiveInScene ?? _scene is not null);
        if (active == IsActiveInScene) return false;
        IsActiveInScene = active;
        for (var i = 0; i < ChildCount; i++) _children![i].MarkActive();
        return true;
    }

    private void NotifyBehaviours()
    {
        for (var i = 0; i < _behaviours.Count; i++) _behaviours[i].Synchronise();
        for (var i = 0; i < ChildCount; i++)
        {
            var child = _children![i];
            if (child.IsActive) child.NotifyBehaviours();

            // A callback may have taken the child away, which moves the next one into its place.
            if (i < ChildCount && _children[i] != child) i--;
        }
    }
}
