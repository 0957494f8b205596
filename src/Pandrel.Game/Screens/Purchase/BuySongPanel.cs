/*
 * Runs the song purchase popup. RefreshView reads the song from the parameters, shows it and
 * starts the trial; after that, listeners keep the buttons in step with the coins and the
 * remaining advertisements. Price minus coins decides between buying and the advertisement. OnBuy
 * only files a purchase request and closes, while a rewarded advertisement leaves the popup open
 * and flies the coins into its purse. The trial's signals tint the cover.
 */
using System.Globalization;

namespace Pandrel.Game;

/// <summary>
/// Sells the song that the parameters "songIdx" and "songId" name or, while the coins fall short, offers the coin
/// advertisement.
/// </summary>
public sealed partial class BuySongPanel : SongPopup, IEventListener, IAnyCoinAdTimesListener, IAnyCoinListener
{
    private const float TrialDelay = 0.5f;

    /// <summary>The cover's tint while the trial loads or plays.</summary>
    private static readonly Colour deepGrey = new(0.4f, 0.4f, 0.4f, 1);

    private AdOffer adButton = null!;
    private SceneObject buyButton = null!, purse = null!;
    private TapText priceText = null!, tipText = null!;
    private ListenIndicator _indicator = null!;
    private CoinFlyAnimation _flights = null!;
    /// <summary>
    /// Passed on to the purchase request only; the price is looked up through _songId.
    /// </summary>
    private int _songIndex;
    private string _songId = "";
    /// <summary>
    /// The home screen if one is loaded, otherwise null, and then the purse stays where the
    /// template put it.
    /// </summary>
    private MainPanel? _home;

    private UserStateContext State => _contexts.userState;

    /// <summary>None when the song list has lost the song.</summary>
    private int? Price =>
        _contexts.songList.GetEntityWithSongListItem(Services.Config.GetSongIndex(_songId))?.songListItem.price;

    public override void RefreshView(Contexts contexts, IEntity entity)
    {
        _home = Scenes.Roots.SelectMany(root => root.FindAll<MainPanel>()).FirstOrDefault();
        // A parameter that is missing or of another type becomes 0 or "". Both fields must be set
        // before the calls below, since the trial and Price depend on _songId.
        _songIndex = Parameters.GetValueOrDefault("songIdx") as int? ?? 0;
        _songId = Parameters.GetValueOrDefault("songId") as string ?? "";
        _flights.ShowCoins(State.coin.value);
        ShowSong(_songId, TrialDelay);
        _indicator.Follow(_songId);
        priceText.Value = Price?.ToString(CultureInfo.InvariantCulture) ?? "";
        RefreshCoinAd();
    }

    public void RegisterListeners(Contexts contexts, IEntity? entity)
    {
        var listener = State.CreateEntityFor(this);
        listener.AddAnyCoinAdTimesListener(this);
        listener.AddAnyCoinListener(this);
        Listen(Signals.Get<AdRewardSignal>(), OnAdReward);
        // The tint follows any trial signal, whichever song it names, and goes back to white on a
        // stop.
        Listen(Signals.Get<Mp3ListenLoadSignal>(), _ => songImage.Colour = deepGrey);
        Listen(Signals.Get<Mp3ListenPlaySignal>(), _ => songImage.Colour = deepGrey);
        Listen(Signals.Get<Mp3ListenStopSignal>(), _ => songImage.Colour = Colour.White);
    }

    public void OnAnyCoinAdTimes(UserStateEntity entity, int value) => RefreshCoinAd();

    /// <summary>
    /// Coins change only which button shows; the badge and the amount depend on the advertisement
    /// count, which has its own listener.
    /// </summary>
    public void OnAnyCoin(UserStateEntity entity, int value) => RefreshBtn();

    public void OnBuy()
    {
        // The coins are not compared here: RefreshBtn hides this button while some are missing.
        SoundPlayer.Instance.ButtonClick();
        Close();
        _contexts.songRecord.CreateEntity().AddDoPurchase(_songIndex, _songId);
    }

    public void OnAd()
    {
        if (State.coinAdTimes.value <= 0) return;
        SoundPlayer.Instance.ButtonClick();
        AdPlayer.ShowRewardAd(Constants.AdCoinSongPanelRewardAd);
    }

    public void OnListen() => ToggleTrial(_songId);

    public void OnClose() => Dismiss();

    protected override void OnCreate()
    {
        base.OnCreate();
        // Silences a trial still running from elsewhere before this popup starts its own in
        // RefreshView.
        Services.Mp3Listen.StopTrailMp3();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Tells listeners elsewhere that this song's trial is over, however the popup was closed.
        Signals.Get<Mp3ListenStopSignal>().Dispatch(_songId);
    }

    /// <summary>
    /// The coins show once: the purse lies over the counter of the screen below, undimmed, even while the popup grows.
    /// </summary>
    protected override void OnLateTick()
    {
        if (_home is not { IsAlive: true } home) return;
        var counter = home.CoinCounter;
        purse.Position = counter.Position;
        // Cancels the popup's own scale. While the popup has grown to 0.5 and the counter is at 1,
        // the purse gets 1 / 0.5 = 2 and so appears at the counter's size.
        purse.LocalScale = counter.WorldScale / Object.WorldScale * Vector3.One;
    }

    private void RefreshCoinAd()
    {
        adButton.ShowCoins(_contexts);
        RefreshBtn();
    }

    private void RefreshBtn()
    {
        // Without a price the difference is null and the buttons stay as they are. With a price of
        // 300 and 250 coins, 50 are missing and the advertisement shows; at 300 coins the
        // difference is 0 and the song can be bought.
        if (Price - State.coin.value is not { } missing) return;
        adButton.Object.SetActive(missing > 0);
        buyButton.SetActive(missing <= 0);
        if (missing <= 0) tipText.str = "BuySongTip";
        else tipText.Format(State.coinAdTimes.value > 0 ? "BuySongShort" : "BuySongShortLater", missing);
    }

    /// <summary>The signal comes before the grant, so the counts read here are those from before it.</summary>
    private void OnAdReward(string placeId)
    {
        if (placeId == Constants.AdCoinSongPanelRewardAd)
            _flights.ShowCoinAnim(adButton.Object, State.coin.value, State.coin.value + _contexts.NextCoinAdReward());
    }
}
