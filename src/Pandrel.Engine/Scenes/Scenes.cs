namespace Pandrel.Engine;

/// <summary>The loaded scenes. A scene named N is made by the template "Scenes/N"; every load is additive.</summary>
public static class Scenes
{
    private static readonly List<Scene> Open = [];
    private static readonly List<SceneLoad> Loads = [];
    private static readonly List<Scene> Unloads = [];
    private static Scene? _active;
    private static Scene? _waking;

    /// <summary>Raised when a scene's objects have been created and enabled, before their first tick.</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>The scene that is never unloaded.</summary>
    public static Scene Lasting { get; } = new("Lasting");

    public static IReadOnlyList<Scene> Loaded => Open;

    /// <summary>Where new root objects go. What a scene makes while it comes to life is its own.</summary>
    public static Scene Active
    {
        get => _waking ?? _active ?? Lasting;
        set => _active = value;
    }

    /// <summary>The root objects of all scenes.</summary>
    public static IEnumerable<SceneObject> Roots => Open.Append(Lasting).SelectMany(scene => scene.Roots);

    /// <summary>The loaded scene of that name, or none.</summary>
    public static Scene? Find(string name) => Open.Find(scene => scene.Name == name);

    /// <summary>The first active object of that name in any scene, roots first.</summary>
    public static SceneObject? FindObject(string name)
    {
        return Roots.FirstOrDefault(Matches) ?? Roots.SelectMany(root => root.Tree()).FirstOrDefault(Matches);

        bool Matches(SceneObject candidate) => candidate.IsActiveInScene && candidate.Name == name;
    }

    /// <summary>Loads a scene at once and makes it the active one: how a run begins.</summary>
    public static void LoadFirst(string name) => Active = Activate(name, Build(name));

    public static SceneLoad Load(string name)
    {
        var load = new SceneLoad(name);
        Loads.Add(load);
        return load;
    }

    /// <summary>Destroys the scene's objects at the head of the next tick.</summary>
    public static void Unload(Scene scene) => Unloads.Add(scene);

    internal static void AdvanceLoads()
    {
        for (var i = 0; i < Unloads.Count; i++) Close(Unloads[i]);
        Unloads.Clear();

        if (Loads.Count == 0) return;
        foreach (var load in Loads.ToArray()) Runtime.Guard(load, Advance);
    }

    internal static void Clear()
    {
        while (Open.Count > 0) Close(Open[^1]);
        Lasting.DestroyAll();
        Loads.Clear();
        Unloads.Clear();
        SceneLoaded = null;
    }

    private static void Advance(SceneLoad load)
    {
        if (load.Built is not null && !load.MayEnter) return;

        // Taken off the list first, so that a template that throws is not built again at every tick.
        Loads.Remove(load);
        if (load.Built is null)
        {
            load.Built = Build(load.Name);
            Loads.Add(load);
            return;
        }
        load.IsDone = true;
        Activate(load.Name, load.Built);
    }

    private static SceneObject Build(string name) => Templates.Build<SceneObject>($"Scenes/{name}");

    private static Scene Activate(string name, SceneObject root)
    {
        var scene = new Scene(name);
        Open.Add(scene);
        _waking = scene;
        root.Attach(null, scene, keepWorld: false);
        _waking = null;
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    private static void Close(Scene scene)
    {
        if (!Open.Remove(scene)) return;
        if (_active == scene) _active = Open.LastOrDefault();
        scene.DestroyAll();
    }
}
