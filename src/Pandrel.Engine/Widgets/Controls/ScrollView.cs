namespace Pandrel.Engine;

/// <summary>Moves its content along one axis within its own rectangle, with inertia and elastic ends.</summary>
public sealed class ScrollView(SceneObject content, bool horizontal = false) : Control, IDragHandler
{
    /// <summary>The share of its speed that coasting content keeps from one tick to the next.</summary>
    private const float Friction = 0.967f;

    /// <summary>The share of the way back from beyond an end that the content covers each tick.</summary>
    private const float Spring = 0.18f;

    /// <summary>
    /// Design units a second: the speed that one notch of the wheel adds, and the speed that counts as rest.
    /// </summary>
    private const float WheelSpeed = 420, RestSpeed = 8;

    private float _speed;
    private float _grip;
    private bool _dragging;
    private Vector3 _lastPosition;

    /// <summary>Raised at the end of each tick in which the content has moved, whoever moved it.</summary>
    public event Action? Scrolled;

    public bool Horizontal => horizontal;

    public bool Inertia { get; set; } = true;

    public ScrollBar? Bar { get; set; }

    /// <summary>How far the content has been scrolled, from 0 at the top or left to 1 at the other end.</summary>
    public float Progress
    {
        get
        {
            var (start, end) = Ends;
            return start == end ? 0 : Math.Clamp((Position - start) / (end - start), 0, 1);
        }
        set
        {
            Stop();
            Position = float.Lerp(Ends.Start, Ends.End, Math.Clamp(value, 0, 1));

            // The late tick would miss a jump back to where it last saw the content.
            Scrolled?.Invoke();
        }
    }

    private float Position
    {
        get => Along(content.LocalPosition.AsVector2());
        set => content.LocalPosition =
            horizontal ? content.LocalPosition with { X = value } : content.LocalPosition with { Y = value };
    }

    /// <summary>The content's position when it shows its first part, and its last.</summary>
    private (float Start, float End) Ends
    {
        get
        {
            var (view, whole) = (Object.Rect.Area, content.Rect.Area);
            var travel = Math.Max(Along(whole.Size - view.Size), 0);
            var start = horizontal ? view.Min.X - whole.Min.X : view.Max.Y - whole.Max.Y;
            return (start, horizontal ? start - travel : start + travel);
        }
    }

    public void Stop() => _speed = 0;

    public void OnBeginDrag(PointerEvent pointer) => (_dragging, _grip) = (true, Position - FingerAt(pointer));

    public void OnDrag(PointerEvent pointer)
    {
        var wanted = _grip + FingerAt(pointer);
        var beyond = Overshoot(wanted);
        var give = Along(Object.Rect.Size) / 2;
        Position = wanted - beyond + beyond * give / (2 * give + Math.Abs(beyond));
    }

    public void OnEndDrag(PointerEvent pointer) => _dragging = false;

    internal void Turn(float notches) => _speed += notches * (horizontal ? WheelSpeed : -WheelSpeed);

    protected override void OnDisable() => (_dragging, _speed) = (false, 0);

    protected override void OnLateTick()
    {
        if (_dragging) _speed = float.Lerp(_speed, (Position - Along(_lastPosition.AsVector2())) / Clock.Delta, 0.35f);
        else Coast();

        Bar?.Show(this, Math.Min(Along(Object.Rect.Size / content.Rect.Size), 1));
        if (content.LocalPosition == _lastPosition) return;
        _lastPosition = content.LocalPosition;
        Scrolled?.Invoke();
    }

    private void Coast()
    {
        var beyond = Overshoot(Position);
        _speed *= beyond == 0 ? Friction : 0.6f;
        if (!Inertia || Math.Abs(_speed) < RestSpeed) Stop();
        if (_speed != 0 || beyond != 0)
            Position += _speed * Clock.Delta - (Math.Abs(beyond) < 0.5f ? beyond : beyond * Spring);
    }

    private float Overshoot(float position)
    {
        var (start, end) = Ends;
        return position - Math.Clamp(position, Math.Min(start, end), Math.Max(start, end));
    }

    private float FingerAt(PointerEvent pointer) => Along(Object.ToLocal(pointer.World).AsVector2());

    private float Along(Vector2 vector) => horizontal ? vector.X : vector.Y;
}
