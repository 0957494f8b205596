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

    /// <summary>The searchlights and the railway, which take on the look of the song's city.</summary>
    public required SceneObject searchlights { get; init; }

    public required SceneObject railway { get; init; }

    /// <summary>What falls in front of the eye in a city where it rains.</summary>
    public required SceneObject rain { get; init; }

    public static Player GetPlayer() => inst!.player.Get<Player>();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (inst is not { IsAlive: true }) inst = this;
    }

    protected override void OnStart()
    {
        CreateRole();
        ShowCity();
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

    private void ShowCity()
    {
        var battle = Contexts.sharedInstance.battle;
        var look = battle.hasBattleStep ? CityLook.OfSong(battle.battleStep.SongId) : CityLook.Usual;
        look.Dress(mainCamera);
        Note.Paint(look.Notes);
        var shafts = searchlights.FindAll<MeshRenderer>();
        foreach (var (shaft, colour) in shafts.Zip([look.Lights.Cyan, look.Lights.Violet]))
            shaft.Tint = colour.WithAlpha(shaft.Tint.A);
        railway.Get<Railway>().Show(look, TowerStretch);
        rain.SetActive(look.Things.Contains("rain"));
    }
}
