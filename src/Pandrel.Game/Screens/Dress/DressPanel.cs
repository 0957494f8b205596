/*
 * Runs the dress-up screen from opening to closing. Taps and signals change the selected tab and
 * the previewed ids, and refreshes and further signals then bring the bar, cards and stage in
 * line. Previewing is separate from equipping: leaving the weapon tab returns the role to the
 * equipped weapon, and leaving the screen returns the stage to the equipped role. The active touch
 * blocker marks the closing phase, from OnBack until the sheet's leaving tween ends in
 * AfterBackAnimEvent.
 */
namespace Pandrel.Game;

/// <summary>
/// The dress-up screen: tabs of role and weapon cards below the stage, on which the chosen card is tried on.
/// </summary>
public sealed partial class DressPanel : GameView, IEventListener, IAnyCoinListener
{
    private const int RoleTab = 1, ArmsTab = 2, LotteryTab = 3;
    private const string Arrive = "1", Leave = "2";
    private const float TabSeconds = 0.1f;

    private SceneObject _tabIndexImg = null!, topLayout = null!, bottomLayout = null!, touchPanel = null!;
    private GreyOut _tabImgRole = null!, _tabImgArms = null!, _tabImgLottry = null!;
    private Toggle _tabBtnRole = null!, _tabBtnArms = null!, _tabBtnLottery = null!;
    private SceneObject _panel1 = null!, _panel2 = null!, _panel3 = null!;
    private SceneObject roleRedPoint = null!, weaponRedPoint = null!;
    private ListView _roleCardList = null!, _weaponCardList = null!;
    private CoinFlyAnimation _flights = null!;

    private int _selTabIdx = RoleTab;

    /// <summary>What is being tried on, which need not be owned.</summary>
    private int _selRoleId = ItemKind.FirstId, _selWeaponId = ItemKind.FirstId;

    private bool IsLeaving => touchPanel.IsActive;

    public void RegisterListeners(Contexts contexts, IEntity? entity)
    {
        contexts.userState.CreateEntityFor(this).AddAnyCoinListener(this);
        _flights.ShowCoins(contexts.userState.coin.value);
        Listen(Signals.Get<ChangeRoleSignal>(), OnChangeRoleSignal);
        Listen(Signals.Get<ChangeWeaponSignal>(), OnChangeWeaponSignal);
        Listen(Signals.Get<AdRewardSignal>(), OnAdReward);
        Listen(Signals.Get<RoleActionSignal>(), OnRoleAction);
    }

    public void OnTabRole() => SelectTab(RoleTab, _tabBtnRole);

    public void OnTabArms()
    {
        SelectTab(ArmsTab, _tabBtnArms);
        var lastLine = Math.Max((_weaponCardList.CellsCount - 1) / WeaponColumns, 1);
        var line = ItemKind.Weapons.IndexOf(_selWeaponId) / WeaponColumns;
        _weaponCardList.Object.FindAbove<ScrollView>()!.Progress = (float)line / lastLine;
    }

    public void OnTabLottery() => SelectTab(LotteryTab, _tabBtnLottery);

    public void OnCoin() => _contexts.ui.Popup("Ui/Misc/CoinPanel");

    public void OnAnyCoin(UserStateEntity entity, int value)
    {
        if (!IsLive) return;
        RefreshCards();
        _flights.FollowCoins(value);
    }

    public void OnBack()
    {
        SoundPlayer.Instance.ButtonClose();
        HoldWeaponInUse();
        topLayout.SetActive(false);
        // Must come before the signals below: OnRoleAction ignores the Dance sent there because
        // IsLeaving is already true.
        touchPanel.SetActive(true);
        bottomLayout.Get<TweenSet>().Restart(Leave);
        Signals.Get<DoCameraActionSignal>().Dispatch(false);
        // Undoes a role that was merely tried on, so the stage goes back to the equipped one.
        Signals.Get<ChangeRoleSignal>().Dispatch(ItemKind.Roles.IndexOf(ItemKind.Roles.Equipped), true);
        Signals.Get<RoleActionSignal>().Dispatch(RoleActionType.Dance);
    }

