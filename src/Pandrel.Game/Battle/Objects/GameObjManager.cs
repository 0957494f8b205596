namespace Pandrel.Game;

public enum GameObjType
{
    None,
    Note,
    NotePiece,
    Light,
    LightPiece1,
    LightPiece2,
    LightPiece3,
    Bomb,
    BombPiece1,
    BombPiece2,
    Coin,
    CoinLight,
    BombFall,
}

/// <summary>First-in, first-out pools of the battle's models and effects, which serve every play of the run.</summary>
public sealed class GameObjManager : Singleton<GameObjManager>
{
    private static readonly (GameObjType Kind, string Path, int Copies)[] Kinds =
    [
        (GameObjType.Note, "BattlePrefabs/hezi_mx_01", 30),
        (GameObjType.NotePiece, "BattlePrefabs/hezi_kai_tx_01", 30),
        (GameObjType.Light, "BattleFX/BFX_Prefabs/BFX_baoguang_01", 30),
        (GameObjType.LightPiece1, "BattlePrefabs/suipian_lz_01", 10),
        (GameObjType.LightPiece2, "BattlePrefabs/suipian_lz_02", 10),
        (GameObjType.LightPiece3, "BattlePrefabs/suipian_lz_03", 10),
        (GameObjType.Bomb, "BattlePrefabs/zhangai_01", 30),
        (GameObjType.BombPiece1, "BattlePrefabs/zhangai_01_bao_01", 10),
        (GameObjType.BombPiece2, "BattlePrefabs/zhangai_01_kai_01", 10),
        (GameObjType.Coin, "BattlePrefabs/coin_dh", 30),
        (GameObjType.CoinLight, "BattlePrefabs/chijinbi_tx_01", 30),
        (GameObjType.BombFall, BombLooks.FallPath, 2),
    ];

    private readonly Dictionary<GameObjType, (Template Template, Queue<SceneObject> Idle)> _poolDic = [];

    public void Init()
    {
        Log.Info("GameObjManager Init");
        foreach (var (kind, path, copies) in Kinds)
        {
            if (Templates.Find(path) is not { } template) continue;
            _poolDic[kind] = (template, new Queue<SceneObject>(copies));
            for (var i = 0; i < copies; i++) AddCopy(kind);
        }
    }

    /// <summary>Sees that so many of a kind are waiting.</summary>
    public void Stock(GameObjType kind, int count)
    {
        while (_poolDic[kind].Idle.Count < count) AddCopy(kind);
    }

    /// <summary>
    /// Replaces what the last play took with it, and switches everything on and off once, so that the next play need
    /// neither build nor create anything.
    /// </summary>
    public void Rehearse()
    {
        foreach (var (kind, _, copies) in Kinds) Stock(kind, copies);
        foreach (var idle in Object.Children) idle.SetActive(true);
        Object.Prepare();
        foreach (var idle in Object.Children) idle.SetActive(false);
    }

    /// <summary>An inactive object of the kind: the one that has waited longest, or a new one.</summary>
    public SceneObject PopGameObject(GameObjType kind)
    {
        var idle = _poolDic[kind].Idle;
        if (idle.Count == 0) AddCopy(kind);
        return idle.Dequeue();
    }

    public void PushGameObject(SceneObject obj, GameObjType kind)
    {
        obj.Hidden().SetParent(Object);
        _poolDic[kind].Idle.Enqueue(obj);
    }

    /// <summary>A model is brought back by its holder; an effect comes back when its particles have stopped.</summary>
    private void AddCopy(GameObjType kind)
    {
        var copy = _poolDic[kind].Template.Build();
        if (kind is not (GameObjType.Note or GameObjType.Bomb or GameObjType.Coin))
            copy.GetOrAdd<BoxParticleSystemsStoppedCallback>().callback = () => PushGameObject(copy, kind);
        PushGameObject(copy, kind);
    }
}
