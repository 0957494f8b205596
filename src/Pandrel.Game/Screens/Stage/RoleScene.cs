/*
 * Keeps one role on the stage and swaps its body, weapon and pose as signals arrive. OnCreate sets
 * the mesh quality that OnStart needs when it builds the first role; OnStart then listens for
 * signals, starts the music and sets up the fog. Other screens reach the scene through static
 * methods, which go by Live and do nothing when no scene is alive. The two current indexes record
 * what is shown, so that a repeated request costs nothing.
 */
namespace Pandrel.Game;

/// <summary>
/// The stage behind every menu, and the game's first scene: it shows the role and opens the home screen.
/// </summary>
public sealed partial class RoleScene() : MainScene(midMeshQuality: 0.8f, lowResolution: 0.8f)
{
    private const int NoIndex = -1;

    private static RoleScene? inst;

    private FogEffect fog = null!;
    /// <summary>
    /// Handed to ReduceRole for each role built, so it must be set before the first ChangeRole.
    /// </summary>
    private float meshQuality;
    private int curRoleIdx = NoIndex;
    /// <summary>
    /// NoIndex while no weapon has been given to the role now on stage.
    /// </summary>
    private int curWeaponIdx = NoIndex;

    public float fogMainNear { get; init; }

    public float fogMainFar { get; init; }

    public float fogDressNear { get; init; }

    public float fogDressFar { get; init; }

    /// <summary>Seconds that a change of fog takes.</summary>
    public float fogTime { get; init; }

    /// <summary>Plays round the role each time it is switched on.</summary>
    public required SceneObject dressEffect { get; init; }

    /// <summary>
    /// Kept in GameCommon, so the choice outlives this scene object.
    /// </summary>
    protected override bool isMidQuality
    {
        get => GameCommon.RoleSceneMidQuality;
        set => GameCommon.RoleSceneMidQuality = value;
    }

    protected override bool isLowQuality
    {
        get => GameCommon.RoleSceneLowQuality;
        set => GameCommon.RoleSceneLowQuality = value;
    }

    private static RoleScene? Live => inst is { IsAlive: true } ? inst : null;

    private static int SelectedRoleIdx => Services.Config.GetRoleIdx(Contexts.sharedInstance.userState.roleId.value);

    /// <summary>
    /// Looked up on each use, because ChangeRole replaces the player object and a stored Role would
    /// belong to the old one.
    /// </summary>
    private Role Role => player.Get<Role>();

    /// <summary>Shows the selected role again, dancing, if the scene is there.</summary>
    public static void ResetRole() => Live?.ChangeRole(SelectedRoleIdx, dance: true);

    public static void ChangeFogToDress() => Live?.ChangeFog(Live.fogDressNear, Live.fogDressFar);

    public static void ChangeFogToMain() => Live?.ChangeFog(Live.fogMainNear, Live.fogMainFar);

    /// <summary>Builds the role at a position of the offered list. False if that role is already shown.</summary>
    public bool ChangeRole(int idx, bool dance)
    {
        if (idx == curRoleIdx) return false;
        curRoleIdx = idx;

        // Must be read before Replace swaps the player. A standing role takes up its clip at the
        // point the last one had reached; without an animator it starts at 0.
        var phase = player.Find<Animator>()?.NormalisedTime() ?? 0;
        player = Suits.Replace(player, Services.Config.GetRoleCnfByIndex(idx).id, RoleAnimators.ShowPath);
        ReduceRole(meshQuality);
        var role = player.Add<Role>();
        if (dance) role.DoDanceNow();
        else role.DoStandNow(phase);

        // A dancer's hands stay empty: the next stand brings the weapon in use.
        var weaponIdx = dance ? NoIndex : curWeaponIdx;
        // The new body holds nothing, so the index is cleared first or ChangeWeapon would return
        // early. With weapon 3 in use, 3 is saved, the index becomes -1 and ChangeWeapon(3) arms
        // the new role. For a dancer both are -1, and it returns before looking up a weapon.
        curWeaponIdx = NoIndex;
        ChangeWeapon(weaponIdx);
        return true;
    }

    public void ChangeWeapon(int idx)
    {
        if (idx == curWeaponIdx) return;
        curWeaponIdx = idx;
        Role.ChangeWeapon(Services.Config.GetWeaponCnfByIndex(idx).id, showEff: true);
    }

    public void OnChangeRoleSignal(int idx, bool isDance)
    {
        // A repeated choice of the shown role, or a dancing one, leaves the effect alone.
        if (ChangeRole(idx, isDance) && !isDance) StartRoutine(RestartDressEffect());
    }

    public void OnChangeWeaponSignal(int idx) => ChangeWeapon(idx);

    public void OnRoleActionSignal(RoleActionType type)
    {
        if (type == RoleActionType.Dance)
        {
            Role.DoDanceNow();
            return;
        }

        // Goes to the role directly, past the check in ChangeWeapon, so the saved weapon is put in
        // hand even if its index is already current. The index is then brought into line for later
        // signals.
        var wid = Contexts.sharedInstance.userState.weaponId.value;
        Role.ChangeWeapon(wid, showEff: false);
        curWeaponIdx = Services.Config.GetWeaponIdx(wid);
        Role.DoStandNow(0);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        GameController.Instance.Init();
        meshQuality = 1;
        Runtime.TargetFrameRate = FrameRateWatch.TARGET_FRAME;
    }

    protected override void OnStart()
    {
        // A scene that is still alive stays the target of the static calls.
        inst = Live ?? this;
        ChangeRole(SelectedRoleIdx, dance: true);
        Listen(Signals.Get<ChangeRoleSignal>(), OnChangeRoleSignal);
        Listen(Signals.Get<ChangeWeaponSignal>(), OnChangeWeaponSignal);
        Listen(Signals.Get<RoleActionSignal>(), OnRoleActionSignal);

        RestoreQuality();

        SoundPlayer.Instance.PlayBgMusic();
        StartRoutine(OpenHome());
        // The template puts the fog on the camera's object. It starts at the home distances
        // without a tween.
        fog = mainCamera.Object.Get<FogEffect>();
        (fog.Near, fog.Far) = (fogMainNear, fogMainFar);
        dressEffect.SetActive(false);
    }

    private static IEnumerator<Wait> OpenHome()
    {
        yield return Wait.Tick;
        Contexts.sharedInstance.ui.Panel("Ui/MainUI/MainPanel");
    }

    private IEnumerator<Wait> RestartDressEffect()
    {
        // Off for one tick, since switching on an effect that is already on would not play it
        // again.
        dressEffect.SetActive(false);
        yield return Wait.Tick;
        dressEffect.SetActive(true);
    }

    private void ChangeFog(float near, float far)
    {
        // Starts from the present distance, so a change begun midway carries on from there: 20 to
        // 6 for the near edge on the way to the dress-up view.
        Tweens.To(Object, () => fog.Near, value => fog.Near = value, near, fogTime);
        Tweens.To(Object, () => fog.Far, value => fog.Far = value, far, fogTime);
    }
}
