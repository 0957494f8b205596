namespace Pandrel.Game;

/// <summary>The seven daily gifts, claimed in order: coins that an advertisement can double, or a role.</summary>
public sealed partial class SignInPanel : BasePopupPanel, IEventListener
{
    private const int Days = SignInExtensions.SignInDays;

    /// <summary>How long the popup stays after a claim.</summary>
    private const float CelebrationSeconds = 0.5f;

    private const float OfferSeconds = 0.5f;

    private readonly Button[] dayBtns = new Button[Days];
    private readonly TapText[] coinTexts = new TapText[Days];
    private readonly SceneObject[] flagImgs = new SceneObject[Days], doubleImgs = new SceneObject[Days];
    private readonly SceneObject[] effects = new SceneObject[Days];
    private SceneObject maskPanel = null!, touchPanel = null!;

    /// <summary>The day on offer, from 0, and its coins.</summary>
    private int theIdx, theCoin;

    private bool isDouble;
    private bool _leadsToDressUp;

    private SignInRewardInfoComponent Record => _contexts.userState.signInRewardInfo;

    private List<int> Rewards => _contexts.config.signInReward.value;

    public void RegisterListeners(Contexts contexts, IEntity? entity) =>
        Listen(Signals.Get<AdRewardSignal>(), OnAdReward);

    public void OnBtnClick(int idx)
    {
        if (idx < Record.day) _contexts.ui.Toast("alreadyReward");
        else if (idx > Record.day) _contexts.ui.Toast("cantsignin");
        else if (Record.IsClaimedToday()) _contexts.ui.Toast("rewardtomo");
        else Claim(idx);
    }

    public void OnGiveupBtn() => TakeCoins(doubled: false);

    public void OnAdBtn()
    {
        SoundPlayer.Instance.ButtonClick();
        AdPlayer.ShowRewardAd(Constants.AdDoubleSignInRewardAd);
    }

    public void OnClose() => Dismiss();

    protected override void OnStart()
    {
        foreach (var (day, button) in dayBtns.Index())
        {
            coinTexts[day].Value = Invariant($"x {Rewards[day]}");
            flagImgs[day].SetActive(day < Record.day);
            doubleImgs[day].SetActive((Record.doubleBit & (1 << day)) != 0);
            button.AddListener(() => OnBtnClick(day));

            var isDue = day == Record.day && !Record.IsClaimedToday();
            button.Object.Get<Animator>().Enabled = isDue;
            effects[day].SetActive(isDue);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();

        // The next popup would only flash up before the dress-up screen covers it. Coming back runs the chain anyway.
        if (!_leadsToDressUp) _contexts.ui.TriggerPopups();
    }

    /// <summary>The role of a day without coins: the last day has one of its own.</summary>
    private static int RoleOf(int idx) => idx == Days - 1 ? 3 : 2;

    private void Claim(int idx)
    {
        _contexts.analytics.LogEvent("ZovSignInfo", new() { ["day"] = idx, ["time"] = Record.time });
        (theIdx, theCoin) = (idx, Rewards[idx]);
        if (theCoin > 0) ShowDoublePanel(dayBtns[idx]);
        else TakeRole(RoleOf(idx));
    }

    private void ShowDoublePanel(Button button)
    {
        button.Object.Get<Animator>().Enabled = false;
        button.Object.LocalScale = Vector3.One;

        var prize = button.Object.Copy(maskPanel).Named("prize");
        prize.Get<Button>().Enabled = false;
        prize.TweenLocalMove(new Vector3(0, PrizeY, 0), OfferSeconds);
        prize.TweenScale(new Vector3(2, 2, 1), OfferSeconds);
        maskPanel.SetActive(true);
    }

    private void OnAdReward(string placeId)
    {
        if (placeId == Constants.AdDoubleSignInRewardAd) TakeCoins(doubled: true);
    }

    private void TakeCoins(bool doubled)
    {
        if (!maskPanel.IsActive) return;
        maskPanel.SetActive(false);

        // Another profile's record may have arrived while the offer was open.
        if (Record.day != theIdx) return;
        isDouble = doubled;
        if (doubled) theCoin = int.CreateSaturating(2L * theCoin);
        RecordDay();

        // A button or an advertisement's reward asks for it before the coins are paid in the same tick, whose one
        // save then holds the day and its coins.
        var before = _contexts.userState.coin.value;
        var after = int.CreateSaturating((long)before + theCoin);
        _contexts.userState.RequestCoins(theCoin);
        Object.SendUpwards(nameof(CoinFlyAnimation.HoldCoins), 2 * CelebrationSeconds);
        LeaveWith(nameof(MainPanel.ShowCoinAnim), new[] { before, after });
    }

    private void TakeRole(int roleId)
    {
        RecordDay();
        ItemKind.Roles.Equipped = roleId;
        Signals.Get<ChangeRoleSignal>().Dispatch(ItemKind.Roles.IndexOf(roleId), false);
        Services.UserState.AddRole(roleId);
        _contexts.ui.Toast("NewRole");
        _leadsToDressUp = true;
        LeaveWith(nameof(MainPanel.OnDressBtn));
    }

    private void RecordDay()
    {
        var doubleBit = Record.doubleBit | (isDouble ? 1 << theIdx : 0);
        _contexts.userState.RecordClaimDay();
        _contexts.userState.ReplaceSignInRewardInfo(theIdx + 1, TimeUtils.UtcNow(), doubleBit);
        DoGotAnim(theIdx);
    }

    private void DoGotAnim(int idx)
    {
        var button = dayBtns[idx];
        button.Enabled = false;
        flagImgs[idx].SetActive(true);
        doubleImgs[idx].SetActive(isDouble);
        var burst = Templates.Instantiate(SignInBurst.Path, button.Object.Parent);
        burst.LocalPosition = button.Object.LocalPosition;
        Object.SendUpwards(nameof(MainPanel.RefreshSignInIcon));
        SoundPlayer.Instance.Favorite();
    }

    /// <summary>Closes after the celebration, with a last message to the home screen.</summary>
    private void LeaveWith(string message, object? argument = null)
    {
        touchPanel.SetActive(true);
        After(CelebrationSeconds, () =>
        {
            Object.SendUpwards(message, argument);
            Close();
        });
    }
}
