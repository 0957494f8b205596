namespace Pandrel.Game;

/// <summary>The scene of a play. It builds the runner from the player's role and weapon.</summary>
public sealed partial class BattleScene() : MainScene(midMeshQuality: 0.6f, lowResolution: 0.7f)
{
    private const float MeshQuality = 0.8f;

    private static BattleScene? inst;

    protected override bool isMidQuality
    {
        get => GameCommon.BattleSceneMidQuality;
        set => GameCommon.BattleSceneMidQuality = value;
    }

    protected override bool isLowQuality
    {
        get => GameCommon.BattleSceneLowQuality;
        set => GameCommon.BattleSceneLowQuality = value;
    }

    public static Player GetPlayer() => inst!.player.Get<Player>();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (inst is not { IsAlive: true }) inst = this;
    }

    protected override void OnStart()
    {
        CreateRole();
        RestoreQuality();
        GameObjectCache.Instance.SceneObj.SetActive(true);
    }

    private void CreateRole()
    {
        var state = Contexts.sharedInstance.userState;
        player = Suits.Replace(player, Services.Config.GetRoleCnfById(state.roleId.value).id, PlayerAnimator.Path);
        ReduceRole(MeshQuality);
        player.Add<Player>().ChangeWeapon(state.weaponId.value);
    }
}
