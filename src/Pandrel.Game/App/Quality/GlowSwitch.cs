namespace Pandrel.Game;

/// <summary>Sits on a scene's camera and keeps its glow on, except while a popup is open.</summary>
public sealed class GlowSwitch : Behaviour
{
    private const float IntroductionDelay = 1;

    private bool _withdrawn;

    public float Intensity { get; init; } = 1;

    /// <summary>Gives the camera its glow, once the scene has had a moment to start.</summary>
    public void Introduce() => After(IntroductionDelay, () =>
    {
        Object.Add(new GlowEffect { Intensity = Intensity, Enabled = false });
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
        if (enable) StartRoutine(Show());
        else Object.Find<GlowEffect>()?.Enabled = false;
    }

    private IEnumerator<Wait> Show()
    {
        // The popup that sent the signal may not have left the stack yet.
        yield return Wait.Tick;
        var screens = Contexts.sharedInstance.ui.GetGroup(UiMatcher.UIType);
        if (_withdrawn || screens.Any(screen => screen.uIType.value == UiType.POPUP)) yield break;
        Object.Find<GlowEffect>()?.Enabled = true;
    }
}
