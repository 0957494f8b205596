namespace Pandrel.Game;

/// <summary>The game's end of the platform's video player, and what it knows of the present play's video.</summary>
public static class YoutubePlayer
{
    private static readonly PlatformClass<IYouTubeHelper> Player = new(IYouTubeHelper.ClassName);

    /// <summary>The last state reported since the last load.</summary>
    public static KYoutubeVideoState sVideoState { get; set; }

    /// <summary>The load is a play's first, and has yet to play: when it does, it is wound back and paused.</summary>
    public static bool sIsAutoPlay { get; set; } = true;

    /// <summary>The second of the video at which the run begins.</summary>
    public static float sStartTime { get; set; }

    public static string? sYoutubeId { get; set; }

    /// <summary>The term that says what the platform lacks to play the last load's video, if anything.</summary>
    public static string? sFailure { get; set; }

    public static void LoadVideo(string id, float startTime, bool isAutoPlay)
    {
        sYoutubeId = id;
        sVideoState = KYoutubeVideoState.WKYoutubeVideoStateNone;
        sFailure = null;
        loadWithVideoId(id, startTime);
        ReportLoad("ZovLoadVideo", isAutoPlay);
        sIsAutoPlay = isAutoPlay;
    }

    public static void PauseVideo()
    {
        if (sVideoState != KYoutubeVideoState.WKYoutubeVideoStatePaused) pauseVideo();
    }

    public static void StopVideo()
    {
        pauseVideo();
        setVisible(false);
    }

    public static void SetMute(bool mute) => setMute(mute);

    public static void loadWithVideoId(string youtubeId, float startTime) =>
        Player.Call(player => player.loadVideo(youtubeId, startTime));

    public static void playVideo() => Player.Call(player => player.playVideo());
    public static void pauseVideo() => Player.Call(player => player.pauseVideo());
    public static void resumeVideo() => Player.Call(player => player.resumeVideo());
    public static void seekTo(float time) => Player.Call(player => player.seekTo(time));
    public static void setMute(bool mute) => Player.Call(player => player.setMute(mute));

    public static void setVisible(bool visible)
    {
        // Hiding is asked for on every tick of a song's ending, so it must not make a closure.
        using var player = Bridge.Open<IYouTubeHelper>(IYouTubeHelper.ClassName);
        player.Target.setVisible(visible);
    }

    /// <summary>Sends an analytics event about the present load.</summary>
    public static void ReportLoad(string eventName, bool? isFirstLoad = null)
    {
        var contexts = Contexts.sharedInstance;
        Dictionary<string, object?> parameters = new()
        {
            ["youtube_id"] = sYoutubeId,
            ["song_id"] = contexts.battle.playSongId.value,
            ["uuid"] = contexts.battle.battleGUID.value,
        };
        if (isFirstLoad is not null) parameters["isFirstLoad"] = isFirstLoad;
        contexts.analytics.LogEvent(eventName, parameters);
    }
}

public sealed class YoutubeStateSignal : Signal<KYoutubeVideoState>;
