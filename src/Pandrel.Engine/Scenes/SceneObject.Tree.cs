using System.Runtime.InteropServices;

namespace Pandrel.Engine;

public sealed partial class SceneObject
{
    private List<SceneObject>? _children;

    /// <summary>Set on a scene's root objects only.</summary>
    private Scene? _scene;

    public SceneObject? Parent { get; private set; }

    public Scene? Scene => Parent is null ? _scene : Parent.Scene;

    /// <summary>In drawing order. Take <c>ToArray()</c> before a loop that adds, moves or removes children.</summary>
    public ReadOnlySpan<SceneObject> Children => CollectionsMarshal.AsSpan(_children);

    public int ChildCount => _children?.Count ?? 0;

    /// <summary>Adds children, keeping their local placement, and returns this object.</summary>
    public SceneObject With(params ReadOnlySpan<SceneObject> children)
    {
        foreach (var child in children) child.SetParent(this);
        return this;
    }

    /// <summary>Adds behaviours and returns this object.</summary>
    public SceneObject With(params ReadOnlySpan<Behaviour> behaviours)
    {
        foreach (var behaviour in behaviours) Add(behaviour);
        return this;
    }

    /// <summary>Switches the object off and returns it: for what a template shows only later.</summary>
    public SceneObject Hidden()
    {
        SetActive(false);
        return this;
    }

    /// <summary>
    /// Moves the object under another, as its last child; with no parent, to the root of its scene, or of the active
    /// scene if it is in none yet.
    /// </summary>
    /// <param name="keepWorld">Keep the placement in the world, rather than the one relative to the parent.</param>
    public void SetParent(SceneObject? parent, bool keepWorld = false) =>
        Attach(parent, parent is null ? Scene ?? Scenes.Active : null, keepWorld);

    /// <summary>Makes the object a root of the scene that is never unloaded.</summary>
    public void KeepAcrossScenes() => Attach(null, Scenes.Lasting, keepWorld: true);

    /// <summary>Makes room for children now, so that adding them later allocates nothing.</summary>
    public void ReserveChildren(int count) => (_children ??= new(count)).EnsureCapacity(count);

    /// <summary>Puts the object behind its siblings.</summary>
    public void MoveToBack()
    {
        if (Parent?._children is not { } siblings) return;
        siblings.Remove(this);
        siblings.Insert(0, this);
    }

    /// <summary>The first object of that name anywhere below this one, nearer ones first.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in Children)
        {
            if (child.Name == name) return child;
        }
        foreach (var child in Children)
        {
            if (child.FindChild(name) is { } found) return found;
        }
        return null;
    }

    /// <summary>This object and all below it, parents before their children.</summary>
    public IEnumerable<SceneObject> Tree()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var i = next.ChildCount - 1; i >= 0; i--) pending.Push(next._children![i]);
        }
    }

    /// <summary>A copy of this object and all below it, as they are now, with the same local placement.</summary>
    /// <param name="parent">None puts the copy at the root of the active scene.</param>
    public SceneObject Copy(SceneObject? parent = null)
    {
        var copier = new Copier();
        var copy = Twin(copier);
        copier.Rewire();
        copy.SetParent(parent);
        return copy;
    }

    internal void Attach(SceneObject? parent, Scene? scene, bool keepWorld)
    {
        if (!IsAlive) return;
        if (parent is { IsAlive: false })
        {
            DestroyNow();
            return;
        }

        var world = keepWorld ? LocalToWorld : default;
        Detach();
        Parent = parent;
        _scene = scene;
        if (parent is not null) (parent._children ??= []).Add(this);
        scene?.Add(this);
        _moved = true;

        for (var i = 0; i < _behaviours.Count; i++) _behaviours[i].OnParentChanged();
        if (keepWorld) PlaceInWorld(world);
        Synchronise();
    }

    /// <summary>
    /// Takes a destroyed tree off its parent and cuts it apart, so that a reference that outlives it to any of its
    /// objects keeps only that one alive and not the whole scene.
    /// </summary>
    internal void Dismantle()
    {
        Detach();
        LetGoOfChildren();
    }

    internal void Detach()
    {
        if (Parent?._children is { } siblings) siblings.RemoveAt(siblings.LastIndexOf(this));
        _scene?.Remove(this);
        Parent = null;
        _scene = null;
    }

    private void LetGoOfChildren()
    {
        if (_children is not { } children) return;
        _children = null;
        foreach (var child in children)
        {
            (child.Parent, child._scene) = (null, null);
            child.LetGoOfChildren();
        }
    }

    private SceneObject Twin(Copier copier)
    {
        var twin = new SceneObject(Name)
        {
            IsActive = IsActive,
            LocalPosition = LocalPosition,
            LocalRotation = LocalRotation,
            LocalScale = LocalScale,
        };
        copier.Pair(this, twin);
        foreach (var behaviour in _behaviours) copier.Pair(behaviour, twin.AddTwinOf(behaviour));
        foreach (var child in Children)
        {
            var childTwin = child.Twin(copier);
            childTwin.Parent = twin;
            (twin._children ??= []).Add(childTwin);
        }
        return twin;
    }

    private Behaviour AddTwinOf(Behaviour original)
    {
        var twin = original.Twin();
        twin.Object = this;
        _behaviours.Add(twin);
        return twin;
    }
}
