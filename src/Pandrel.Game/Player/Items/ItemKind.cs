namespace Pandrel.Game;

/// <summary>Roles or weapons: what is on offer, what the player owns and which one is equipped.</summary>
public abstract class ItemKind
{
    /// <summary>The item that every player starts with and falls back on.</summary>
    public const int FirstId = 1;

    public static ItemKind Roles { get; } = new RoleKind();

    public static ItemKind Weapons { get; } = new WeaponKind();

    /// <summary>Ids in display order.</summary>
    public abstract List<int> Offered { get; }

    /// <summary>Ids in the order obtained. Setting the list announces and saves it.</summary>
    public abstract List<int> Owned { get; set; }

    public abstract int Equipped { get; set; }

    protected abstract IReadOnlyList<ItemConfigModel> Table { get; }

    private static UserStateContext State => Contexts.sharedInstance.userState;

    private static ConfigContext Config => Contexts.sharedInstance.config;

    /// <summary>Whether the player has the coins or sign-in days for an item, or needs only an advertisement.</summary>
    public static bool IsWithinReach(ItemConfigModel row) => row.type switch
    {
        ObtainWay.Buy => State.coin.value >= row.Amount(),
        ObtainWay.SignIn => State.signInRewardInfo.day >= row.Amount(),
        var way => way == ObtainWay.Ad,
    };

    /// <summary>None for an id that the table lacks.</summary>
    public ItemConfigModel? Row(int id) => id >= FirstId && id <= Table.Count ? Table[id - FirstId] : null;

    /// <summary>The row at a position of <see cref="Offered"/>.</summary>
    public abstract ItemConfigModel RowAt(int index);

    public abstract int IndexOf(int id);

    public IEnumerable<int> OfferedBy(ObtainWay way) => Offered.Where(id => Row(id)?.type == way);

    private sealed class RoleKind : ItemKind
    {
        public override List<int> Offered => Config.roleList.value;

        public override List<int> Owned { get => State.userRoleList.value; set => State.ReplaceUserRoleList(value); }

        public override int Equipped { get => State.roleId.value; set => State.ReplaceRoleId(value); }

        protected override IReadOnlyList<ItemConfigModel> Table => Config.roleListCnf.value;

        public override ItemConfigModel RowAt(int index) => Services.Config.GetRoleCnfByIndex(index);

        public override int IndexOf(int id) => Services.Config.GetRoleIdx(id);
    }

    private sealed class WeaponKind : ItemKind
    {
        public override List<int> Offered => Config.weaponList.value;

        public override List<int> Owned
        {
            get => State.userWeaponList.value;
            set => State.ReplaceUserWeaponList(value);
        }

        public override int Equipped { get => State.weaponId.value; set => State.ReplaceWeaponId(value); }

        protected override IReadOnlyList<ItemConfigModel> Table => Config.weaponListCnf.value;

        public override ItemConfigModel RowAt(int index) => Services.Config.GetWeaponCnfByIndex(index);

        public override int IndexOf(int id) => Services.Config.GetWeaponIdx(id);
    }
}
