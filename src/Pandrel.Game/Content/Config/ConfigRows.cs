namespace Pandrel.Game;

public enum ObtainWay { Default, SignIn, Buy, Vip, Ad }

/// <summary>A row of the role table or the weapon table.</summary>
public abstract class ItemConfigModel
{
    /// <summary>Counts from 1.</summary>
    public int id;

    /// <summary>Number of the item's picture, from 1.</summary>
    public int mid;

    public ObtainWay type;

    /// <summary>Rarity, from 0.</summary>
    public int lv;

    /// <summary>The sign-in day or the price in coins, as text.</summary>
    public string value = "";
}

public sealed class RoleConfigModel : ItemConfigModel;

public sealed class WeaponConfigModel : ItemConfigModel;

/// <summary>A prize of the daily boxes, and its share of the draws.</summary>
public sealed class LoginRewardConfigModel
{
    public int coin;
    public float rate;
}

/// <summary>From a day after registration onwards, the number of plays between interstitials.</summary>
public sealed class ResultInterAdConfigModel
{
    public int regDay;
    public int interval;
}
