/*
 * Runs a countdown that ends in a revival advertisement, a refusal or a timeout. OnCreate prepares
 * earnCoin and the analytics parameters, which RefreshView, OnClose and Report rely on. OnTick
 * counts only while neither clickAdFlag nor clickBackFlag is set. A rewarded advertisement just
 * closes the panel, whereas refusal and timeout go through CloseEvent, which also moves the battle
 * on to its result.
 */
namespace Pandrel.Game;

/// <summary>
/// Offers a fallen runner a revival against a countdown, and asks once more if giving up would lose coins.
/// </summary>
public sealed partial class RevivalPanel : BasePopupPanel, IEventListener
{
    /// <summary>
    /// Zero is counted as well, so the whole run takes about 16 seconds.
    /// </summary>
    private const int CountdownSeconds = 15;

    /// <summary>The close button appears once the countdown is below this.</summary>
    private const int showBackBtnTime = 14;

    private SceneObject firstPanel = null!, secondPanel = null!, _adPlayTip = null!;
    private Graphic percentImage = null!, timeImage = null!;
    private Text percentText = null!, timeText = null!, coinText = null!;
    private TapText tipText = null!;
    private Button closeBtn = null!;

    /// <summary>Seconds until the countdown's next step.</summary>
    private float delayTime = 1;

    /// <summary>The countdown's number.</summary>
    private int totalDelayTime = CountdownSeconds;

    /// <summary>
    /// Both halt the countdown: clickAdFlag until an advertisement closes, clickBackFlag for good,
    /// since nothing clears it.
    /// </summary>
    private bool clickAdFlag, clickBackFlag;

    /// <summary>What the stars so far would earn in a won play.</summary>
    private int earnCoin;
    private Dictionary<string, object?> logParams = [];

    public override void RefreshView(Contexts contexts, IEntity entity)
    {
        var config = contexts.config;
        SongDisplay.SetProgress(percentImage, percentText);
        // The best possible win: a last multiple of 3, a base of 10 and an extra of 5 give 35. An
        // empty list leaves only the extra.
        var best = (int)(config.winCoinMultiple.value.LastOrDefault() * config.winCoin.value + config.winCoinEx.value);
        if (contexts.battle.IsAdPlay()) tipText.Value = "";
        else tipText.Format("Revival?", best);
        _adPlayTip.SetActive(contexts.battle.IsAdPlay());
        timeText.Value = Invariant($"{totalDelayTime}");
        coinText.Value = Invariant($"+ {earnCoin}");
    }

    public void RegisterListeners(Contexts contexts, IEntity? entity)
    {
        Listen(Signals.Get<AdRewardSignal>(), OnAdReward);
        Listen(Signals.Get<AdCloseSignal>(), OnAdClosed);
    }

    public void OnAd()
    {
        clickAdFlag = true;
        SoundPlayer.Instance.ButtonClick();
        Report("ZovClickRevival");
        AdPlayer.ShowRewardAd(Constants.AdRevivalPanelRewardAd);
    }

    public void OnClose()
    {
        SoundPlayer.Instance.ButtonClose();
        // The second page appears only where there are coins to lose; on that page firstPanel is
        // inactive, so the next press refuses for good.
        if (firstPanel.IsActive && earnCoin > 0 && !_contexts.battle.IsAdPlay())
        {
            firstPanel.SetActive(false);
            secondPanel.SetActive(true);
            Report("ZovShowRevivalAgain");
        }
        else
        {
            // Tells a refusal on the second page from one on the first, which is why the flag is
            // set only at the end of the method.
            Report(clickBackFlag ? "ZovRefuseRevivalAgain" : "ZovRefuseRevival");
            CloseEvent();
        }
        clickBackFlag = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var (songId, stars) = (_contexts.battle.playSongId.value, Services.Battle.GetStars());
        // Each opening of the panel gets its own id.
        _contexts.battle.ReplaceRevivalGUID(Chance.Uuid().ToString());
        var earlierRevivals = _contexts.songRecord.RecordOf(songId)?.revivalTime ?? 0;
        logParams = _contexts.DescribePlay(songId, stars, earlierRevivals);
        logParams.Remove("isWinning");
        Report("ZovShowRevival");

        firstPanel.SetActive(true);
        secondPanel.SetActive(false);
        var config = _contexts.config;
        // With multiples 1, 2, 3 and a base of 10, two stars give 20. No stars means index -1,
        // which yields 0 and so skips the second page.
        earnCoin = (int)(config.winCoinMultiple.value.ElementAtOrDefault(stars - 1) * config.winCoin.value);
    }

    protected override void OnTick()
    {
        // IsClosing keeps a timed-out panel from counting on and calling CloseEvent again.
        if (clickAdFlag || clickBackFlag || IsClosing) return;
        delayTime -= Clock.Delta;
        // Divided by 16 because a full second is left at the start: (15 + 1) / 16 is a full ring.
        // A step from 15 + 0 to 14 + 1 leaves the sum unchanged, so the ring drains without a jump
        // and is empty as 0 runs out.
        timeImage.FillAmount = (totalDelayTime + delayTime) / (CountdownSeconds + 1);
        if (delayTime >= 0) return;

        delayTime = 1;
        timeText.Value = --totalDelayTime < 0 ? "-" : Invariant($"{totalDelayTime}");
        timeText.Object.Get<Animator>().Play(Beat);
        SoundPlayer.Instance.RevivalCount();
        // A timeout skips OnClose, so no refusal event is logged.
        if (totalDelayTime < 0) CloseEvent();
        // First true at 13, two steps into the countdown.
        if (totalDelayTime < showBackBtnTime) closeBtn.Object.SetActive(true);
    }

    private void OnAdReward(string placeId)
    {
        // No step to the result is made here, unlike in CloseEvent.
        if (placeId == Constants.AdRevivalPanelRewardAd) Close();
    }

    /// <summary>
    /// Counting resumes from 15, unless clickBackFlag holds it on the second page.
    /// </summary>
    private void OnAdClosed(string placeId) => (clickAdFlag, totalDelayTime) = (false, CountdownSeconds);

    private void CloseEvent()
    {
        Close();
        _contexts.battle.GoTo(BattleStep.Result);
    }

    /// <summary>
    /// Each event gets its own copy, so the parameters kept for later events stay as they are.
    /// </summary>
    private void Report(string eventName) => _contexts.analytics.LogEvent(eventName, new(logParams));
}
