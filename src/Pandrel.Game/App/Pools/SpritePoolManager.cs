namespace Pandrel.Game;

/// <summary>Sprites by file path. The first one stored under a path stays.</summary>
public sealed class SpritePoolManager : Singleton<SpritePoolManager>
{
    private readonly Dictionary<string, Sprite> dic = [];

    public void CacheSprite(string path, Sprite sprite) => dic.TryAdd(path, sprite);

    public Sprite? GetSprite(string path) => dic.GetValueOrDefault(path);

    protected override void OnCreate() => Object.LocalPosition = ObjectPoolManager.OutOfSight;
}
