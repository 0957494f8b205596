namespace Pandrel.Engine;

/// <summary>What a routine waits for before it goes on; never less than until the next tick.</summary>
public readonly struct Wait
{
    private Wait(long ticks, Func<bool>? condition)
    {
        Ticks = Math.Max(ticks, 1);
        Condition = condition;
    }

    public static Wait Tick => new(1, null);

    internal long Ticks { get; }

    internal Func<bool>? Condition { get; }

    public static Wait Seconds(float seconds) => new(Clock.ToTicks(seconds), null);

    public static Wait Until(Func<bool> condition) => new(1, condition);

    public static Wait For(Routine routine) => Until(() => routine.IsDone);
}

/// <summary>
/// Code that spans ticks, written as an iterator of <see cref="Wait"/>. It is started by
/// <see cref="Behaviour.StartRoutine"/>, runs at once up to its first wait, and ends early when the behaviour's
/// object is deactivated or destroyed.
/// </summary>
public sealed class Routine
{
    private static readonly List<Routine> Running = [];

    private readonly Behaviour _owner;
    private readonly int _generation;
    private IEnumerator<Wait>? _steps;
    private Func<bool>? _condition;
    private long _dueTick;

    internal Routine(Behaviour owner, IEnumerator<Wait> steps)
    {
        _owner = owner;
        _generation = owner.RoutineGeneration;
        if (!owner.Object.IsActiveInScene) return;

        _steps = steps;
        Running.Add(this);
        Advance();
    }

    public bool IsDone => _steps is null || _generation != _owner.RoutineGeneration;

    /// <summary>Also lets go of the steps and of the last wait, so that what they hold can be freed.</summary>
    public void Stop() => (_steps, _condition) = (null, null);

    internal static void AdvanceAll()
    {
        for (var i = 0; i < Running.Count; i++) Running[i].Advance();
        Running.RemoveAll(static routine => routine.IsDone);
    }

    internal static void Clear() => Running.Clear();

    private void Advance()
    {
        if (IsDone)
        {
            Stop();
            return;
        }
        if (_steps is not { } steps || Clock.Ticks < _dueTick) return;
        try
        {
            if (_condition?.Invoke() == false) return;
            if (steps.MoveNext())
            {
                _dueTick = Clock.Ticks + steps.Current.Ticks;
                _condition = steps.Current.Condition;
                return;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        Stop();
    }
}