    public void AfterBackAnimEvent()
    {
        Close();
        Signals.Get<ShowDressSignal>().Dispatch(false);
    }

    protected override void OnCreate()
    {
        // The template leaves NotchRoom above the top bar, and this takes it back when isLiuhai is
        // false.
        if (!_contexts.game.isLiuhai) topLayout.Position += ScreenKit.NotchRoom * Vector3.UnitY;
        PreviewWhatIsInUse();
    }

    protected override void OnStart()
    {
        OnTabRole();
        bottomLayout.Get<TweenSet>().Restart(Arrive);
        RefreshRedPoint();
    }

    private void PreviewWhatIsInUse() =>
        (_selRoleId, _selWeaponId) = (ItemKind.Roles.Equipped, ItemKind.Weapons.Equipped);

    /// <summary>A weapon is tried on only on its own tab: anywhere else the role holds the one in use.</summary>
    private void HoldWeaponInUse()
    {
        if (_selWeaponId == ItemKind.Weapons.Equipped) return;
        Signals.Get<ChangeWeaponSignal>().Dispatch(ItemKind.Weapons.IndexOf(ItemKind.Weapons.Equipped));
    }

    private void SelectTab(int tab, Toggle button)
    {
        SoundPlayer.Instance.SwitchTab();
        // Set before the bar is refreshed below, since Kind and Previewed depend on it.
        _selTabIdx = tab;
        button.Select();
        // Stops a slide still under way, so that two quick tab changes do not pull the marker both
        // ways.
        _tabIndexImg.KillTweens();
        _tabIndexImg.TweenLocalX(button.Object.LocalPosition.X, TabSeconds).SetEase(Ease.OutSine);

        Show(RoleTab, _tabImgRole, _panel1);
        Show(ArmsTab, _tabImgArms, _panel2);
        Show(LotteryTab, _tabImgLottry, _panel3);
        if (tab != ArmsTab) HoldWeaponInUse();
        RefreshObtainPanels();

        // The page's list makes its cells first.
        After(TabSeconds, AnnouncePreviewedCard);

        void Show(int own, GreyOut picture, SceneObject page)
        {
            picture.Enabled = own != tab;
            page.SetActive(own == tab);
        }
    }

    /// <summary>
    /// Moves the highlight without a change signal, so the previewed ids and the bar stay as they
    /// are. The tab is read when this runs, not when the delay began; the guide tab announces
    /// nothing.
    /// </summary>
    private void AnnouncePreviewedCard()
    {
        if (_selTabIdx == RoleTab) Signals.Get<ClickRoleCardSignal>().Dispatch(ItemKind.Roles.IndexOf(_selRoleId));
        if (_selTabIdx == ArmsTab)
            Signals.Get<ClickWeaponCardSignal>().Dispatch(ItemKind.Weapons.Offered.IndexOf(_selWeaponId));
    }

    private void RefreshRedPoint()
    {
        weaponRedPoint.SetActive(Services.UserState.ShouldShowWeaponBadge());
        roleRedPoint.SetActive(Services.UserState.ShouldShowRoleBadge());
    }

    /// <summary>
    /// When VIP begins or ends, the items change hands and the role is set dancing, even while this screen is open.
    /// </summary>
    private void OnRoleAction(RoleActionType action)
    {
        if (action != RoleActionType.Dance || IsLeaving) return;
        // The delay lets the Dance signal reach its other listeners before Stand is sent. Stand
        // comes back to this method too, where the first check drops it. Back may be pressed
        // meanwhile, hence the second look at IsLeaving.
        After(Clock.Delta, () =>
        {
            if (IsLeaving) return;
            PreviewWhatIsInUse();
            Signals.Get<RoleActionSignal>().Dispatch(RoleActionType.Stand);
            AnnouncePreviewedCard();
            RefreshOwnership();
        });
    }
}
