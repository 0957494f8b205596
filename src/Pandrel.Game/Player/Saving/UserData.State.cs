/*
 * Moves the player's state between the userState context and its stored text. ReplaceUserState
 * sets the components from a map, and UserStateText writes them back under the same keys.
 * InitUserState passes a small map of starting values through ReplaceUserState, so both ways in
 * obey the same limits. UserStateText reads the components without asking whether they exist, so
 * the state must have been filled before it is called.
 */
namespace Pandrel.Game;

// The "UserState" text.
public static partial class UserData
{
    /// <summary>Makes the player a new one. Nothing is written until something changes.</summary>
    public static void InitUserState()
    {
        var config = Contexts.config;
        // Keys left out here take the defaults of ReplaceUserState: zero or false, the present
        // time for reg_time, and the first role and weapon.
        ReplaceUserState(new()
        {
            ["coin"] = config.originalCoin.value,
            ["energy"] = config.maxEnergy.value,
            ["coin_ad_times"] = config.coinAdMaxTimes.value,
            ["energy_ad_times"] = config.energyAdMaxTimes.value,
        });
        // The VIP items come after the replacement, which sets the owned lists anew and would drop
        // earlier additions, and before the text is taken, so that it includes them.
        if (Contexts.billing.isVip)
        {
            Services.UserState.AddVipRole();
            Services.UserState.AddVipWeapon();
        }
        Contexts.userState.ReplaceDoNotSave(true, UserStateText());
    }

    public static void ReplaceUserState(Dictionary<string, object?> map)
    {
        var (state, stored) = (Contexts.userState, new StoredMap(map));

        // A waiting request was reckoned from the old state, and would overwrite the new one.
        var requests = UserStateMatcher.AnyOf(
            UserStateMatcher.ObtainCoin, UserStateMatcher.ObtainEnergy, UserStateMatcher.ObtainStars);
        foreach (var request in state.GetEntities(requests)) request.Destroy();

        // A key missing from the map resets its component instead of leaving the old value, and
        // Count raises a negative number to 0.
        state.ReplaceCoin(stored.Count("coin"));
        state.ReplaceEnergy(stored.Count("energy"));
        state.ReplaceTotalStars(stored.Count("total_stars"));
        state.ReplaceEnergyTimestamp(stored.Milliseconds("energy_timestamp"));
        state.ReplaceCoinAdTimes(stored.Count("coin_ad_times"));
        state.ReplaceCoinAdWatchTime(stored.Milliseconds("coin_ad_watch_time"));
        state.ReplaceEnergyAdTimes(stored.Count("energy_ad_times"));
        state.ReplaceEnergyAdWatchTime(stored.Milliseconds("energy_ad_watch_time"));
        // A missing or out-of-range time becomes the present one, but a key that is present and
        // null gives 0.
        state.ReplaceRegTime(stored.Seconds("reg_time", otherwise: TimeUtils.UtcNow()));
        state.ReplaceBattleCounter(stored.Count("battle_counter"));
        state.ReplaceLoginRewardTime(stored.Seconds("login_reward_time"));
        state.ReplaceLuckyBox(stored.Bool("luckybox"));
        // Read with Int because it is a set of bits: with the top bit set the number is negative,
        // and Count would wipe it to 0.
        state.ReplaceKeyTypesPlayed(stored.Int("keytypes_played"));
        state.ReplaceTrialListen(stored.Bool("trial_listen"));
        state.ReplaceUserVipFreeEnergyTime(stored.Seconds("vip_free_energy"));
        state.ReplaceSignInRewardInfo(
            stored.Count("signin_reward_day"),
            stored.Seconds("signin_reward_time"),
            stored.Int("signin_reward_double_bit"));
        var claimDays = ReadNumbers(stored.Text("signin_reward_days"));
        // The days are stored oldest first, so the newest survive: of nine stored days, the third
        // to the ninth are kept.
        state.ReplaceSignInDays([.. claimDays.TakeLast(SignInExtensions.SignInDays)]);
        RestoreItems(ItemKind.Roles, stored.Text("role_list"), stored.Int("role_id", ItemKind.FirstId));
        RestoreItems(ItemKind.Weapons, stored.Text("weapon_list"), stored.Int("weapon_id", ItemKind.FirstId));
    }

    internal static string UserStateText()
    {
        var state = Contexts.userState;
        // The three lists are written as text inside the text: ids 1 and 3 become the string
        // "[1,3]", which ReadIds and ReadNumbers parse again on the way in.
        return Json.Write(new Dictionary<string, object?>
        {
            ["coin"] = state.coin.value,
            ["energy"] = state.energy.value,
            ["total_stars"] = state.totalStars.value,
            ["energy_timestamp"] = state.energyTimestamp.value,
            ["coin_ad_times"] = state.coinAdTimes.value,
            ["coin_ad_watch_time"] = state.coinAdWatchTime.value,
            ["energy_ad_times"] = state.energyAdTimes.value,
            ["energy_ad_watch_time"] = state.energyAdWatchTime.value,
            ["reg_time"] = state.regTime.value,
            ["battle_counter"] = state.battleCounter.value,
            ["login_reward_time"] = state.loginRewardTime.value,
            ["luckybox"] = state.luckyBox.value,
            ["keytypes_played"] = state.keyTypesPlayed.value,
            ["trial_listen"] = state.trialListen.value,
            ["vip_free_energy"] = state.userVipFreeEnergyTime.value,
            ["weapon_id"] = state.weaponId.value,
            ["role_id"] = state.roleId.value,
            ["signin_reward_day"] = state.signInRewardInfo.day,
            ["signin_reward_time"] = state.signInRewardInfo.time,
            ["signin_reward_double_bit"] = state.signInRewardInfo.doubleBit,
            ["signin_reward_days"] = $"[{string.Join(',', state.signInDays.value)}]",
            ["role_list"] = $"[{string.Join(',', state.userRoleList.value)}]",
            ["weapon_list"] = $"[{string.Join(',', state.userWeaponList.value)}]",
        });
    }

    private static void RestoreItems(ItemKind kind, string? list, int equipped)
    {
        // Only a list that cannot be read falls back to the first item. A readable but empty one
        // stays empty, as does one whose ids are all refused.
        kind.Owned = [.. (ReadIds(list) ?? [ItemKind.FirstId]).Where(IsAllowed)];
        kind.Equipped = IsAllowed(equipped) ? equipped : ItemKind.FirstId;

        // An id without a row is refused, and a VIP item passes only while billing says VIP. That
        // status must therefore be known before the state is restored, or a VIP player's items are
        // filtered out.
        bool IsAllowed(int id) => kind.Row(id) is { } row && (row.type != ObtainWay.Vip || Contexts.billing.isVip);
    }

    /// <summary>
    /// Returns null for a text that is missing or no list, which RestoreItems tells apart from an
    /// empty list. Entries of another kind are skipped, and the range is checked before the cast,
    /// as 5000000000 would not fit an int: "[2,0,5000000000]" gives just 2.
    /// </summary>
    private static IEnumerable<int>? ReadIds(string? list) => list is not null && Json.Parse(list) is List<object?> ids
        ? ids.OfType<long>().Where(id => id is > 0 and <= int.MaxValue).Select(id => (int)id)
        : null;

    /// <summary>
    /// Unlike ReadIds, this gives an empty sequence for a missing or unreadable list and sets no
    /// range.
    /// </summary>
    private static IEnumerable<long> ReadNumbers(string? list) =>
        list is not null && Json.Parse(list) is List<object?> numbers ? numbers.OfType<long>() : [];
}
