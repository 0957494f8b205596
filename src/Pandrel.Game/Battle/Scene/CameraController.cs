namespace Pandrel.Game;

public sealed class CameraController : GameView
{
    public static readonly Vector3 StartPosition = new(0, 5, -10);

    private ShakeCamera? shakeCamera;

    public override void InitializeView(Contexts contexts, IEntity? entity) =>
        Bind(contexts, contexts.battle.CreateEntity());

    public void ResetPosition() => Object.Position = StartPosition;

    /// <summary>Starts a shake, unless one is still running.</summary>
    public void ShakeCamera() => shakeCamera?.Enabled = true;

    protected override void OnStart() => shakeCamera = GameObjectCache.Instance.SceneObj.Get<ShakeCamera>();
}
