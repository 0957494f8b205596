namespace Pandrel.Game;

/// <summary>
/// Look-ups in the tables. An index counts from 0 in the list of items on offer, an id from 1; one that is out of
/// bounds gives the item that every player owns.
/// </summary>
public interface IConfigService
{
    /// <summary>A song's or an author's name in the current language.</summary>
    string GetSongName(string tid);

    /// <summary>A free song's place among the free songs, from 1; 0 for a song with a price.</summary>
    int GetSongLevel(string songId);

    /// <summary>0 for a song that is not listed.</summary>
    int GetSongIndex(string songId);

    /// <summary>The free songs up to and including the first row whose song has no record.</summary>
    int GetMaxLevel();

    List<string> GetSongIdListBySearch(string? keyword);

    SongListEntity? GetListSongEntity(string songId);

    WeaponConfigModel GetWeaponCnfByIndex(int idx);

    WeaponConfigModel GetWeaponCnfById(int id);

    RoleConfigModel GetRoleCnfByIndex(int idx);

    RoleConfigModel GetRoleCnfById(int id);

    /// <summary>0 for a weapon that is not on offer.</summary>
    int GetWeaponIdx(int weaponId);

    /// <summary>0 for a role that is not on offer.</summary>
    int GetRoleIdx(int roleId);
}
