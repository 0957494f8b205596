using static Pandrel.Engine.KYoutubeVideoState;

namespace Pandrel.Game;

/// <summary>Covers the play while its video loads or buffers.</summary>
public sealed partial class LoadVideoPanel : LoadingPanel, IEventListener
{
    private const float PatienceSeconds = 10;

    /// <summary>Up to this run time, in seconds, the run counts as not begun.</summary>
    private const float NotBegun = 0.01f;

    private SceneObject tipTextGo = null!;

    protected override SceneObject Waiting => tipTextGo;

    public override void InitializeView(Contexts contexts, IEntity? entity)
    {
        base.InitializeView(contexts, entity);
        Begin(contexts.battle.playSongId.value);
    }

    public void RegisterListeners(Contexts contexts, IEntity? entity) =>
        Listen(Signals.Get<YoutubeStateSignal>(), OnYoutubeStateSignal);

    public override void OnRetry()
    {
        YoutubePlayer.ReportLoad("ZovLoadVideoRetry");
        SoundPlayer.Instance.ButtonClick();
        ShowFailure(false);

        // The bridge still has the id that the run chose: the song's own video, or else its muted one.
        var time = YoutubePlayer.sStartTime + Services.Battle.GetCurTime();
        YoutubePlayer.LoadVideo(YoutubePlayer.sYoutubeId!, time, isAutoPlay: false);
    }

    public override void OnCancel()
    {
        YoutubePlayer.ReportLoad("ZovLoadVideoCancel");
        Dismiss();
        _contexts.battle.GoTo(Services.Battle.GetCurTime() <= NotBegun ? BattleStep.BackHome : BattleStep.Result);
    }

    protected override void OnStart()
    {
        base.OnStart();
        SuspendGlow();
        StartRoutine(ShowErrorPanel());

        // The video may have answered in the ticks between the request for this popup and its first.
        OnYoutubeStateSignal(YoutubePlayer.sVideoState);
    }

    private IEnumerator<Wait> ShowErrorPanel()
    {
        yield return Wait.Seconds(PatienceSeconds);
        YoutubePlayer.ReportLoad("ZovLoadVideoError", YoutubePlayer.sIsAutoPlay);
        ShowFailure(true, YoutubePlayer.sFailure);
    }

    private void OnYoutubeStateSignal(KYoutubeVideoState videoState)
    {
        if (videoState is WKYoutubeVideoStatePlaying or WKYoutubeVideoStatePaused) Close();

        // Another try cannot help before the player has done what the failure asks, so it is told at once.
        else if (videoState is WKYoutubeVideoStateError && YoutubePlayer.sFailure is { } failure)
            ShowFailure(true, failure);
    }
}
