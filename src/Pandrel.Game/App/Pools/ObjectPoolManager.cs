/*
 * Lends out scene objects and takes them back, so that a template is instantiated only when no
 * copy of it is waiting. ObjectPoolManager keeps one Pool per template name; a request moves a
 * copy from DeSpawnls to Spawnls, and recycling hides it and moves it back. A returned object
 * finds its pool by its own name, so it must still bear its template's name.
 */
namespace Pandrel.Game;

public enum PoolType { None, Anim }

/// <summary>Copies of one template: those handed out, and those waiting for reuse.</summary>
public sealed class Pool(string name, PoolType type)
{
    public string PoolName => name;

    public PoolType Tp => type;

    public List<SceneObject> Spawnls { get; } = [];

    public List<SceneObject> DeSpawnls { get; } = [];

    public SceneObject? Spawn()
    {
        if (DeSpawnls is not [var first, ..]) return null;
        DeSpawnls.RemoveAt(0);
        Spawnls.Add(first);
        return first;
    }

    /// <summary>
    /// An object that is not handed out is ignored, so returning one twice does not make it wait
    /// twice.
    /// </summary>
    public void Despawn(SceneObject obj)
    {
        if (Spawnls.Remove(obj)) DeSpawnls.Add(obj);
    }

    public void CreatePrefab(Template template) => DeSpawnls.Add(template.Instantiate());
}

/// <summary>
/// Pools of effects, by their template's name. The battle's own objects are in <see cref="GameObjManager"/>.
/// </summary>
public sealed class ObjectPoolManager : Singleton<ObjectPoolManager>
{
    internal static readonly Vector3 OutOfSight = new(9_999_999);

    public Dictionary<string, Pool> PoolDic { get; } = [];

    public SceneObject? GetPrefabFromCachePool(Template? template, PoolType type)
    {
        if (template is null)
        {
            Log.Error("o is null");
            return null;
        }

        // The type counts only when the name is first seen; later requests get the existing pool
        // whatever type they pass.
        if (!PoolDic.TryGetValue(template.Name, out var pool)) PoolDic[template.Name] = pool = new(template.Name, type);
        if (pool.DeSpawnls is []) pool.CreatePrefab(template);
        return pool.Spawn();
    }

    public void RecyclBattleStarAnim(SceneObject obj) => Recycle(obj);

    public void RecyclBattleLiziAnim(SceneObject obj) => Recycle(obj);

    public void RecyclBattleSkeletonAnim(SceneObject obj)
    {
        if (PoolDic.ContainsKey(obj.Name)) obj.Get<Skeleton>().StopLooping(track: 1);
        Recycle(obj);
    }

    /// <summary>
    /// Destroys handed-out copies too, so their holders must have let go of them. The emptied pool
    /// stays in PoolDic, which lets CleanPool call this while it enumerates the keys.
    /// </summary>
    public void UnLoadPool(string name)
    {
        if (!PoolDic.TryGetValue(name, out var pool)) return;
        foreach (var obj in pool.Spawnls.Concat(pool.DeSpawnls)) obj.Destroy();
        pool.Spawnls.Clear();
        pool.DeSpawnls.Clear();
    }

    public void UnloadGuideSkeletonAnims(string name) => UnLoadPool(name);

    public void CleanPool()
    {
        foreach (var name in PoolDic.Keys) UnLoadPool(name);
        PoolDic.Clear();
    }

    /// <summary>Takes back everything that has been handed out.</summary>
    public void ResetPool()
    {
        foreach (var pool in PoolDic.Values)
        {
            pool.DeSpawnls.AddRange(pool.Spawnls);
            pool.Spawnls.Clear();
            // DeSpawnls now holds the copies just taken back as well as those already waiting.
            foreach (var obj in pool.DeSpawnls) obj.Hidden().SetParent(Object);
        }
    }

    protected override void OnCreate() => Object.LocalPosition = OutOfSight;

    private void Recycle(SceneObject obj)
    {
        if (PoolDic.TryGetValue(obj.Name, out var pool)) pool.Despawn(obj.Hidden());
    }
}
