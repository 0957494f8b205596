/*
 * Keeps the main panel's counters, badges, avatar and VIP marks in step with the player's state.
 * ListenToPlayer subscribes to changes in three contexts, whose callbacks redraw the parts
 * concerned, while RefreshPlayer draws several of them from the current state. The countdowns for
 * energy and coin ads depend on the clock instead, so OnTick updates them. The refreshEnergy flag
 * lets the energy count wait until a reward has landed.
 */
using System.Globalization;

namespace Pandrel.Game;

// The counters, badges and avatar, which follow the player's state.
public sealed partial class MainPanel : IAnyCoinListener, IAnyEnergyListener, IAnyCoinAdTimesListener,
    IAnySignInRewardInfoListener, IAnyUserAvatarListener, IAnyUserAvatarRemovedListener,
    IAnyVipListener, IAnyVipRemovedListener
{
    /// <summary>How far the energy count moves up to make room for its countdown.</summary>
    private const float EnergyLift = 9;

    private TapText energyText = null!, coinAdCoinText = null!, coinAdCountText = null!;
    private Countdown energyTimeText = null!, coinAdTimeText = null!;
    private Picture headImage = null!;
    private SceneObject _signInBtn = null!, _signInBadge = null!, _dressUpBtn = null!, _dressUpBadge = null!;
    private SceneObject vipFlag = null!, vipBtn = null!, coinAdPointImage = null!;

    private UserStateContext State => _contexts.userState;

    public void OnAnyCoin(UserStateEntity entity, int value)
    {
        // A live panel lets the flight animation bring the count up to date; otherwise the value
        // is set directly.
        if (IsLive)
        {
            RefreshDressUpIcon();
            _flights.FollowCoins(value);
        }
        else
        {
            _flights.ShowCoins(value);
        }
    }

    public void OnAnyEnergy(UserStateEntity entity, int value)
    {
        // A lowered flag holds back one change: the old count stays and the flag goes up again, so
        // that the next change, or OnEnergyLanded, draws the new one.
        if (_contexts.ui.refreshEnergy.value) RefreshEnergy();
        else _contexts.ui.ReplaceRefreshEnergy(true);
    }

    public void OnAnyCoinAdTimes(UserStateEntity entity, int value) => RefreshCoinAd();

    public void OnAnySignInRewardInfo(UserStateEntity entity, int day, long time, int doubleBit) => RefreshSignInIcon();

    public void OnAnyUserAvatar(UserInfoEntity entity, string avatar) => SetAvatar(avatar);

    public void OnAnyUserAvatarRemoved(UserInfoEntity entity) => ClearAvatar();

    public void OnAnyVip(BillingEntity entity) => OnVipChanged();

    public void OnAnyVipRemoved(BillingEntity entity) => OnVipChanged();

    /// <summary>Also a message from the sign-in popup.</summary>
    public void RefreshSignInIcon()
    {
        _signInBtn.SetActive(!State.signInRewardInfo.IsComplete());
        _signInBadge.SetActive(!State.signInRewardInfo.IsClaimedToday());
    }

    protected override void OnTick()
    {
        UpdateCoinAd();
        UpdateEnergyTime();
    }

    private void ListenToPlayer(Contexts contexts)
    {
        // A listener is registered on an entity of the context whose changes it follows, hence one
        // entity for each of the three.
        var state = contexts.userState.CreateEntityFor(this);
        state.AddAnyCoinListener(this);
        state.AddAnyEnergyListener(this);
        state.AddAnyCoinAdTimesListener(this);
        state.AddAnySignInRewardInfoListener(this);

        var user = contexts.userInfo.CreateEntityFor(this);
        user.AddAnyUserAvatarListener(this);
        user.AddAnyUserAvatarRemovedListener(this);

        var billing = contexts.billing.CreateEntityFor(this);
        billing.AddAnyVipListener(this);
        billing.AddAnyVipRemovedListener(this);
    }

    private void RefreshPlayer()
    {
        if (_contexts.userInfo.hasUserAvatar) SetAvatar(_contexts.userInfo.userAvatar.avatar);
        else ClearAvatar();
        RefreshCoinAd();
        RefreshSignInIcon();
        RefreshDressUpIcon();
        RefreshVip();
    }

    private void SetAvatar(string address) => ScreenKit.ShowAvatar(headImage, address, nameof(MainPanel));

    private void ClearAvatar() => ScreenKit.ClearAvatar(headImage);

    private void RefreshCoinAd()
    {
        var left = State.coinAdTimes.value;
        coinAdPointImage.SetActive(left > 0);
        coinAdCoinText.Value = left > 0 ? Invariant($"+{_contexts.NextCoinAdReward()}") : "";
        coinAdCountText.Value = left > 0 ? left.ToString(CultureInfo.InvariantCulture) : "";
        // Cleared in either case; with no ads left, UpdateCoinAd writes the countdown again at the
        // next tick.
        coinAdTimeText.Clear();
    }

    private void UpdateCoinAd()
    {
        // The wait is in seconds and the start in Unix milliseconds: with 3600 and an ad watched
        // 600 seconds ago, the text is 00:50:00. Once the wait is over it stays at 00:00:00 until
        // the number of ads rises.
        if (State.coinAdTimes.value <= 0)
            coinAdTimeText.Show(_contexts.config.coinAdRecoverTime.value, State.coinAdWatchTime.value);
    }

    private void RefreshEnergy() => energyText.Value = _contexts.billing.isVip
        ? "<size=50>∞</size>"
        : Invariant($"{State.energy.value} / {_contexts.config.maxEnergy.value}");

    private void UpdateEnergyTime()
    {
        // Energy at or above the maximum does not recover, so 30 of 30 shows no countdown and the
        // count drops back from its lift.
        var recovering = !_contexts.billing.isVip && State.energy.value < _contexts.config.maxEnergy.value;
        energyText.Object.LocalPosition =
            new Vector3(energyText.Object.LocalPosition.X, recovering ? EnergyLift : 0, 0);
        if (recovering) energyTimeText.Show(_contexts.config.energyRecoverTime.value, State.energyTimestamp.value);
        else energyTimeText.Clear();
    }

    private void OnEnergyLanded()
    {
        // A reward that came to nothing, the energy having filled up meanwhile, has left the flag down.
        _contexts.ui.ReplaceRefreshEnergy(true);
        UpdateEnergyTime();
        // Draws the count directly, without waiting for another energy change.
        RefreshEnergy();
    }

    private void RefreshDressUpIcon() =>
        _dressUpBadge.SetActive(Services.UserState.ShouldShowWeaponBadge() || Services.UserState.ShouldShowRoleBadge());

    private void RefreshVip()
    {
        vipFlag.SetActive(_contexts.billing.isVip);
        vipBtn.SetActive(!_contexts.billing.isVip);
    }

    /// <summary>
    /// Serves both the start and the end of VIP, because the refreshes read isVip as it now stands.
    /// The energy text is redrawn as well, since it switches between the infinity sign and a count
    /// such as 8 / 30.
    /// </summary>
    private void OnVipChanged()
    {
        RefreshVip();
        RefreshEnergy();
        _contexts.ui.ReplaceMainSongListUpdate(true);
    }
}
