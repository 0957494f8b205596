namespace Pandrel.Game;

public sealed partial class RoleScene
{
    private const float MoveSeconds = 0.55f;

    /// <summary>What the camera sees across the screen, in degrees, whatever the screen's height.</summary>
    private const float WidthOfView = 36;

    /// <summary>The room that a role needs above its feet, in world units, arms and weapon included.</summary>
    private const float RoleRoom = 2.32f;

    // In design units: the bar of counters, the stage's front between the feet and the list, and how far above the
    // feet the camera's axis meets the picture at home, which puts the horizon at the dancer's hips.
    private const float TopBar = 140, Apron = 52, AxisAboveFeet = 30;

    // The shares of the screen's height that lie above the song list and above the dress-up cards.
    private const float MainShare = 0.5f, DressShare = 0.6f;

    /// <summary>Design units from the top of the screen down to the camera's axis.</summary>
    private static float Axis => Canvas.ScreenSize.Y * MainShare - Apron - AxisAboveFeet;

    [Template($"Scenes/{Constants.RoleScene}")]
    private static SceneObject Build()
    {
        var camera = new Camera
        {
            FieldOfView = Camera.FieldOfViewAcross(WidthOfView),
            LensShift = 0.5f - Axis / Canvas.ScreenSize.Y,
            Lighting = new Lighting { Direction = new Vector3(0.4f, -0.45f, 0.8f) },
        };
        var moves = new TweenSet()
            .With(RoleSceneCamera.ToMain, eye => Move(eye, MainShare))
            .With(RoleSceneCamera.ToDress, eye => Move(eye, DressShare))
            .With(RoleSceneCamera.ToDressOnTallScreen, eye => Move(eye, DressShare));
        var player = new SceneObject("player").Placed(Vector3.Zero, new Vector3(0, 180, 0));
        var dressEffect = Templates.Load("Prefabs/Effect/DressEffect").Build().Hidden();

        var lightShow = Rooftop.LightShow();
        var scene = new RoleScene
        {
            qualityObjs = [lightShow],
            player = player,
            mainCamera = camera,
            dressEffect = dressEffect,
            fogMainNear = 20,
            fogMainFar = 330,
            fogDressNear = 6,
            fogDressFar = 170,
            fogTime = MoveSeconds,
        };
        return new SceneObject(Constants.RoleScene, scene).With(
            new SceneObject("mainCamera", camera, new FogEffect { Colour = Theme.Horizon }, moves, new RoleSceneCamera()).Placed(Framing(MainShare)),
            new SceneObject("Role").With(player),
            Rooftop.Stage(),
            lightShow,
            dressEffect,
            Kit.RootCanvas().With(new UIRootView()));
    }

    private static Tween Move(SceneObject eye, float share) =>
        eye.TweenLocalMove(Framing(share), MoveSeconds).SetEase(Ease.InOutCubic);

    /// <summary>The place from which the role fills the screen between the top bar and this share of its height.</summary>
    private static Vector3 Framing(float share)
    {
        var feet = Canvas.ScreenSize.Y * share - Apron;
        var scale = (feet - TopBar) / RoleRoom;
        var focalLength = Canvas.DesignWidth / 2 / MathF.Tan(float.DegreesToRadians(WidthOfView / 2));
        var toFeet = new Vector3(0, Axis - feet, focalLength) / scale;
        return -Vector3.Transform(toFeet, Angles.ToRotation(new Vector3(RoleSceneCamera.Pitch, 0, 0)));
    }
}
