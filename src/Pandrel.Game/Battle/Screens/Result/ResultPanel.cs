/*
 * Fills the screen from the battle state and then answers its buttons and the ad reward signal.
 * RefreshView works out _coins, which OnAdReward later counts up from, so a refresh has to come
 * before the reward. OnCreate hides what is left of the play, and OnStart puts the player's role
 * and weapon on show. OnAd only asks for an advertisement; the reward comes back through the
 * listener, which sets isAdWatched. OnHome reads that flag to decide about an interstitial, then
 * closes the panel and hands control to the battle steps.
 */
namespace Pandrel.Game;

/// <summary>Ends every play: what it achieved and earned, an advertisement for more coins, and the way home.</summary>
public sealed partial class ResultPanel : GameView, IEventListener
{
    /// <summary>Seconds until the home button appears.</summary>
    private const float HomeDelayWon = 1.4f, HomeDelayLost = 1.5f;

    /// <summary>Design units from the top of the screen that the shared picture shows.</summary>
    private const float ShareHeight = 880;

    /// <summary>
    /// Ordered from the first star to the last, because RefreshView lights them by index.
    /// </summary>
    private readonly SceneObject[] starImgs = new SceneObject[Constants.MostStars];
    private Picture songImage = null!, winBgImg = null!, loseBgImg = null!;
    private Text nameText = null!, authorText = null!, percentText = null!, comboText = null!, bestComboText = null!;
    private Text coinText = null!, adCoinText = null!;
    private Graphic percentImage = null!;
    private Button adBtn = null!, homeBtn = null!;
    private SceneObject player = null!;
    private Animator _animator = null!;
    private SceneObject ScorePanel = null!, coinPanel = null!, adButtonPanel = null!, backButtonPanel = null!;
    /// <summary>
    /// Set once, by OnAdReward. From then on OnAd asks for no further advertisement, a repeated
    /// reward is ignored, and OnHome leaves the interstitial flag alone.
    /// </summary>
    private bool isAdWatched;

    /// <summary>What the play itself earned.</summary>
    private int _coins;

    public override void RefreshView(Contexts contexts, IEntity entity)
    {
        var (song, battle, won) = (contexts.PlayedSong(), contexts.battle, Services.Battle.IsWinning());
        SongDisplay.SetSongNames(song, nameText, authorText);
        SongDisplay.SetSongImage(song, songImage);
        // With two stars, indexes 0 and 1 are shown and the rest hidden, so a refresh also clears
        // stars shown earlier.
        foreach (var (i, star) in starImgs.Index()) star.SetActive(i < Services.Battle.GetStars());

        // A lost play, or a won one without a winCoin component, counts as 0, which also hides the
        // coin panel below.
        _coins = won && battle.hasWinCoin ? battle.winCoin.value : 0;
        coinText.Value = won ? Invariant($"+{_coins}") : "0";
        coinPanel.SetActive(_coins != 0);
        adCoinText.Value = Invariant($"+{contexts.config.resultAdCoin.value}");

        SongDisplay.SetProgress(percentImage, percentText);
        var (hits, notes) = (battle.combo.count, Services.Battle.GetTotalCombo());
        comboText.Value = Invariant($"{hits}<size=30><color=#FFFFFFAA> / {notes}</color></size>");
        bestComboText.Value = Invariant($"{battle.combo.best}");

        homeBtn.Object.SetActive(false);
        // The button is hidden first and comes back after 1.4 seconds for a won play or 1.5 for a
        // lost one.
        After(won ? HomeDelayWon : HomeDelayLost, () => homeBtn.Object.SetActive(true));
        winBgImg.Object.SetActive(won);
        loseBgImg.Object.SetActive(!won);
        var background = won ? winBgImg : loseBgImg;
        // The picture is fetched only if the background has none yet, so a later refresh keeps it.
        background.Texture ??= ResultMoods.Background(won);
    }

    public void RegisterListeners(Contexts contexts, IEntity? entity) =>
        Listen(Signals.Get<AdRewardSignal>(), OnAdReward);

    public void OnAd()
    {
        SoundPlayer.Instance.ButtonClick();
        // Nothing is paid or shown here; OnAdReward waits for the signal that carries this same
        // place id.
        if (!isAdWatched) AdPlayer.ShowRewardAd(Constants.AdResultPanelRewardAd);
    }

    public void OnShare()
    {
        // Converts design units to pixels by the screen's width: on a screen 1.5 times as wide as
        // the design, 880 units become 1320 pixels.
        var height = Screen.Width / DesignResolution.Width * ShareHeight;
        // Y counts upwards, so the strip starts that height below the top edge and ends at the
        // screen's upper right corner.
        var strip = new Bounds(new Vector2(0, Screen.Height - height), Screen.Size);
        try
        {
            TextureUtils.CaptureCamera(Camera.Main!, strip, Constants.ShareResultFilePath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"ResultPanel, OnShare, {failure.Message}");
            _contexts.ui.Toast("ShareFailed");
            // Without a written picture there is nothing to upload, so a failed capture ends here.
            return;
        }

        // Players without an id share one folder; the time in milliseconds in the file name tells
        // their pictures apart.
        var uid = _contexts.userInfo.hasUserId ? _contexts.userInfo.userId.Id : "uidnull";
        StorageUtils.UploadFile(
            Invariant($"ShareResult/{uid}/{TimeUtils.UtcNowMS()}.jpg"), Constants.ShareResultFilePath,
            "UploadFileType_ShareResult");
        _contexts.ui.Toast("ShareSaved");
    }

