namespace Pandrel.Game;

public sealed partial class RoleScene
{
    private const float MoveSeconds = 0.55f;

    /// <summary>What the camera sees across the screen, in degrees, whatever the screen's height.</summary>
    private const float WidthOfView = 26;

    private static readonly Vector3 MainView = new(0, 1.75f, -6.6f);
    private static readonly Vector3 DressView = new(0, 1.4f, -5.3f);
    private static readonly Vector3 TallDressView = new(0, 1.5f, -4.7f);

    [Template($"Scenes/{Constants.RoleScene}")]
    private static SceneObject Build()
    {
        var camera = new Camera
        {
            FieldOfView = Camera.FieldOfViewAcross(WidthOfView),
            LensShift = 0.14f,
        };
        var moves = new TweenSet()
            .With(RoleSceneCamera.ToMain, eye => Move(eye, MainView))
            .With(RoleSceneCamera.ToDress, eye => Move(eye, DressView))
            .With(RoleSceneCamera.ToDressOnTallScreen, eye => Move(eye, TallDressView));
        var player = new SceneObject("player").Placed(Vector3.Zero, new Vector3(0, 180, 0));
        var dressEffect = Templates.Load("Prefabs/Effect/DressEffect").Build().Hidden();

        var scene = new RoleScene
        {
            player = player,
            mainCamera = camera,
            dressEffect = dressEffect,
            fogMainNear = 20,
            fogMainFar = 420,
            fogDressNear = 6,
            fogDressFar = 200,
            fogTime = MoveSeconds,
        };
        return new SceneObject(Constants.RoleScene, scene).With(
            new SceneObject("mainCamera", camera, new FogEffect(), moves, new RoleSceneCamera()).Placed(MainView),
            new SceneObject("Role").With(player),
            dressEffect,
            Kit.RootCanvas().With(new UIRootView()));
    }

    private static Tween Move(SceneObject eye, Vector3 view) => eye.TweenLocalMove(view, MoveSeconds).SetEase(Ease.InOutCubic);
}
