namespace Pandrel.Engine;

public enum TouchPhase { None, Began, Moved, Stationary, Ended, Canceled }

/// <summary>
/// The player's one finger. The window or a script feeds it at any time; the game sees one phase a tick, so that
/// even a tap shorter than a tick begins and ends.
/// </summary>
public static class Touch
{
    private static readonly Queue<(TouchPhase Phase, Vector2 Position)> Changes = new();
    private static Vector2 _latest;
    private static bool _pressed;
    private static float _pendingWheel;

    /// <summary>A mouse is one finger, so there is never a second touch whatever this says.</summary>
    public static bool MultiTouchEnabled { get; set; }

    public static TouchPhase Phase { get; private set; }

    public static bool IsDown => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;

    /// <summary>In screen pixels from the bottom left; a drag may lead outside the screen.</summary>
    public static Vector2 Position { get; private set; }

    /// <summary>The finger's movement in this tick, in screen pixels.</summary>
    public static Vector2 Delta { get; private set; }

    /// <summary>
    /// The movement that the window has seen since this tick, which the next tick will take in as well; none while a
    /// press or a lift waits for its tick.
    /// </summary>
    public static Vector2 Ahead => IsDown && Changes.Count == 0 ? _latest - Position : Vector2.Zero;

    /// <summary>Notches that the wheel turned in this tick; away from the player is positive.</summary>
    public static float Wheel { get; private set; }

    public static void Press(Vector2 position)
    {
        _latest = position;
        if (_pressed) return;
        _pressed = true;
        Changes.Enqueue((TouchPhase.Began, position));
    }

    public static void Move(Vector2 position) => _latest = position;

    public static void Release() => Lift(TouchPhase.Ended);

    /// <summary>Lifts the finger without clicking what is under it.</summary>
    public static void Cancel() => Lift(TouchPhase.Canceled);

    public static void TurnWheel(float notches) => _pendingWheel += notches;

    internal static void Advance()
    {
        var previous = Position;
        if (Changes.TryDequeue(out var change))
        {
            (Phase, Position) = change;
        }
        else
        {
            Position = _latest;
            Phase = !IsDown ? TouchPhase.None : Position == previous ? TouchPhase.Stationary : TouchPhase.Moved;
        }
        Delta = Phase is TouchPhase.None or TouchPhase.Began ? Vector2.Zero : Position - previous;
        (Wheel, _pendingWheel) = (_pendingWheel, 0);
    }

    internal static void Clear()
    {
        Changes.Clear();
        _pressed = false;
        Phase = TouchPhase.None;
        _latest = Position = Delta = Vector2.Zero;
        _pendingWheel = Wheel = 0;
    }

    private static void Lift(TouchPhase phase)
    {
        if (!_pressed) return;
        _pressed = false;
        Changes.Enqueue((phase, _latest));
    }
}