    public void OnHome()
    {
        SoundPlayer.Instance.ButtonClick();
        Close();
        _contexts.battle.GoTo(BattleStep.BackHome);
        // After a watched reward advertisement the flag is not written at all and keeps whatever
        // value it had.
        if (!isAdWatched) GameCommon.ShouldShowInterAd = IsInterstitialDue();

        // The background stays, before the city, for the transition to sweep over.
        var background = Services.Battle.IsWinning() ? winBgImg : loseBgImg;
        background.BlocksInput = true;
        // Moved up beside the panel, the background no longer belongs to the closing panel's own
        // tree.
        background.Object.SetParent(Object.Parent);
    }

    protected override void OnCreate()
    {
        // The play and its display go, and the song's city stays behind the result.
        var cache = GameObjectCache.Instance;
        foreach (var part in cache.SceneObj.Children)
        {
            if (part != cache.SceneBg) part.SetActive(false);
        }
        // This panel may itself be among the display's children, so it is left out of the hiding
        // below.
        if (_contexts.ui.GetTopPanel() is { hasView: true } display)
        {
            foreach (var part in display.view.gameObject.Children)
            {
                if (part != Object) part.SetActive(false);
            }
        }
        DoForIpad();
    }

    protected override void OnStart()
    {
        var state = _contexts.userState;
        var role = Services.Config.GetRoleCnfById(state.roleId.value);
        // Replace returns the object to use from now on, so the field must take it before the
        // animator and the weapon are looked up.
        player = Suits.Replace(player, role.id, RoleAnimators.ResultPath);
        player.Get<Animator>().SetBool(RoleAnimators.Lost, !Services.Battle.IsWinning());
        // A player who has no weapon chosen gets the first one.
        player.Get<Weapon>().SwitchWeapon(state.hasWeaponId ? state.weaponId.value : ItemKind.FirstId, showEff: false);
    }

    /// <summary>A wide screen has no room below the role, so the coins and the buttons move under the score.</summary>
    private void DoForIpad()
    {
        // Serves the log line only; the decision below rests on the canvas height.
        const float designAspect = DesignResolution.Width / DesignResolution.Height2;
        Log.Info(Invariant($"DoForIpad {Screen.Aspect}  {designAspect}"));

        // In whole design units: a 9:16 screen is a fraction of one shorter than the design, and has all its room.
        if (MathF.Ceiling(Canvas.ScreenSize.Y) >= DesignResolution.Height2) return;

        // Stopped before the panels are placed, so that a running animation cannot move them
        // again.
        _animator.Enabled = false;
        var (score, width) = (ScorePanel.Position, coinPanel.Rect.Width);
        coinPanel.Position = score + new Vector3(160, -130, 0);
        // X comes from the coin panel's width alone and only Y is relative to the score: the home
        // button ends up 50 to the right of the advertisement button and 100 below it.
        backButtonPanel.Position = score with { X = width + 50, Y = score.Y - 300 };
        adButtonPanel.Position = score with { X = width, Y = score.Y - 200 };
    }

    /// <summary>An empty schedule has no interstitials.</summary>
    private bool IsInterstitialDue()
    {
        var (state, schedule) = (_contexts.userState, _contexts.config.resultInterInterval.value);
        // The day of registration counts as day 1.
        var day = TimeUtils.GetOffsetDays(TimeUtils.UtcNow(), state.regTime.value) + 1;
        // Relies on rows sorted by rising regDay: with rows for days 1, 3 and 7, day 5 takes the
        // row for 3. A day before the first row falls back to that row.
        var row = schedule.FindLast(row => day >= row.regDay) ?? schedule.FirstOrDefault();
        // With no row the interval is null, and a comparison with null is false.
        return state.battleCounter.value >= row?.interval;
    }

    /// <summary>The reward system pays the coins; the screen only shows them.</summary>
    private void OnAdReward(string placeId)
    {
        // The signal serves other placements too, and a second reward would start the count again.
        if (placeId != Constants.AdResultPanelRewardAd || isAdWatched) return;
        isAdWatched = true;
        adBtn.Object.SetActive(false);
        // RefreshView hides this panel when the play earned nothing, so it has to be shown before
        // coins fly to it.
        coinPanel.SetActive(true);
        FlyCoins(allFinishedCb: null);

        var total = _coins + _contexts.config.resultAdCoin.value;
        // _coins itself stays unchanged and only the text moves: 30 earned and 50 from the
        // advertisement count from 30 to 80, starting after a second and lasting one more.
        Tweens.To(Object, () => _coins, count => coinText.Value = Invariant($"{count}"), total, seconds: 1)
            .SetEase(Ease.InSine).SetDelay(1);
    }
}
