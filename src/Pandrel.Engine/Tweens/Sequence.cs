namespace Pandrel.Engine;

/// <summary>Tweens one after another, or side by side, on one clock. Its own ease bends that clock.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _lastStart;

    internal Sequence(SceneObject? owner) : base(owner, 0, Ease.Linear) { }

    /// <summary>Runs the tween after everything so far.</summary>
    public Sequence Append(Tween tween)
    {
        _lastStart = Duration;
        return Join(tween);
    }

    /// <summary>Runs the tween together with the last one appended.</summary>
    public Sequence Join(Tween tween)
    {
        tween.IsNested = true;
        _steps.Add((_lastStart, tween));
        Duration = Math.Max(Duration, _lastStart + tween.Length);
        return this;
    }

    public Sequence AppendPause(float seconds)
    {
        _lastStart = Duration;
        Duration += seconds;
        return this;
    }

    private protected override void Apply(float share)
    {
        for (var i = 0; i < _steps.Count && !IsDone; i++)
        {
            var (start, tween) = _steps[i];
            if (tween.Owner is { IsAlive: false }) continue;
            if (share >= 1) tween.Complete();
            else tween.Seek(share * Duration - start);
        }
    }
}
