namespace Pandrel.Game;

/// <summary>
/// Builds the runner from the player's role and weapon, and lowers the scene's quality on a slow machine.
/// </summary>
public sealed partial class BattleScene : Behaviour
{
    private const float MeshQuality = 0.8f, MidMeshQuality = 0.6f, MeshDelay = 0.1f;
    private const float LowResolution = 0.7f;

    private static BattleScene? inst;

    private FrameRateWatch _watch = null!;
    private GlowSwitch _glow = null!;

    /// <summary>Marks the runner's place until the scene starts, and is the runner from then on.</summary>
    public required SceneObject player { get; set; }

    /// <summary>Decoration that the first step down switches off.</summary>
    public SceneObject[] qualityObjs { get; init; } = [];

    public required Camera mainCamera { get; init; }

    public static Player GetPlayer() => inst!.player.Get<Player>();

    protected override void OnCreate()
    {
        if (inst is not { IsAlive: true }) inst = this;
        _watch = Object.Add(new FrameRateWatch(StepDown));
        _glow = mainCamera.Object.GetOrAdd<GlowSwitch>();
    }

    protected override void OnStart()
    {
        CreateRole();
        if (!GameCommon.RoleSceneMidQuality && !GameCommon.RoleSceneLowQuality) HightQuality();
        if (GameCommon.BattleSceneMidQuality) MidQuality();
        if (GameCommon.BattleSceneLowQuality) LowQuality();
        if (!GameCommon.BattleSceneMidQuality && !GameCommon.BattleSceneLowQuality) _glow.Introduce();
        GameObjectCache.Instance.SceneObj.SetActive(true);
    }

    private void CreateRole()
    {
        var state = Contexts.sharedInstance.userState;
        player = Suits.Replace(player, Services.Config.GetRoleCnfById(state.roleId.value).id, PlayerAnimator.Path);
        player.Get<RoleMesh>().DecimateMeshDelay(MeshQuality, MeshDelay);
        player.Add<Player>().ChangeWeapon(state.weaponId.value);
    }

    private void StepDown()
    {
        if (GameCommon.BattleSceneMidQuality) LowQuality();
        else MidQuality();
    }

    private static void HightQuality() => DeviceUtils.DoResolutionAdapter(1);

    private void MidQuality()
    {
        GameCommon.BattleSceneMidQuality = true;
        foreach (var decoration in qualityObjs) decoration.SetActive(false);
        _glow.Withdraw();
        player.Get<RoleMesh>().DecimateMeshDelay(MidMeshQuality, MeshDelay);
    }

    private void LowQuality()
    {
        GameCommon.BattleSceneLowQuality = true;
        DeviceUtils.DoResolutionAdapter(LowResolution);
        _watch.Enabled = false;
    }
}
