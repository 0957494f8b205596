using System.Globalization;

namespace Pandrel.Game;

/// <summary>A row of a table. Its text form is its JSON.</summary>
public abstract class TableRow
{
    /// <summary>Whether the game can work with the row; one that it cannot is skipped.</summary>
    public abstract bool IsUsable();

    public sealed override string ToString() => JsonUtils.ToJson(this);
}

public sealed class ValueConfigModel : TableRow
{
    public string remark = "";
    public string id = "";
    public string value = "";

    public override bool IsUsable() => id.Length > 0;
}

public sealed class SoundItemModel : TableRow
{
    public string id = "";
    public string name = "";

    public override bool IsUsable() => id.Length > 0 && AssetIds.Accept(name);
}

/// <summary>A song's or an author's text id, and the name in each language.</summary>
public sealed class LanguageMusicModel : TableRow
{
    public string TID = "", EN = "", TW = "", PT = "", KO = "", JA = "", CN = "", ES = "";

    public override bool IsUsable() => TID.Length > 0;
}

public enum ObtainWay { Default, SignIn, Buy, Vip, Ad }

/// <summary>A row of the role table or the weapon table.</summary>
public abstract class ItemConfigModel : TableRow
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

    /// <summary><see cref="value"/> as a number.</summary>
    public int Amount() => int.Parse(value, CultureInfo.InvariantCulture);

    public override bool IsUsable() =>
        id >= 1 && mid >= 1 && Enum.IsDefined(type) && lv >= 0 && lv < Constants.SsrText.Count
        && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out _);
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
