namespace Pandrel.Game;

/// <summary>Which roles and weapons the player owns.</summary>
public interface IUserStateServices
{
    /// <summary>Owns the weapon without equipping it.</summary>
    void AddWeapon(int weaponId);

    bool HadThisWeapon(int weaponId);

    /// <summary>Whether the first weapon offered for an advertisement is owned.</summary>
    bool HadFirstAdWeapon();

    /// <summary>Grants the VIP weapons that the player lacks and equips the last of them.</summary>
    void AddVipWeapon();

    void RemoveVipWeapon();

    /// <summary>Whether some weapon could be unlocked right now.</summary>
    bool ShouldShowWeaponBadge();

    void AddRole(int roleId);

    bool HadThisRole(int roleId);

    void AddVipRole();

    void RemoveVipRole();

    bool ShouldShowRoleBadge();
}
