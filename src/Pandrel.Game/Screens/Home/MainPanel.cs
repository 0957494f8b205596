namespace Pandrel.Game;

/// <summary>
/// The home screen: counters and entries over the dancing role, and the song list from which every play starts.
/// </summary>
public sealed partial class MainPanel : GameView, IEventListener, IAnyMainSongListUpdateListener
{
    /// <summary>How much higher the list and its backdrop reach on a screen without a notch.</summary>
    private const float ListLift = 80;

    private const float SettleSeconds = 0.2f;
    private const float DressOpeningSeconds = 0.45f;

    private SceneObject bg = null!, topLayout = null!, scrollLayout = null!, touchPanel = null!;
    private ListView songList = null!;
    private CoinFlyAnimation _flights = null!;

    /// <summary>The pill that shows the coins, which a popup over this screen may cover with its own.</summary>
    internal SceneObject CoinCounter => _flights.coinImage.Parent!;

    /// <summary>The dress-up screen was opened from here, so the list stays where it is on the way back.</summary>
    private bool _openDressFlag;

    public override void RefreshView(Contexts contexts, IEntity entity)
    {
        _flights.ShowCoins(State.coin.value);
        RefreshEnergy();
    }

    public void RegisterListeners(Contexts contexts, IEntity? entity)
    {
        contexts.ui.CreateEntityFor(this).AddAnyMainSongListUpdateListener(this);
        ListenToPlayer(contexts);
        Listen(Signals.Get<AdRewardSignal>(), OnAdReward);
        Listen(Signals.Get<PlaySongSignal>(), OnPlaySong);
    }

    public void OnAnyMainSongListUpdate(UiEntity entity, bool value)
    {
        if (value) songList.ReFillData();
    }

    public void OnCoin() => _contexts.ui.Popup("Ui/Misc/CoinPanel");

    public void OnEnergy()
    {
        if (_contexts.billing.isVip) _contexts.ui.Toast("VipEnergyTip");
        else _contexts.ui.Popup("Ui/Misc/EnergyVipPanel");
    }

    public void OnAd()
    {
        if (State.coinAdTimes.value <= 0) _contexts.ui.Toast("CDing");
        else AdPlayer.ShowRewardAd(Constants.AdMainPanelRewardAd);
    }

    public void OnSetting() => _contexts.ui.Popup("Ui/SettingUI/SettingPanel");

    public void OnSignInBtn() => _contexts.ui.Popup("Ui/SignInUI/SignInPanel");

    /// <summary>The button, and a message from the sign-in popup.</summary>
    public void OnDressBtn()
    {
        if (!IsLive || _openDressFlag) return;
        topLayout.SetActive(false);
        SoundPlayer.Instance.ButtonClick();
        touchPanel.SetActive(true);
        Signals.Get<ShowDressSignal>().Dispatch(true);
        Signals.Get<RoleActionSignal>().Dispatch(RoleActionType.Stand);
        After(DressOpeningSeconds, () =>
        {
            touchPanel.SetActive(false);
            _contexts.ui.Panel("Ui/DressUI/DressPanel");
        });
        Signals.Get<DoCameraActionSignal>().Dispatch(true);
        _openDressFlag = true;
    }

    /// <summary>A message from a popup that has paid coins.</summary>
    /// <param name="data">The count before and the count after.</param>
    public void ShowCoinAnim(int[] data) => _flights.ShowCoinAnim(data[0], data[1]);

    protected override void OnCreate()
    {
        AdaptLayout();
        RefreshPlayer();
    }

    protected override void OnEnable()
    {
        topLayout.SetActive(true);
        touchPanel.SetActive(true);
        After(SettleSeconds, DelayShowFlyCoins);

        // The cells are enabled after this screen, and take no notice until then.
        After(0, () => Signals.Get<UpdateCellSignal>().Dispatch(true));
        if (!_openDressFlag) After(Clock.Delta, LocalLastPlaySong);
        _openDressFlag = false;
        RefreshDressUpIcon();
    }

    private void AdaptLayout()
    {
        var lift = (DesignResolution.Height / DesignResolution.Width * Screen.Width - Screen.Height) / Screen.Height;
        if (!_contexts.game.isLiuhai)
        {
            bg.Position += ListLift * Vector3.UnitY;
            topLayout.Position += ScreenKit.NotchRoom * Vector3.UnitY;
            lift += ListLift;
        }
        scrollLayout.Position += lift * Vector3.UnitY;

        // The list hangs by its top edge and reaches down to the bottom of the screen.
        scrollLayout.Rect.Height = scrollLayout.Position.Y + TransformUtils.CanvasHeight() / 2;
    }

    /// <summary>
    /// Flies in the coins of the play that the player is back from, and then lets the automatic popups come.
    /// </summary>
    private void DelayShowFlyCoins()
    {
        var seconds = 0f;
        if (_contexts.ui is { hasFlyCoins: true, flyCoins: var pending })
        {
            if (pending.playAnim && pending.oriCoins < State.coin.value)
                seconds = _flights.ShowCoinAnim(pending.oriCoins, State.coin.value);
            _contexts.ui.ReplaceFlyCoins(Constants.NoCoinFlight, false);
        }
        After(seconds, CheckOtherPanel);
        After(seconds, DeactiveTouchPanel);
    }

    private void CheckOtherPanel() => _contexts.ui.TriggerPopups();

    private void DeactiveTouchPanel() => touchPanel.SetActive(false);

    private void LocalLastPlaySong()
    {
        var songId = Services.Storage.LoadOr(SaveKeys.LastPlaySongId, "");
        if (songId != "") songList.GotoIndex(Math.Max(Services.Config.GetSongIndex(songId) - 1, 0), 0);
    }

    /// <summary>The signal comes before the grant, so the counts read here are those from before it.</summary>
    private void OnAdReward(string placeId)
    {
        if (!IsLive) return;
        switch (placeId)
        {
            case Constants.AdMainPanelRewardAd or Constants.AdCoinPanelRewardAd:
                _flights.ShowCoinAdReward();
                break;
            case Constants.AdEnergePanelRewardAd:
                _flights.ShowEnergyAnim(
                    State.energy.value - _contexts.config.addEnergyByWatchAd.value, State.energy.value);
                break;
            case Constants.AdPlayAdSongRewardAd when _contexts.battle.IsAdPlay():
                OnPlaySong(_contexts.battle.adPlaySong.songIndex, isAdPlay: true);
                break;
        }
    }

    private void OnPlaySong(int songIndex, bool isAdPlay)
    {
        var battle = _contexts.battle;
        if (battle is { hasBattleStep: true, battleStep.Step: not BattleStep.None })
        {
            Log.Info("wrong BattleStep");
            return;
        }
        if (_contexts.songList.GetEntityWithSongListItem(songIndex) is not { songListItem.song_id: var songId }) return;

        if (!isAdPlay) battle.ReplaceAdPlaySong(0);
        _contexts.analytics.LogEvent("ZovClickMainSongPlay", new() { ["songId"] = songId });
        battle.ReplaceBattleStep(songId, BattleStep.ValidateSongId);
    }
}
