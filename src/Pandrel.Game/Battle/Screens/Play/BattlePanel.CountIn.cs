using static Pandrel.Engine.KYoutubeVideoState;

namespace Pandrel.Game;

// The way into the run, the first time or again: the start button, the guide and the three, two, one.
public sealed partial class BattlePanel
{
    /// <summary>Seconds that the guide has to itself before the numbers begin.</summary>
    private const float CountInPause = 1;

    private bool _isPlayed, _isCounting;
    private SceneObject? _countAnim;
    private Template _timeGo = null!;

    public void DoStartGameAnim()
    {
        if (_isCounting) return;
        _isCounting = true;

        // What loading, a pause or a fall left behind goes now, beside the count-in: the run itself must not wait
        // for a full collection, and would otherwise build on top of it all.
        Resources.UnloadUnused();
        backBtn.Object.SetActive(false);
        OfferStart(false);
        WithdrawRechargeOffer();
        Services.Battle.ChangePlayerAnimState(PlayerAnimState.Ready, -1);
        guidePanel.SetActive(true);
        After(CountInPause, CountDown);
        SoundPlayer.Instance.BattleStart();
    }

    /// <summary>Sent up by the exit popup.</summary>
    public void ContinueGame()
    {
        // The video's next pause brings the start button back. Past the song's end it reports nothing more.
        var awaitsVideo = NeedsVideo && YoutubePlayer.sVideoState != WKYoutubeVideoStatePaused;
        if (awaitsVideo && Services.Battle.GetTimeProgress() < 100) return;
        if (_isPlayed) DoStartGameAnim();
        else OfferStart(true);
    }

    private void OfferStart(bool offered)
    {
        bgImage.Object.SetActive(offered);
        startBtn.Object.SetActive(offered);
    }

    private void CountDown()
    {
        SoundPlayer.Instance.StartCount();
        RemoveCountAnim();
        _countAnim = _timeGo.Instantiate(Object);
        var skeleton = _countAnim.Get<Skeleton>();
        var count = 3;
        skeleton.Restart("djs_dh_03", loop: false);
        skeleton.Completed += Next;

        void Next(string completed)
        {
            if (--count > 0)
            {
                skeleton.Play(track: 3 - count, Invariant($"djs_dh_0{count}"), loop: false);
                return;
            }
            skeleton.Completed -= Next;
            touchMask.Object.SetActive(false);
            guidePanel.SetActive(false);
            _isCounting = false;
            StartGame();
        }
    }

    private void RemoveCountAnim()
    {
        _countAnim?.Destroy();
        _countAnim = null;
    }

    private void StartGame()
    {
        backBtn.Object.SetActive(true);
        if (_isPlayed)
        {
            Services.Battle.Resume();
            return;
        }

        Battle.GoTo(BattleStep.StartBattle);
        _isPlayed = true;
        _contexts.userState.RequestEnergy(-1);
        _contexts.analytics.LogEvent("ZovStartBattle", new()
        {
            ["songId"] = Battle.playSongId.value,
            ["headset"] = DeviceUtils.getHeadsetType(),
            ["role_id"] = _contexts.userState.roleId.value,
            ["weapon_id"] = _contexts.userState.weaponId.value,
            ["uuid"] = Battle.battleGUID.value,
            ["isAdPlaySong"] = Battle.IsAdPlay(),
        });
    }
}
