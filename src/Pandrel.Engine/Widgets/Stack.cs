namespace Pandrel.Engine;

/// <summary>
/// Lines up its active children in a row or a column and takes their total size. Hiding a child closes its gap, and a
/// text with no width or height of its own takes what it needs. Children with anchors apart are left as backgrounds.
/// </summary>
public sealed class Stack(bool horizontal, float gap) : Behaviour
{
    public Vector2 Padding { get; set; }

    public void Arrange()
    {
        var (length, breadth) = (-gap, 0f);
        foreach (var child in Object.Children)
        {
            if (!IsLinedUp(child)) continue;
            child.Find<Stack>()?.Arrange();
            var size = Turn(ExtentOf(child).Size);
            (length, breadth) = (length + size.X + gap, Math.Max(breadth, size.Y));
        }

        var rect = Object.Rect;
        var content = Turn(new Vector2(Math.Max(length, 0), breadth));
        rect.Size = content + 2 * Padding;

        var inner = Bounds.Around(rect.Area.Centre, content);
        var cursor = horizontal ? inner.Min.X : inner.Max.Y;
        foreach (var child in Object.Children)
        {
            if (!IsLinedUp(child)) continue;
            var extent = ExtentOf(child);
            var aligned = inner.Centre - extent.Centre;
            var position = horizontal
                ? aligned with { X = cursor - extent.Min.X }
                : aligned with { Y = cursor - extent.Max.Y };
            child.LocalPosition = new Vector3(position, child.LocalPosition.Z);
            cursor += horizontal ? extent.Size.X + gap : -extent.Size.Y - gap;
        }
    }

    protected override void OnEnable() => Arrange();

    protected override void OnLateTick() => Arrange();

    /// <summary>Swaps a column's axes, so that x always runs along the line.</summary>
    private Vector2 Turn(Vector2 size) => horizontal ? size : new Vector2(size.Y, size.X);

    private static bool IsLinedUp(SceneObject child) =>
        child.IsActive && child.Find<Rect>()?.Anchors.Size == Vector2.Zero;

    private static Bounds ExtentOf(SceneObject child) => child.Find<Text>()?.Extent ?? child.Rect.Area;
}
