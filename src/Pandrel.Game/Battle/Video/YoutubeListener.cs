using System.Globalization;
using static Pandrel.Engine.KYoutubeVideoState;

namespace Pandrel.Game;

/// <summary>Hears the video player's states, and keeps the run from going on without its video.</summary>
public sealed class YoutubeListener : Behaviour
{
    /// <summary>How long a freshly loaded video plays, muted, before it is wound back to wait for the run.</summary>
    private const float PreloadSeconds = 1;

    public void OnVideoStateChange(string pState)
    {
        if (!int.TryParse(pState, CultureInfo.InvariantCulture, out var number))
        {
            Log.Warning($"YoutubeListener, onVideoStateChange, not a state, text={pState}");
            return;
        }

        var state = (KYoutubeVideoState)number;
        Log.Info($"YoutubeListener, onVideoStateChange, state={state}");
        YoutubePlayer.sVideoState = state;
        var battle = Services.Battle;
        var wasRunning = battle.GetBattleState() == BattleState.Running;
        if (battle.GetTimeProgress() >= 100) return;

        Signals.Get<YoutubeStateSignal>().Dispatch(state);
        switch (state)
        {
            case WKYoutubeVideoStatePlaying when YoutubePlayer.sIsAutoPlay:
                YoutubePlayer.ReportLoad("ZovLoadVideoSuccess", isFirstLoad: true);
                YoutubePlayer.sIsAutoPlay = false;
                StartRoutine(DelyaPause());
                break;
            case WKYoutubeVideoStatePaused when battle.GetBattleState() == BattleState.Running:
                battle.Pause();
                break;
            case WKYoutubeVideoStateBuffering:
                YoutubePlayer.seekTo(YoutubePlayer.sStartTime + battle.GetCurTime());
                if (!wasRunning) break;
                battle.Pause();
                AwaitVideo();
                break;
            case WKYoutubeVideoStateError when battle.GetBattleState() is BattleState.Ready or BattleState.Pause:
                // No pause will follow to bring the start button back, and only the popup offers another try.
                AwaitVideo();
                break;
        }
    }

    /// <summary>Comes just before the error state, with the term that tells the player what is missing.</summary>
    public void OnVideoFailure(string term)
    {
        Log.Info($"YoutubeListener, onVideoFailure, term={term}");
        YoutubePlayer.sFailure = term;
    }

    [Template("Prefabs/YoutubeListenner")]
    private static SceneObject Build() => new("YoutubeListenner", new YoutubeListener());

    private static void AwaitVideo() => Contexts.sharedInstance.battle.ReplaceBattleStep("", BattleStep.LoadingMusic);

    private static IEnumerator<Wait> DelyaPause()
    {
        yield return Wait.Seconds(PreloadSeconds);
        YoutubePlayer.seekTo(YoutubePlayer.sStartTime);
        YoutubePlayer.pauseVideo();
    }
}
