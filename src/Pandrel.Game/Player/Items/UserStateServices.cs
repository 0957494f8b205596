/*
 * Answers what is owned and changes it for roles and weapons alike, by running the same private
 * helpers on either ItemKind. No state is kept here: lists and equipped ids are read from and
 * written to ItemKind, whose list setter announces and saves them. Role changes that come with VIP
 * also send signals about the equipped role.
 */
namespace Pandrel.Game;

public sealed class UserStateServices : IUserStateServices
{
    private static ItemKind Roles => ItemKind.Roles;

    private static ItemKind Weapons => ItemKind.Weapons;

    public void AddWeapon(int weaponId) => Add(Weapons, weaponId);

    public bool HadThisWeapon(int weaponId) => Weapons.Owned.Contains(weaponId);

    /// <summary>
    /// With no advertisement weapon on offer, this asks about the starting weapon instead.
    /// </summary>
    public bool HadFirstAdWeapon() => HadThisWeapon(Weapons.OfferedBy(ObtainWay.Ad).FirstOrDefault(ItemKind.FirstId));

    public void AddVipWeapon() => AddVip(Weapons);

    public void RemoveVipWeapon() => RemoveVip(Weapons);

    public bool ShouldShowWeaponBadge() => CanUnlockAny(Weapons);

    public void AddRole(int roleId) => Add(Roles, roleId);

    public bool HadThisRole(int roleId) => Roles.Owned.Contains(roleId);

    public void AddVipRole()
    {
        if (AddVip(Roles)) ShowEquippedRole();
    }

    public void RemoveVipRole()
    {
        if (RemoveVip(Roles)) ShowEquippedRole();
    }

    public bool ShouldShowRoleBadge() => CanUnlockAny(Roles);

    private static void Add(ItemKind kind, int id)
    {
        // Builds a new list because it is the setter that announces and saves; adding in place
        // would go unnoticed.
        if (!kind.Owned.Contains(id)) kind.Owned = [.. kind.Owned, id];
    }

    private static bool AddVip(ItemKind kind)
    {
        var gained = kind.OfferedBy(ObtainWay.Vip).Except(kind.Owned).ToList();
        if (gained.Count == 0) return false;

        kind.Owned = [.. kind.Owned, .. gained];
        // The gained ids keep display order, so with VIP items 4 and 7 both missing, 7 is
        // equipped.
        kind.Equipped = gained[^1];
        return true;
    }

    private static bool RemoveVip(ItemKind kind)
    {
        // Goes by the table, not the offer, so a VIP item no longer offered is taken too, while an
        // id without a row is kept.
        var lost = kind.Owned.FindAll(id => kind.Row(id)?.type == ObtainWay.Vip);
        if (lost.Count == 0) return false;

        kind.Owned = kind.Owned.FindAll(id => !lost.Contains(id));
        kind.Equipped = lost.Contains(kind.Equipped) ? ItemKind.FirstId : kind.Equipped;
        return true;
    }

    private static void ShowEquippedRole()
    {
        Signals.Get<ChangeRoleSignal>().Dispatch(Services.Config.GetRoleIdx(Roles.Equipped), true);
        Signals.Get<RoleActionSignal>().Dispatch(RoleActionType.Dance);
    }

    /// <summary>An advertisement's items count once the player has a star.</summary>
    private static bool CanUnlockAny(ItemKind kind) => kind.Offered.Except(kind.Owned).Select(kind.Row).Any(row =>
        row is not null && ItemKind.IsWithinReach(row)
        && (row.type != ObtainWay.Ad || Contexts.sharedInstance.userState.totalStars.value > 0));
}
