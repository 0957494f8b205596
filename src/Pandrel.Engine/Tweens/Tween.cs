namespace Pandrel.Engine;

/// <summary>
/// A change spread over time. It runs from the moment it is made, reads its starting value when its delay is over,
/// and ends silently with the object that it belongs to.
/// </summary>
public abstract class Tween
{
    /// <summary>Keeps a duration such as 0.1, which no float holds exactly, from costing an extra tick.</summary>
    private protected const double Tolerance = 1e-5;

    private Ease _ease;
    private float _delay;
    private Action? _completed;
    private bool _begun;
    private long _ticks;

    private protected Tween(SceneObject? owner, float duration, Ease ease)
    {
        Owner = owner;
        Duration = duration;
        _ease = ease;
        Tweens.Add(this);
    }

    /// <summary>In seconds, without the delay.</summary>
    public float Duration { get; private protected set; }

    public bool IsDone { get; private set; }

    internal SceneObject? Owner { get; }

    /// <summary>A sequence has taken over this tween's clock.</summary>
    internal bool IsNested { get; set; }

    internal float Length => _delay + Duration;

    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        _delay = seconds;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        _completed += callback;
        return this;
    }

    /// <summary>Stops where it is, without calling back.</summary>
    public void Kill() => IsDone = true;

    /// <summary>Jumps to the end and calls back.</summary>
    public void Complete() => Seek(Length);

    internal void Advance()
    {
        if (Owner is { IsAlive: false }) Kill();
        Seek((double)++_ticks / Clock.TicksPerSecond);
    }

    internal void Seek(double seconds)
    {
        seconds -= _delay;
        if (IsDone || seconds < -Tolerance) return;
        if (!_begun) Begin();
        _begun = true;

        var hasEnded = seconds >= Duration - Tolerance;
        Apply(hasEnded ? 1 : _ease.At((float)Math.Max(seconds / Duration, 0)));
        if (!hasEnded || IsDone) return;
        IsDone = true;
        _completed?.Invoke();
    }

    private protected virtual void Begin() { }

    private protected abstract void Apply(float share);
}

internal sealed class ValueTween<T>(
    SceneObject? owner, Func<T> get, Action<T> set, T target, float duration, Func<T, T, float, T> blend)
    : Tween(owner, duration, Ease.OutQuad)
{
    private T _start = default!;

    private protected override void Begin() => _start = get();

    private protected override void Apply(float share) => set(blend(_start, target, share));
}
