/*
 * Shows a play as it goes on and decides when the player may start, pause or leave it. RefreshView
 * fills in the song, OnCreate and OnStart set up the start layer, the video and the recharge
 * offer, and OnTick reads progress and stars from Services.Battle. Combo and charges arrive
 * through entity listeners, rewards and the video's state as signals. The start button is switched
 * from several of these places, so a change to one has to be checked against the others.
 */
using static Pandrel.Engine.KYoutubeVideoState;

namespace Pandrel.Game;

/// <summary>
/// The display of a play: its progress, stars and hits, and the way into the run, the first time or again.
/// </summary>
public sealed partial class BattlePanel : GameView, IEventListener, IAnyComboListener, IAnyRechargeWeaponListener
{
    private const float VideoShowDelay = 1;

    private const float PercentSize = 28;

    /// <summary>Seconds in which Start comes up once the screen is uncovered.</summary>
    private const float StartFadeSeconds = 0.2f;

    /// <summary>Made once, so that a running tick allocates nothing.</summary>
    private static readonly string[] Percents =
        [.. Enumerable.Range(0, 101).Select(n => SongDisplay.Percent(n, PercentSize))];

    private readonly SceneObject[] starImgs = new SceneObject[Constants.MostStars];
    private Button backBtn = null!, startBtn = null!;
    private Text comboText = null!, percentText = null!, nameText = null!, authorText = null!;
    private Image bgImage = null!, touchMask = null!;
    private SceneObject guidePanel = null!, topLayout = null!, startLayer = null!;
    private Picture songImage = null!;
    private Graphic percentImg = null!;
    private SongLibEntity? songEntity;

    private BattleContext Battle => _contexts.battle;

    /// <summary>The song's sound comes from its video, so the run cannot start without that.</summary>
    private bool NeedsVideo => songEntity is { IsAlive: true, youtubeID.value: not "" };

    public override void RefreshView(Contexts contexts, IEntity entity)
    {
        startBtn.AddListener(DoStartGameAnim);
        songEntity = contexts.PlayedSong();
        SongDisplay.SetSongNames(songEntity, nameText, authorText);
        SongDisplay.SetSongImage(songEntity, songImage);
        (comboText.Value, percentImg.FillAmount, percentText.Value) = ("0", 0, "0%");
        // A song without a video can start at once. With one, the button stays off until the
        // player has reported a state; a later pause signal then turns it on.
        startBtn.Object.SetActive(!NeedsVideo || YoutubePlayer.sVideoState != WKYoutubeVideoStateNone);
    }

    public void RegisterListeners(Contexts contexts, IEntity? entity)
    {
        var (combo, charges) = (contexts.battle.comboEntity!, contexts.battle.rechargeWeaponEntity!);
        combo.AddAnyComboListener(this);
        charges.AddAnyRechargeWeaponListener(this);
        WhenDestroyed(() =>
        {
            // The entities are held from registration on, so the listeners come off the same ones;
            // one that has died by then is skipped.
            if (combo.IsAlive) combo.RemoveAnyComboListener(this);
            if (charges.IsAlive) charges.RemoveAnyRechargeWeaponListener(this);
        });
        Listen(Signals.Get<AdRewardSignal>(), OnAdReward);
    }

    public void OnAnyCombo(BattleEntity entity, int best, int count)
    {
        comboText.Value = Invariant($"{count}");
        comboText.Object.Get<Animator>().Play(Bump);
    }

    public void OnBack()
    {
        // The display outlives its play by the few ticks that the next screen takes to cover it.
        if (Battle.battleStep.Step is BattleStep.None or BattleStep.Result or BattleStep.BackHome) return;
        RemoveCountAnim();
        startBtn.Object.SetActive(false);
        // Before the run there is nothing to pause, so back leads home from EnterScene and pauses
        // from the other steps that get this far.
        Battle.GoTo(Battle.battleStep.Step == BattleStep.EnterScene ? BattleStep.BackHome : BattleStep.PauseBattle);
    }

    protected override void OnCreate()
    {
        _timeGo = Templates.Load("Prefabs/Skeletons/daojishi_dh");
        touchMask.Object.SetActive(false);
        startLayer.SetActive(!LoadScene.IsCovering);
        if (_contexts.game.isLiuhai) topLayout.Position -= new Vector3(0, ScreenKit.NotchRoom, 0);
        Listen(Signals.Get<YoutubeStateSignal>(), OnYoutubeStateSignal);
    }

    protected override void OnStart()
    {
        guidePanel.SetActive(false);
        StartRoutine(ShowYoutube());
        StartRoutine(UncoverStart());
        OfferRecharge();
        ResultMoods.Prepare();
        Object.Prepare();
    }

    protected override void OnTick()
    {
        UpdateStarsView();
        var progress = Services.Battle.GetTimeProgress();
        percentImg.FillAmount = progress / 100;
        // The cast cuts the fraction off, so 99.9 still shows 99%. Percents has entries for 0 to
        // 100 only, so progress must stay in that range.
        percentText.Value = Percents[(int)progress];
    }

    private void UpdateStarsView()
    {
        foreach (var star in starImgs.AsSpan(0, Math.Min(Services.Battle.GetStars(), starImgs.Length)))
            star.SetActive(true);
    }

    /// <summary>Start can be seen and pressed only once the way in has left the whole screen.</summary>
    private IEnumerator<Wait> UncoverStart()
    {
        if (startLayer.IsActive) yield break;
        while (LoadScene.IsCovering) yield return Wait.Tick;
        startLayer.SetActive(true);
        var fade = startLayer.Get<Fade>();
        fade.Alpha = 0;
        fade.TweenAlpha(1, StartFadeSeconds);
    }

    private IEnumerator<Wait> ShowYoutube()
    {
        yield return Wait.Seconds(VideoShowDelay);
        var hasVideo = NeedsVideo || songEntity is { IsAlive: true, muteYoutubeId.value: not "" };
        // The song may have gone or the play been left during the wait, so both are checked only
        // now. A muted video is shown too, though the start does not depend on it.
        if (hasVideo && Battle.battleStep.Step != BattleStep.None) YoutubePlayer.setVisible(true);
    }

    private void OnAdReward(string placeId)
    {
        // Both recharge placements are granted here: this display's own button asks for the first,
        // the popup for the second. A revival reward instead offers the start again and takes the
        // touch mask away.
        if (placeId is Constants.AdRechargeWeaponRewardAd or Constants.AdRechargeWeaponExRewardAd) Recharge();
        if (placeId != Constants.AdRevivalPanelRewardAd) return;
        OfferStart(true);
        touchMask.Object.SetActive(false);
    }

    private void OnYoutubeStateSignal(KYoutubeVideoState videoState)
    {
        // Start belongs to a paused video; in any other state it goes, and the recharge offer with
        // it. A pause during a fall, a count-in or the exit popup does not bring it back, since
        // the player is not at the start then.
        if (videoState != WKYoutubeVideoStatePaused)
        {
            startBtn.Object.SetActive(false);
            WithdrawRechargeOffer();
        }
        else if (Services.Battle.GetBattleState() != BattleState.Fall && !_isCounting &&
                 !_contexts.ui.IsOpen("Ui/BattleUI/BattleExitPanel"))
        {
            startBtn.Object.SetActive(true);
        }
    }
}
