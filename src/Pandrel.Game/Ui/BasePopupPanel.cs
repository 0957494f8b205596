namespace Pandrel.Game;

/// <summary>A popup that springs up over a dimmed screen. A class that overrides a step calls this one's too.</summary>
public abstract class BasePopupPanel : GameView
{
    private const float OpeningScale = 0.7f;
    private const float OpeningSeconds = 0.4f;

    protected override void OnCreate()
    {
        // Twice the screen, so that it covers all of it while the popup is still small.
        var backdrop = new SceneObject("DarkImage", new Image { Colour = Theme.Scrim, BlocksInput = true });
        backdrop.Rect.Size = Canvas.ScreenSize;
        backdrop.LocalScale = new Vector3(2, 2, 1);
        backdrop.SetParent(Object);
        backdrop.MoveToBack();

        Object.LocalScale = new Vector3(OpeningScale, OpeningScale, 1);
        Object.TweenScale(1, OpeningSeconds).SetEase(Ease.OutQuart);
        SoundPlayer.Instance.PopupPanel();
        SuspendGlow();
    }
}
