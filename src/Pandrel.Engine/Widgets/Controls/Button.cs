namespace Pandrel.Engine;

/// <summary>Calls its listeners on a click. While pressed, it and all below it are drawn smaller and darker.</summary>
public class Button(Action? listener = null) : Control
{
    private const float DipSeconds = 0.07f;

    private Action? _listeners = listener;
    private bool _pressed;
    private double _changedAt = double.NegativeInfinity;

    /// <summary>False greys the button out and makes it ignore clicks.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>The share of its size that the button loses while pressed.</summary>
    public float PressShrink { get; set; } = 0.06f;

    /// <summary>The name of the first listener's method, by which a script can find the button.</summary>
    public string? HandlerName => _listeners?.GetInvocationList()[0].Method.Name;

    /// <summary>How far the button has sunk, from 0 to 1.</summary>
    internal float Dip
    {
        get
        {
            var settled = (float)Math.Min((Clock.Seconds - _changedAt) / DipSeconds, 1);
            return _pressed ? settled : 1 - settled;
        }
    }

    public void AddListener(Action listener) => _listeners += listener;

    public void RemoveAllListeners() => _listeners = null;

    protected virtual void OnClick() => _listeners?.Invoke();

    protected override void OnDisable() => _pressed = false;

    protected internal override void OnCopied() => (_pressed, _changedAt) = (false, double.NegativeInfinity);

    protected internal override void OnPress(PointerEvent pointer) => (_pressed, _changedAt) = (true, Clock.Seconds);

    protected internal override void OnRelease(bool clicked)
    {
        (_pressed, _changedAt) = (false, Clock.Seconds);
        if (clicked && TakesInput) OnClick();
    }
}

/// <summary>A button that stays on until one of its siblings is chosen: a tab.</summary>
public sealed class Toggle(Action? listener = null) : Button(listener)
{
    public bool IsOn { get; private set; }

    /// <summary>Makes this the chosen one among its siblings, without calling its listeners.</summary>
    public void Select()
    {
        foreach (var sibling in Object.Parent is { } parent ? parent.Children : [])
            sibling.Find<Toggle>()?.IsOn = false;
        IsOn = true;
    }

    protected override void OnClick()
    {
        if (IsOn) return;
        Select();
        base.OnClick();
    }
}
