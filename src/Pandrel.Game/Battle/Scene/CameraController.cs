namespace Pandrel.Game;

public sealed class CameraController : GameView
{
    public static readonly Vector3 StartPosition = new(0, 5, -10);

    /// <summary>A fall shakes the camera this many times as hard as a cut, for this many cycles.</summary>
    private const float FallStrength = 12;
    private const int FallCycles = 10;

    private ShakeCamera? shakeCamera;

    public override void InitializeView(Contexts contexts, IEntity? entity) =>
        Bind(contexts, contexts.battle.CreateEntity());

    public void ResetPosition() => Object.Position = StartPosition;

    /// <summary>Starts a shake, unless one is still running.</summary>
    public void ShakeCamera() => shakeCamera?.Enabled = true;

    /// <summary>A hard shake, over any other, that the player feels in place of the phone's vibration.</summary>
    public void ShakeForFall() => shakeCamera?.Jolt(FallStrength, FallCycles);

    protected override void OnStart() => shakeCamera = GameObjectCache.Instance.SceneObj.Get<ShakeCamera>();
}
