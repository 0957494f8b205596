/*
 * Implements an entity's life: its component slots, its holders and its end. The context calls
 * Enter first; after that each change of a slot goes through Store or SetFlag, which tell the
 * context so that its groups can follow. Destroy empties the slots at once, but the row returns to
 * the context only when the entity is dead and has no owner, so either Destroy or the last Release
 * recycles it.
 */
namespace Pandrel.Ecs;

public interface IEntity
{
    /// <summary>Counts up from 0 within the context and is never reused.</summary>
    int CreationIndex { get; }

    /// <summary>False once destroyed: the entity then has no components and takes none.</summary>
    bool IsAlive { get; }

    /// <summary>Counts <paramref name="owner"/> as a holder of the entity, once.</summary>
    void Retain(object owner);

    void Release(object owner);

    void Destroy();
}

/// <summary>
/// A row of numbered component slots. The generated subclass of each context names them. When a destroyed entity
/// loses its last holder its slots are recycled, but never the object: a stale reference cannot reach a newcomer.
/// </summary>
public abstract class Entity : IEntity
{
    private readonly List<object> _owners = [];
    private Context _context = null!;
    /// <summary>
    /// Indexed by component number. After recycling it is the context's shared empty row, so
    /// lookups on a dead entity still answer null.
    /// </summary>
    private IComponent?[] _slots = null!;

    public int CreationIndex { get; private set; }

    public bool IsAlive { get; private set; }

    public int RetainCount => _owners.Count;

    public bool HasComponent(int number) => _slots[number] is not null;

    public IComponent? GetComponent(int number) => _slots[number];

    public void Retain(object owner)
    {
        if (_owners.Contains(owner))
            throw new EntityException($"{owner} already retains {this}!", "Retain an entity once for each owner.");
        _owners.Add(owner);
    }

    public void Release(object owner)
    {
        if (!_owners.Remove(owner))
            throw new EntityException($"{owner} does not retain {this}!", "Release only what you have retained.");
        RecycleIfUnused();
    }

    public void Destroy()
    {
        RequireAlive();
        // Cleared before the slots are emptied, so a handler that reacts to a removal cannot add
        // or replace a component on this entity.
        IsAlive = false;
        for (var number = 0; number < _slots.Length; number++)
        {
            // Store is called directly, because RemoveComponent would throw now that IsAlive is
            // false.
            if (HasComponent(number)) Store(number, null);
        }

        _context.Forget(this);
        // A collector may have retained the entity during the removals; the slots then wait for
        // its release.
        RecycleIfUnused();
    }

    public override string ToString()
    {
        var names = _context.ComponentNames.Where((_, number) => HasComponent(number));
        return $"{_context.Name} entity {CreationIndex} ({string.Join(", ", names)})";
    }

    internal void Enter(Context context, int creationIndex, IComponent?[] slots)
    {
        (_context, _slots, CreationIndex, IsAlive) = (context, slots, creationIndex, true);
    }

    /// <summary>
    /// A pooled component may still hold its former values, so the caller has to set every field
    /// before storing it.
    /// </summary>
    protected T Pooled<T>(int number) where T : IComponent, new() => _context.Pooled<T>(number);

    protected void AddComponent(int number, IComponent component)
    {
        if (HasComponent(number))
        {
            var name = _context.ComponentNames[number];
            throw new EntityException($"{this} already has {name}!", $"Use Replace{name}() if it may be present.");
        }

        ReplaceComponent(number, component);
    }

    protected void ReplaceComponent(int number, IComponent component)
    {
        RequireAlive();
        Store(number, component);
    }

    protected void RemoveComponent(int number)
    {
        RequireAlive();
        if (!HasComponent(number))
        {
            var name = _context.ComponentNames[number];
            throw new EntityException($"{this} has no {name}!", $"Check has{name} before removing it.");
        }

        Store(number, null);
    }

    protected void SetFlag<T>(int number, bool value) where T : IComponent, new()
    {
        // Setting the present value raises no change, and on a destroyed entity false passes
        // without an exception while true throws.
        if (value == HasComponent(number)) return;
        RequireAlive();
        var flag = value ? Flag<T>.Instance : null;
        var previous = _slots[number];
        // Repeats the steps of Store without recycling, because entities share the one flag
        // instance.
        _slots[number] = flag;
        _context.Changed(this, number, previous, flag);
    }

    protected void AddListener<TComponent, TListener>(int number, TListener listener)
        where TComponent : ListenerComponent<TListener>, new()
    {
        // The list itself is extended, not copied, and moves on into the next component. A
        // listener added twice is held twice.
        var listeners = ((TComponent?)_slots[number])?.value ?? [];
        listeners.Add(listener);
        ReplaceListeners<TComponent, TListener>(number, listeners);
    }

    protected void RemoveListener<TComponent, TListener>(int number, TListener listener, bool removeWhenEmpty)
        where TComponent : ListenerComponent<TListener>, new()
    {
        if (_slots[number] is not TComponent { value: var listeners }) return;
        listeners.Remove(listener);
        if (removeWhenEmpty && listeners.Count == 0) RemoveComponent(number);
        else ReplaceListeners<TComponent, TListener>(number, listeners);
    }

    private void ReplaceListeners<TComponent, TListener>(int number, List<TListener> listeners)
        where TComponent : ListenerComponent<TListener>, new()
    {
        // Taken before the current component is recycled, so groups get two distinct objects as
        // previous and current.
        var component = Pooled<TComponent>(number);
        component.value = listeners;
        ReplaceComponent(number, component);
    }

    private void Store(int number, IComponent? component)
    {
        var previous = _slots[number];
        _slots[number] = component;
        // Groups are told after the slot is written, so handlers read the new state, and before
        // the old component is recycled, so that none of them can take it from the pool and
        // overwrite it.
        _context.Changed(this, number, previous, component);
        if (previous is not null) _context.Recycle(number, previous);
    }

    private void RequireAlive()
    {
        if (!IsAlive)
            throw new EntityException($"{this} has been destroyed!", "Drop references to an entity when it goes.");
    }

    private void RecycleIfUnused()
    {
        // Also reached when a dead entity is retained and released again; RecycleSlots then sees
        // the shared empty row and keeps it out of the spares.
        if (!IsAlive && _owners.Count == 0) _slots = _context.RecycleSlots(_slots);
    }

    private static class Flag<T> where T : IComponent, new()
    {
        public static readonly IComponent Instance = new T();
    }
}
