/*
 * Converts the text of each row by the rule for its id and replaces the matching value in the
 * shared Config context. Parse walks the rows, Apply picks the target, and the helpers below it
 * return a checked number or list or throw. The throw comes before the Replace call, so a refused
 * row leaves the earlier value standing. ParseConfigAssetSystem relies on this when it parses the
 * built-in rows before downloaded ones.
 */
using System.Globalization;

namespace Pandrel.Game;

/// <summary>Turns the rows of the "Value" table into the Config context's tuning values.</summary>
public static class ValueConfig
{
    /// <summary>The charge bar has a block for each.</summary>
    private const int MostCharges = 100;

    /// <summary>A value that does not parse, or that its readers could not work with, is logged and skipped.</summary>
    public static void Parse(List<ValueConfigModel> rows)
    {
        // Rows apply in order, so the later of two usable rows with the same id wins.
        foreach (var row in rows)
        {
            // The try sits inside the loop so that one bad row does not stop those after it.
            // Exceptions of other types leave Parse and end the walk.
            try
            {
                Apply(Contexts.sharedInstance.config, row.id, row.value);
            }
            catch (Exception failure) when (failure is FormatException or OverflowException)
            {
                Log.Warning($"The value \"{row.value}\" of {row.id} is skipped. {failure.Message}");
            }
        }
    }

    private static void Apply(ConfigContext config, string id, string cell)
    {
        // Ids match exactly, case and spelling included, so renaming a label such as "MaxEnerge"
        // would cut off the rows that use it. An id with no case is ignored without a log entry.
        switch (id)
        {
            case "OriginalCoin": config.ReplaceOriginalCoin(Integer(cell)); break;
            case "MaxEnerge": config.ReplaceMaxEnergy(Integer(cell, least: 1)); break;
            case "EnergeRecoverTime": config.ReplaceEnergyRecoverTime(Integer(cell, least: 1)); break;
            case "CoinAdMaxTimes": config.ReplaceCoinAdMaxTimes(Integer(cell)); break;
            case "CoinAdRecoverTime": config.ReplaceCoinAdRecoverTime(Integer(cell)); break;
            case "EnergeAdMaxTimes": config.ReplaceEnergyAdMaxTimes(Integer(cell)); break;
            case "EnergeAdRecoverTime": config.ReplaceEnergyAdRecoverTime(Integer(cell)); break;
            case "UserTermsUrl": config.ReplaceUserTerms(cell); break;
            case "AddCoinByWatchAd": config.ReplaceAddCoinByWatchAd(Numbers<int>(cell)); break;
            case "AddEnergeByWatchAd": config.ReplaceAddEnergyByWatchAd(Integer(cell)); break;
            case "AddLifeByWatchAd": config.ReplaceAddLifeByWatchAd(Integer(cell)); break;
            case "MaxRevivalTimes": config.ReplaceRevivalTimes(Integer(cell)); break;
            case "ObtainCoinPerStar": config.ReplaceObtainCoinPerStar(Integer(cell)); break;
            case "ObtainCoinResultAd": config.ReplaceObtainCoinResultAd(Integer(cell)); break;
            case "PlayResultInterInterval":
                config.ReplaceResultInterInterval(List<ResultInterAdConfigModel>(cell));
                break;
            case "AddLifeAdStartIndex": config.ReplaceAddLifeAdStartIndex(Integer(cell)); break;
            case "LoginReward": config.ReplaceLoginReward(List<LoginRewardConfigModel>(cell)); break;
            case "ResultAdCoin": config.ReplaceResultAdCoin(Integer(cell)); break;
            case "PlayResultInterPlayTimes": config.ReplaceResultInterPlayTimes(Integer(cell)); break;
            case "VipFreeEnergyTime": config.ReplaceVipFreeEnergyTime(Integer(cell)); break;
            case "VipPrivacyPolicyUrl": config.ReplaceVipPrivacyPolicyUrl(cell); break;
            case "VipDescription": config.ReplaceVipDescription(cell); break;
            case "VipDailyCoin": config.ReplaceVipDailyCoin(Integer(cell)); break;
            case "DailyCoin": config.ReplaceDailyCoin(Integer(cell)); break;
            case "WinCoin": config.ReplaceWinCoin(Integer(cell)); break;
            case "WinCoinMultiple": config.ReplaceWinCoinMultiple(Numbers<float>(cell)); break;
            case "WinCoinEx": config.ReplaceWinCoinEx(Integer(cell)); break;
            case "StarsPercent": config.ReplaceStarsPercent(Numbers<float>(cell, most: Constants.MostStars)); break;
            // At least SignInDays entries are needed; a longer list is accepted as it is.
            case "SignInReward": config.ReplaceSignInReward(Numbers<int>(cell, SignInExtensions.SignInDays)); break;
            case "RevivalProtectTime": config.ReplaceRevivalProtectTime(Amount(Decimal(cell))); break;
            // One id out of range replaces the whole list: if the count were 3, [2, 9] would give
            // [1, 2, 3]. An empty list throws instead, which keeps the earlier value.
            case "RoleList": config.ReplaceRoleList(Ids(cell, Constants.RoleCount)); break;
            case "WeaponList": config.ReplaceWeaponList(Ids(cell, Constants.WeaponCount)); break;
            case "RechargeWeaponCount": config.ReplaceRechargeWeaponCount(Integer(cell, 1, MostCharges)); break;
        }
    }

    /// <summary>
    /// Both bounds are inclusive. "-1" parses but fails the default least of 0, and a number too
    /// large for an int throws the OverflowException that Parse also catches.
    /// </summary>
    private static int Integer(string cell, int least = 0, int most = int.MaxValue) =>
        int.Parse(cell, CultureInfo.InvariantCulture) is var value && value >= least && value <= most
            ? value
            : throw new FormatException("It is out of range.");

    /// <summary>
    /// NumberStyles.Float leaves out thousands separators, so "1,5" throws instead of being read as
    /// 15.
    /// </summary>
    private static float Decimal(string cell) => float.Parse(cell, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// Parsing a float can yield NaN or infinity without throwing, so finiteness is tested along
    /// with the sign. Zero passes.
    /// </summary>
    private static T Amount<T>(T value) where T : INumber<T> =>
        T.IsFinite(value) && value >= T.Zero ? value : throw new FormatException("It is out of range.");

    /// <summary>
    /// A null result and a wrong length are refused alike; with the default fewest of 1, so is
    /// "[]".
    /// </summary>
    private static List<T> List<T>(string cell, int fewest = 1, int most = int.MaxValue) =>
        JsonUtils.ArrayFromJson<T>(cell) is { } items && items.Length >= fewest && items.Length <= most
            ? [.. items]
            : throw new FormatException("It is not a list of the right kind and length.");

    /// <summary>
    /// Amount runs on each entry and throws at the first negative one, so [10, -5] is refused whole
    /// rather than shortened.
    /// </summary>
    private static List<T> Numbers<T>(string cell, int fewest = 1, int most = int.MaxValue) where T : INumber<T> =>
        List<T>(cell, fewest, most).ConvertAll(Amount);

    /// <summary>A list that offers an item which the game lacks gives way to all that it has.</summary>
    private static List<int> Ids(string cell, int count) =>
        List<int>(cell) is var ids && ids.TrueForAll(id => id >= 1 && id <= count)
            ? ids
            : [.. Enumerable.Range(1, count)];
}
