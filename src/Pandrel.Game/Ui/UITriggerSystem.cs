/*
 * Answers a request for an automatic popup by trying its checks in turn, VIP first and
 * notifications last. A true answer ends the round even if nothing opened, as with the VIP check.
 * Flags live in this object, while marks in storage keep one-time steps from repeating. A check
 * that refuses before setting its flag is tried again at the next request.
 */
namespace Pandrel.Game;

/// <summary>
/// The chain of automatic popups. Each trigger runs the checks in order up to the first that answers true, and each
/// popup of the chain raises a new trigger when it closes.
/// </summary>
public sealed class UITriggerSystem(Contexts contexts) : RequestSystem<UiEntity>(contexts.ui, UiMatcher.UITrigger)
{
    private const int FirstRunSeconds = 10;
    private const int StarsOfARegular = 10;

    // Each is set once its check has acted, and stays set for the run.
    private bool showVipPanelFlag, showSignInPanelFlag, showWeaponPanelFlag;
    private bool showScorePanelFlag, showNotificationAuthFlag;

    protected override bool HandlesFirstOnly => true;

    private UserStateContext State => contexts.userState;

    protected override void Handle(UiEntity request)
    {
        if (CheckVip() || CheckSignInPanel() || CheckUnlockAdWeaponPanel() || CheckUnlockSongsPanel() ||
            CheckScorePanel() || CheckNotificationAuth())
        {
            Log.Info("UITriggerSystem Execute Show");
        }
    }

    private bool CheckVip()
    {
        if (showVipPanelFlag || !contexts.billing.isVip) return false;
        showVipPanelFlag = true;
        // Once the mark is stored the items are left alone, so a later choice of role or weapon is
        // not overwritten.
        if (Services.Storage.KeyExists(SaveKeys.CheckVip)) return true;

        Services.Storage.Save(SaveKeys.CheckVip, true);
        EquipFirstVipItem(ItemKind.Roles);
        EquipFirstVipItem(ItemKind.Weapons);
        return true;
    }

    private bool CheckSignInPanel()
    {
        var isFirstRun = Math.Abs(GameCommon.OpenTime - State.regTime.value) < FirstRunSeconds;
        var signIn = State.signInRewardInfo;
        if (showSignInPanelFlag || isFirstRun || signIn.IsComplete() || signIn.IsClaimedToday()) return false;

        showSignInPanelFlag = true;
        return Open("Ui/SignInUI/SignInPanel");
    }

    private bool CheckUnlockAdWeaponPanel()
    {
        if (showWeaponPanelFlag || State.battleCounter.value < 1) return false;
        // Set before the lookup, so a player who already had an ad weapon is not checked again.
        showWeaponPanelFlag = true;
        return !Services.UserState.HadFirstAdWeapon() && Open("Ui/WeaponUI/WeaponPanel");
    }

    /// <summary>
    /// Has no flag, so it answers true at each request while the list still holds songs.
    /// </summary>
    private bool CheckUnlockSongsPanel() =>
        contexts.ui.hasNewSongs && contexts.ui.newSongs.songIds.Count > 0 && Open("Ui/UnlockSongUI/UnlockSongsPanel");

    private bool CheckScorePanel()
    {
        if (showScorePanelFlag) return false;
        if (Services.Storage.LoadOr(SaveKeys.AppStoreScore, false)) showScorePanelFlag = true;
        else if (State.totalStars.value >= StarsOfARegular) showScorePanelFlag = Open("Ui/ScoreUI/ScorePanel");
        return true;
    }

    /// <summary>
    /// Reached only once the score check has set its flag: with 9 stars and no stored score mark,
    /// that check answers true and ends the round.
    /// </summary>
    private bool CheckNotificationAuth()
    {
        if (showNotificationAuthFlag) return false;
        showNotificationAuthFlag = Services.Storage.LoadOr(SaveKeys.NotificationAuth, false);
        if (showNotificationAuthFlag || State.totalStars.value < StarsOfARegular) return true;

        Services.Storage.Save(SaveKeys.NotificationAuth, true);
        showNotificationAuthFlag = true;
        return true;
    }

    /// <summary>
    /// True even if the popup was already open, so callers can return it or store it as their flag.
    /// </summary>
    private bool Open(string uiPath)
    {
        contexts.ui.Popup(uiPath);
        return true;
    }

    private static void EquipFirstVipItem(ItemKind kind)
    {
        // With no VIP item of this kind on offer, the equipped one stays.
        foreach (var id in kind.OfferedBy(ObtainWay.Vip).Take(1)) kind.Equipped = id;
    }
}
