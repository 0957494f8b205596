/*
 * Offers a weapon in exchange for watching an advertisement. OnAd only starts the advertisement;
 * the weapon is granted in OnAdReward, when the reward signal arrives. Refusing and claiming both
 * end in OnClose, which closes the panel before it triggers popups.
 */
namespace Pandrel.Game;

/// <summary>The automatic popup that offers the first advertisement weapon.</summary>
public sealed partial class WeaponPanel : GameView, IEventListener
{
    private const int tarWeaponId = 2;

    public void RegisterListeners(Contexts contexts, IEntity? entity) =>
        Listen(Signals.Get<AdRewardSignal>(), OnAdReward);

    public void OnAd()
    {
        SoundPlayer.Instance.ButtonClick();
        AdPlayer.ShowRewardAd(Constants.AdWeaponAdRewardAd);
    }

    public void OnClose()
    {
        Close();
        _contexts.ui.TriggerPopups();
    }

    protected override void OnStart()
    {
        SuspendGlow();
        SoundPlayer.Instance.BuySong();
    }

    private void OnAdReward(string placeId)
    {
        // A reward for another placement must not grant this weapon.
        if (placeId != Constants.AdWeaponAdRewardAd) return;
        Services.UserState.AddWeapon(tarWeaponId);
        _contexts.userState.ReplaceWeaponId(tarWeaponId);
        OnClose();
        _contexts.ui.Toast("UnlockNewWeapon");
    }
}
