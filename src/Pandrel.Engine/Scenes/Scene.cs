namespace Pandrel.Engine;

/// <summary>A set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void Add(SceneObject root) => _roots.Add(root);

    internal void Remove(SceneObject root) => _roots.RemoveAt(_roots.LastIndexOf(root));

    internal void DestroyAll()
    {
        while (_roots.Count > 0) _roots[0].DestroyNow();
    }
}

/// <summary>A scene on its way in: its template is built in one tick and comes to life in a later one.</summary>
public sealed class SceneLoad
{
    /// <summary>Where <see cref="Progress"/> stops while activation is held back.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(string name) => Name = name;

    public string Name { get; }

    public bool MayEnter { get; set; } = true;

    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1 : Built is null ? 0 : ReadyProgress;

    internal SceneObject? Built { get; set; }
}
