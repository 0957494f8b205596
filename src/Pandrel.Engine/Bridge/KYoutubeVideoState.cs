namespace Pandrel.Engine;

/// <summary>The states of the platform's video player, which it reports by number.</summary>
public enum KYoutubeVideoState
{
    WKYoutubeVideoStateNone = -1,
    WKYoutubeVideoStateUnstarted,
    WKYoutubeVideoStateEnded,
    WKYoutubeVideoStatePlaying,
    WKYoutubeVideoStatePaused,
    WKYoutubeVideoStateBuffering,
    WKYoutubeVideoStateQueued,
    WKYoutubeVideoStateUnknown,
    WKYoutubeVideoStateError,
}
