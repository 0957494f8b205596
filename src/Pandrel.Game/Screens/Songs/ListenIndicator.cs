using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

/// <summary>
/// Lies over a song's cover: an icon at rest, and an animation while the song's trial loads or plays.
/// </summary>
public sealed class ListenIndicator : Behaviour
{
    private const string LoadingAnimation = "shiting_jiazai", PlayingAnimation = "shiting_dh";

    private SceneObject listemImage = null!;
    private Skeleton listenEffect = null!;
    private string _songId = "";

    /// <summary>An indicator that fills its parent, the cover.</summary>
    /// <param name="effect">The skeletal template that suits the cover's size.</param>
    public static SceneObject Build(string effect, float iconSize)
    {
        var indicator = new ListenIndicator();
        var icon = Box(Theme.Pill, iconSize, iconSize, Icon("headphones", iconSize * 0.62f));
        return Layer(
            icon.Wire(out indicator.listemImage).BottomRight(iconSize / 10, iconSize / 10),
            Templates.Load($"Prefabs/Skeletons/{effect}").Build().Wire(out indicator.listenEffect).Hidden())
                .With(indicator);
    }

    /// <summary>Stands for this song from now on, whose trial may be playing already.</summary>
    public void Follow(string songId)
    {
        _songId = songId;
        var source = Services.Mp3Listen.GetAudioSource();
        var trial = source.IsPlaying ? source.Object.Find<ListeningSong>() : null;
        var playing = trial is { state: ListeningSongState.Playing } ? trial.songId : null;
        Show(playing, PlayingAnimation);
    }

    protected override void OnCreate()
    {
        Listen(Signals.Get<Mp3ListenLoadSignal>(), songId => Show(songId, LoadingAnimation));
        Listen(Signals.Get<Mp3ListenPlaySignal>(), songId => Show(songId, PlayingAnimation));
        Listen(Signals.Get<Mp3ListenStopSignal>(), _ => RemoveListenAnim());
    }

    protected override void OnEnable() => RemoveListenAnim();

    private void Show(string? songId, string animation)
    {
        if (songId == _songId && IsLive) PlayListenAnim(animation);
        else RemoveListenAnim();
    }

    private void PlayListenAnim(string animation)
    {
        listemImage.SetActive(false);
        listenEffect.Object.SetActive(true);
        listenEffect.Restart(animation, loop: true);
    }

    private void RemoveListenAnim()
    {
        listenEffect.Object.SetActive(false);
        listemImage.SetActive(true);
    }
}
