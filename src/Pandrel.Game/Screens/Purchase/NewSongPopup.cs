using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

/// <summary>Shows off a song that has just become the player's, and offers to play it.</summary>
public abstract class NewSongPopup : SongPopup
{
    protected const float TrialDelay = 1;
    protected const float CardWidth = 384, CardHeight = 496, CoverSize = 344, CoverRadius = 20;

    /// <summary>The song's row in the song list, from 1.</summary>
    protected abstract int SongIndex { get; }

    public void OnPlay()
    {
        SoundPlayer.Instance.ButtonClick();
        Close();
        Signals.Get<PlaySongSignal>().Dispatch(SongIndex, false);
    }

    public virtual void OnClose() => Dismiss();

    protected override void OnStart() => Services.Mp3Listen.StopTrailMp3();

    protected SceneObject Layout(string title, string tip, Colour light, SceneObject prize) =>
        Showcase.Of(this, title, tip, light, prize,
            PushButton(Theme.Primary, "PlayNow", OnPlay, 440, 104, "play").With(Motion.Pulse(0.04f)),
            TextButton("Later", OnClose));

    /// <param name="overCover">What lies on the cover.</param>
    protected SceneObject SongCard(Colour light, params ReadOnlySpan<SceneObject> overCover) =>
        Box(ShopKit.Glowing(light), CardWidth, CardHeight,
            Cover(CoverSize, CoverRadius, Resources.Find<Texture>(Constants.SongDefaultImage))
                .Wire(out songImage).With(overCover).Top(20),
            Label("", SongDisplay.NameStyle, CoverSize).Wire(out nameText).At(0, -158),
            Label("", SongDisplay.AuthorStyle, CoverSize).Wire(out authorText).At(0, -205));
}
