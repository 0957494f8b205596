namespace Pandrel.Game;

/// <summary>Sits on a scene's camera and keeps its glow on, except while a popup is open.</summary>
public sealed class GlowSwitch : Behaviour
{
    private const float IntroductionDelay = 1;

    private bool _withdrawn;

    /// <summary>Gives the camera its glow, once the scene has had a moment to start.</summary>
    public void Introduce() => After(IntroductionDelay, () =>
    {
        Object.Add(new GlowEffect { Enabled = false });
        OnGlowSignal(true);
    });

    /// <summary>Switches the glow off for good.</summary>
    public void Withdraw()
    {
        _withdrawn = true;
        OnGlowSignal(false);
    }

    protected override void OnCreate() => Listen(Signals.Get<GlowSignal>(), OnGlowSignal);

    private void OnGlowSignal(bool enable)
    {
        StopAllRoutines();
        if (!enable) Object.Find<GlowEffect>()?.Enabled = false;
        else if (!_withdrawn) StartRoutine(Show());
    }

    private IEnumerator<Wait> Show()
    {
        // The last popup to go may be one that sends no signal of its own, such as a message box.
        yield return Wait.Until(() => !Contexts.sharedInstance.ui.IsPopupOpen());
        Object.Find<GlowEffect>()?.Enabled = true;
    }
}
