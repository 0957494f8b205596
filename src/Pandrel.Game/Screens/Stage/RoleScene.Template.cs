namespace Pandrel.Game;

public sealed partial class RoleScene
{
    /// <summary>The share of the screen's height that lies above the dress-up cards.</summary>
    public const float DressShare = 0.6f;

    private const float MoveSeconds = 0.55f;

    /// <summary>What the camera sees across the screen, in degrees, whatever the screen's height.</summary>
    private const float WidthOfView = 36;

    // In design units: the bar of counters, the stage's front between the feet and the list, and how far above the
    // feet the camera's axis meets the picture at home, which puts the horizon at the dancer's hips.
    private const float TopBar = 140, Apron = 52, AxisAboveFeet = 30;

    private static readonly Shot MainShot = new(Share: 0.5f, Room: 2.32f);
    private static readonly Shot DressShot = new(DressShare, Room: 2.6f);
    private static readonly Shot TallDressShot = DressShot with { Room = 2.7f };

    /// <summary>Design units from the top of the screen down to the camera's axis.</summary>
    private static float Axis => Canvas.ScreenSize.Y * MainShot.Share - Apron - AxisAboveFeet;

    [Template($"Scenes/{Constants.RoleScene}")]
    private static SceneObject Build()
    {
        var camera = new Camera
        {
            FieldOfView = Camera.FieldOfViewAcross(WidthOfView),
            LensShift = 0.5f - Axis / Canvas.ScreenSize.Y,
            Lighting = new Lighting { Direction = new Vector3(0.4f, -0.45f, 0.8f) },
            ShaderValues = Rooftop.Night.Values,
        };
        var haze = new FogEffect { Colour = Theme.Horizon };
        var moves = new TweenSet()
            .With(RoleSceneCamera.ToMain, eye => Move(eye, MainShot))
            .With(RoleSceneCamera.ToDress, eye => Move(eye, DressShot))
            .With(RoleSceneCamera.ToDressOnTallScreen, eye => Move(eye, TallDressShot));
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
            new SceneObject("mainCamera", camera, haze, moves, new RoleSceneCamera()).Placed(Framing(MainShot)),
            new SceneObject("Role").With(player),
            Rooftop.Stage(),
            lightShow,
            dressEffect,
            Kit.RootCanvas().With(new UIRootView()));
    }

    private static Tween Move(SceneObject eye, Shot shot) =>
        eye.TweenLocalMove(Framing(shot), MoveSeconds).SetEase(Ease.InOutCubic);

    /// <summary>
    /// The place from which the role fills the screen between the top bar and the list. A screen taller than the
    /// shorter design would bring the role closer and cut the stage's sides, so it sees the stage as wide as that one
    /// does, with more sky above.
    /// </summary>
    private static Vector3 Framing(Shot shot)
    {
        var feet = Canvas.ScreenSize.Y * shot.Share - Apron;
        var scale = Math.Min(feet - TopBar, DesignResolution.Height2 * shot.Share - Apron - TopBar) / shot.Room;
        var focalLength = Canvas.DesignWidth / 2 / MathF.Tan(float.DegreesToRadians(WidthOfView / 2));
        var toFeet = new Vector3(0, Axis - feet, focalLength) / scale;
        return -Vector3.Transform(toFeet, Angles.ToRotation(new Vector3(RoleSceneCamera.Pitch, 0, 0)));
    }

    /// <param name="Share">Of the screen's height, what lies above the song list or the dress-up cards.</param>
    /// <param name="Room">World units that the role needs above its feet, raised arms or weapon included.</param>
    private readonly record struct Shot(float Share, float Room);
}
