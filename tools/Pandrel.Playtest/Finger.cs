namespace Pandrel.Playtest;

/// <summary>
/// Touches the screen through the same path as the mouse. Points are screen pixels from the bottom left.
/// </summary>
internal sealed class Finger(Playback playback)
{
    private const int DragTicks = 15;

    /// <summary>Where a widget is tried, as shares of its rectangle: something may lie over its middle.</summary>
    private static readonly Vector2[] Aims =
        [new(0.5f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.15f), new(0.5f, 0.85f)];

    /// <summary>A tap or a drag is under way.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>A point at which a finger would now hit the widget, or the button that it is part of.</summary>
    public static Vector2? Aim(SceneObject widget)
    {
        if (widget.Find<Rect>() is not { } rect) return null;
        foreach (var aim in Aims)
        {
            var point = Canvas.WorldToScreen(new Vector3(rect.WorldArea.At(aim), 0));
            if (new Bounds(Vector2.Zero, Screen.Size).Contains(point) && Reaches(Pointer.HitTest(point), widget))
                return point;
        }
        return null;
    }

    /// <summary>The middle of a widget, or the place of a 3D object in the camera's picture.</summary>
    public static Vector2 CentreOf(SceneObject target)
    {
        if (target.FindAbove<Canvas>() is not null || Camera.Main is not { } camera)
            return Canvas.WorldToScreen(
                target.Find<Rect>() is { } rect ? new Vector3(rect.WorldArea.Centre, 0) : target.Position);

        var tree = Paths.Shown(target).ToArray();
        return camera.WorldToScreen(tree.Aggregate(Vector3.Zero, (sum, part) => sum + part.Position) / tree.Length);
    }

    public void Tap(Vector2 point)
    {
        // In the window a stall, such as a screenshot's, pauses the game and so cancels the touch.
        do
        {
            Press(point);
            Release();
        } while (Touch.Phase == TouchPhase.Canceled);
    }

    public void Drag(Vector2 from, Vector2 by)
    {
        Press(from);
        for (var tick = 1; tick <= DragTicks; tick++)
        {
            Touch.Move(from + by * tick / DragTicks);
            playback.Tick();
        }
        Release();
    }

    private void Press(Vector2 point)
    {
        IsBusy = true;
        if (Touch.IsDown)
        {
            // There is only one finger, and the bot has it.
            Touch.Cancel();
            playback.Tick();
        }
        Touch.Press(point);
        playback.Tick();
    }

    private void Release()
    {
        Touch.Release();
        playback.Tick();
        IsBusy = false;
    }

    private static bool Reaches(SceneObject? hit, SceneObject widget) =>
        (widget.FindAbove<Button>() is { } button && hit?.FindAbove<Control>() == button)
        || (widget.Find<Button>() is null && IsWithin(hit, widget));

    private static bool IsWithin(SceneObject? part, SceneObject whole) =>
        part is not null && (part == whole || IsWithin(part.Parent, whole));
}
