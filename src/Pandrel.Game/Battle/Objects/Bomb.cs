namespace Pandrel.Game;

public sealed class Bomb() : Holder(GameObjType.Bomb, new Vector3(0, 0.5f, 2))
{
    public const string Path = "BattlePrefabs/BOMB";

    /// <summary>The runner has fallen on it. It stays, to be met again after a revival.</summary>
    public void Crash() => DeviceUtils.doVibrate(VibrateType.Heavy);

    /// <summary>
    /// After a fall on it: it bursts into pieces and its model goes back, while it is still to be met. A revival turns
    /// the road back to before it went off, and shows it again.
    /// </summary>
    public void GoOff()
    {
        PlayEffect(GameObjType.BombFall);
        Hide();
    }

    /// <summary>The shielded runner has run through it.</summary>
    public void BeRushed() => Break(GameObjType.BombPiece1);

    /// <summary>The charged weapon has smashed it.</summary>
    public void BeAttacked() => Break(GameObjType.BombPiece2);

    [Template(Path)]
    private static SceneObject Build() => new("", new Bomb());

    private void Break(GameObjType effect)
    {
        if (IsCrashed) return;
        IsCrashed = true;
        DeviceUtils.doVibrate(VibrateType.Medium);
        PlayEffect(effect);
        Hide();
    }
}
