namespace Pandrel.Game;

/// <summary>
/// What the stage and the battle scene do alike: each shows a role, and on a slow machine lowers its quality in two
/// steps, which then hold for the rest of the run.
/// </summary>
/// <param name="midMeshQuality">The share of the role's triangles that the first step keeps.</param>
/// <param name="lowResolution">The share of the screen's resolution that the second step keeps.</param>
public abstract class MainScene(float midMeshQuality, float lowResolution) : Behaviour
{
    private const float MeshDelay = 0.1f;

    private FrameRateWatch _watch = null!;
    private GlowSwitch _glow = null!;

    /// <summary>Marks the role's place until the scene starts, and is the role from then on.</summary>
    public required SceneObject player { get; set; }

    /// <summary>Decoration that the first step down switches off.</summary>
    public SceneObject[] qualityObjs { get; init; } = [];

    public required Camera mainCamera { get; init; }

    protected abstract bool isMidQuality { get; set; }

    protected abstract bool isLowQuality { get; set; }

    protected override void OnCreate()
    {
        _watch = Object.Add(new FrameRateWatch(StepDown));
        _glow = mainCamera.Object.GetOrAdd<GlowSwitch>();
    }

    /// <summary>Takes the steps that earlier visits took. The role must be there by now.</summary>
    protected void RestoreQuality()
    {
        // A resolution that the stage has lowered is kept for the play as well.
        if (!GameCommon.RoleSceneMidQuality && !GameCommon.RoleSceneLowQuality) HightQuality();
        if (isMidQuality) MidQuality();
        if (isLowQuality) LowQuality();
        if (!isMidQuality && !isLowQuality) _glow.Introduce();
    }

    protected void ReduceRole(float quality) => player.Get<RoleMesh>().DecimateMeshDelay(quality, MeshDelay);

    private void StepDown()
    {
        if (isMidQuality) LowQuality();
        else MidQuality();
    }

    private static void HightQuality() => DeviceUtils.DoResolutionAdapter(1);

    private void MidQuality()
    {
        isMidQuality = true;
        foreach (var decoration in qualityObjs) decoration.SetActive(false);
        _glow.Withdraw();
        ReduceRole(midMeshQuality);
    }

    private void LowQuality()
    {
        isLowQuality = true;
        DeviceUtils.DoResolutionAdapter(lowResolution);
        _watch.Enabled = false;
    }
}
