namespace Pandrel.Engine;

/// <param name="Position">The finger, in screen pixels.</param>
/// <param name="Delta">Its movement in this tick.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta)
{
    /// <summary>The finger in the widgets' world.</summary>
    public Vector3 World => new(Canvas.ScreenToWorld(Position), 0);
}

/// <summary>Follows a drag that begins on its object or on a widget below it.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>
/// A widget that the finger can press anywhere in its rectangle, whether or not anything is drawn there.
/// </summary>
public abstract class Control : Behaviour
{
    /// <summary>A smaller control still takes the finger over this many design units each way.</summary>
    public const float SmallestTarget = 88;

    protected internal virtual void OnPress(PointerEvent pointer) { }

    /// <param name="clicked">The finger lifted over the control, and nothing else had taken it for a drag.</param>
    protected internal virtual void OnRelease(bool clicked) { }
}

/// <summary>
/// Turns the touch into presses, clicks and drags of widgets. A press's click comes before its end of drag.
/// </summary>
public static class Pointer
{
    /// <summary>Screen pixels that the finger may stray before a press becomes a drag.</summary>
    private const float DragThreshold = 10;

    private static readonly CanvasWalk Walk = new();
    private static readonly List<Behaviour> Draggers = [];
    private static Control? _control;
    private static Vector2 _pressPosition;
    private static bool _dragging;

    /// <summary>The widget on which the finger came down, while it is down; none when it missed them all.</summary>
    public static SceneObject? Pressed { get; private set; }

    /// <summary>The frontmost control, or graphic that blocks input, at a point in screen pixels.</summary>
    public static SceneObject? HitTest(Vector2 screenPoint)
    {
        var hit = FrontmostAt(Canvas.ScreenToWorld(screenPoint), Walk.Collect());
        Walk.Forget();
        return hit;
    }

    internal static void Advance() => Runtime.Guard(new PointerEvent(Touch.Position, Touch.Delta), static pointer =>
    {
        if (Touch.Wheel != 0) HitTest(pointer.Position)?.FindAbove<ScrollView>()?.Turn(Touch.Wheel);

        if (Touch.Phase == TouchPhase.Began) Press(pointer);
        else if (Touch.Phase == TouchPhase.Moved) Move(pointer);
        else if (Touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) Lift(pointer);
    });

    internal static void Clear()
    {
        (Pressed, _control, _dragging) = (null, null, false);
        Draggers.Clear();
    }

    private static void Press(PointerEvent pointer)
    {
        Clear();
        _pressPosition = pointer.Position;
        Pressed = HitTest(pointer.Position);
        for (var widget = Pressed; widget is not null && Draggers.Count == 0; widget = widget.Parent)
            Draggers.AddRange(widget.Behaviours.Where(behaviour => behaviour is IDragHandler && behaviour.Enabled));

        // A finger on a moving list stops it, whichever of its cells it lands on.
        Pressed?.FindAbove<ScrollView>()?.Stop();
        _control = ControlOf(Pressed);
        _control?.OnPress(pointer);
    }

    private static void Move(PointerEvent pointer)
    {
        if (!_dragging)
        {
            if (Draggers.Count == 0 || Vector2.Distance(pointer.Position, _pressPosition) < DragThreshold) return;
            _dragging = true;
            if (_control?.Object != Draggers[0].Object) Release(clicked: false);
            Notify(pointer, static (handler, pointer) => handler.OnBeginDrag(pointer));
        }
        Notify(pointer, static (handler, pointer) => handler.OnDrag(pointer));
    }

    private static void Lift(PointerEvent pointer)
    {
        var clicked = Touch.Phase == TouchPhase.Ended
            && _control is not null
            && ControlOf(HitTest(pointer.Position)) == _control;
        Runtime.Guard(clicked, Release);
        if (_dragging) Notify(pointer, static (handler, pointer) => handler.OnEndDrag(pointer));
        Clear();
    }

    private static void Release(bool clicked)
    {
        var control = _control;
        _control = null;
        if (control is { IsAlive: true }) control.OnRelease(clicked);
    }

    private static SceneObject? FrontmostAt(Vector2 point, ReadOnlySpan<CanvasItem> items)
    {
        for (var i = items.Length - 1; i >= 0; i--)
        {
            var widget = items[i].Behaviour;
            if (widget is not (Control or Graphic { BlocksInput: true }) || !items[i].Clip.Contains(point)) continue;
            if (!Matrix3x2.Invert(Canvas.Flatten(widget.Object.LocalToWorld), out var toLocal)) continue;

            var area = widget.Object.Rect.Area;
            if (widget is Control)
                area = Bounds.Around(area.Centre, Vector2.Max(area.Size, new Vector2(Control.SmallestTarget)));
            if (area.Contains(Vector2.Transform(point, toLocal))) return widget.Object;
        }
        return null;
    }

    private static void Notify(PointerEvent pointer, Action<IDragHandler, PointerEvent> call)
    {
        foreach (var dragger in Draggers)
        {
            if (dragger.IsLive) call((IDragHandler)dragger, pointer);
        }
    }

    private static Control? ControlOf(SceneObject? widget) =>
        widget?.FindAbove<Control>() is { Enabled: true } control ? control : null;
}
