namespace Pandrel.Game;

public sealed partial class BattleScene
{
    /// <summary>
    /// Design units that a slope of 1 spans. The screen is wide enough at the runner for the blade to stay in the
    /// picture as it swings in an outer lane.
    /// </summary>
    private const float FocalLength = 920;

    private const float RunnerScale = 1.1f;

    /// <summary>Design units from the bottom of the shorter design up to the horizon.</summary>
    private const float HorizonHeight = 780;

    /// <summary>The share of a taller screen's extra height that goes to the track; the sky has the rest.</summary>
    private const float TrackShare = 0.8f;

    /// <summary>
    /// On the tallest screen the lens is this much longer and the eye as much further back, so the runner keeps its
    /// size while the city ahead grows into the sky.
    /// </summary>
    private const float TallReach = 0.3f;

    /// <summary>And the eye is this much higher, in units, so that the track spreads over the middle.</summary>
    private const float TallRise = 3.5f;

    /// <summary>And the towers beside the track this much taller, so that they reach up to the top bar.</summary>
    private const float TallTowers = 0.3f;

    /// <summary>The sun's or the moon's height, over the distance ahead.</summary>
    private const float SunSlope = 0.052f;

    /// <summary>Design units from the middle of the screen up to the middle of the sun.</summary>
    public static float SunHeight => Horizon + SunSlope * Focus;

    /// <summary>
    /// Below 1 on a screen shorter than the design, which sees the same height and more to the sides.
    /// </summary>
    public static float Zoom => Math.Min(Canvas.ScreenSize.Y / DesignResolution.Height2, 1);

    /// <summary>The towers' height beside the track on this screen, as a share of the city's.</summary>
    private static float TowerStretch => 1 + TallTowers * Tallness;

    /// <summary>Where the eye starts, behind and above the runner.</summary>
    public static Vector3 Eye => new(0, 5 + TallRise * Tallness, -10 * (1 + TallReach * Tallness));

    /// <summary>From 0 on the shorter design's shape, or a wider one, to 1 on the taller design's.</summary>
    private static float Tallness => Math.Clamp(
        (Canvas.ScreenSize.Y - DesignResolution.Height2) / (DesignResolution.Height - DesignResolution.Height2), 0, 1);

    /// <summary>Design units that a slope of 1 spans on this screen.</summary>
    private static float Focus => FocalLength * Zoom * (1 + TallReach * Tallness);

    private static float Horizon => HorizonHeight * Zoom - Canvas.ScreenSize.Y / 2
        + Math.Max(Canvas.ScreenSize.Y - DesignResolution.Height2, 0) * TrackShare;

    [Template($"Scenes/{Constants.BattleScene}")]
    private static SceneObject Build()
    {
        // The camera is level and its lens shifted, which keeps the towers upright.
        var camera = new Camera
        {
            FieldOfView = 2 * float.RadiansToDegrees(MathF.Atan(Canvas.ScreenSize.Y / 2 / Focus)),
            LensShift = Horizon / Canvas.ScreenSize.Y,
            NearClip = 1,
            ShaderValues = CityLook.Usual.Values,
        };
        var fog = new FogEffect { Near = 45, Far = 300, Colour = Theme.Horizon };
        var rain = CityLooks.Rain().Hidden();
        var eye = new SceneObject("MainCamera", camera, fog, new CameraController())
            .Placed(Eye).With(rain);
        var rig = new SceneObject("CameraRig").With(eye);
        var shake = new ShakeCamera
        {
            Enabled = false,
            positionShake = new Vector3(0.025f, 0.05f, 0),
            angleShake = new Vector3(0, 0, 0.2f),
            cycleTime = 0.07f,
            cycleCount = 3,
            shakeObjList = [rig],
        };

        var player = new SceneObject("player").Placed(Vector3.Zero, scale: RunnerScale);
        var spectrum = Templates.Load("Prefabs/Effect/Spectrum").Build();
        var cache = new GameObjectCache
        {
            MainCamera = eye,
            SceneObj = new SceneObject("SceneObj", shake),
            MoveObj = new SceneObject("MoveObj"),
            StaticObj = new SceneObject("StaticObj").With(player),
            SceneBg = new SceneObject("SceneBg"),
            Temps = new SceneObject("Temps"),
            ProcessAnim = Templates.Load("Prefabs/Effect/ProcessAnim").Build(),
        };
        var searchlights =
            new SceneObject("Searchlights").With(Searchlight(-70, Theme.Cyan, 7), Searchlight(64, Theme.Violet, 9));
        var sky = CityLooks.Sky(disc: new Vector2(0, SunSlope), CityLooks.TrackSkyOrder);
        var railway = Railway.Build(cache.MoveObj);
        cache.SceneBg.With(sky, railway, searchlights);
        cache.SceneObj.With(cache.SceneBg, cache.StaticObj, cache.MoveObj, cache.Temps, cache.ProcessAnim, spectrum);

        var scene = new BattleScene
        {
            player = player,
            mainCamera = camera,
            qualityObjs = [spectrum, searchlights],
            searchlights = searchlights,
            railway = railway,
            rain = rain,
        };
        return new SceneObject(Constants.BattleScene, cache, scene)
            .With(rig, cache.SceneObj, Kit.RootCanvas().With(new UIRootView()));
    }

    private static SceneObject Searchlight(float x, Colour colour, float seconds) => CityLooks
        .Searchlight(
            colour.WithAlpha(0.4f), new Vector2(44, 230), from: Math.Sign(x) * 20, to: Math.Sign(x) * -8, seconds)
        .Placed(new Vector3(x, 0, 380));
}
