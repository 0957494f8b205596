using System.Runtime.CompilerServices;

namespace Pandrel.Engine;

/// <summary>
/// How a template places, names and wires a widget. Each call returns the widget. Pinning keeps the pivot in the
/// middle, so a widget still scales about its centre; give it its size first.
/// </summary>
public static class Placement
{
    /// <summary>The name of a part that <see cref="Wire"/> passes over when it looks below a widget.</summary>
    public const string Decoration = "decoration";

    public static SceneObject Sized(this SceneObject widget, float width, float height)
    {
        widget.Rect.Size = new Vector2(width, height);
        return widget;
    }

    /// <summary>Moves the widget from where it is anchored: by default its parent's centre. y points up.</summary>
    public static SceneObject At(this SceneObject widget, float x, float y)
    {
        widget.Rect.AnchoredPosition += new Vector2(x, y);
        return widget;
    }

    public static SceneObject Top(this SceneObject widget, float margin, float x = 0) =>
        widget.Pin(0.5f, 1, x, -margin);

    public static SceneObject Bottom(this SceneObject widget, float margin, float x = 0) =>
        widget.Pin(0.5f, 0, x, margin);

    public static SceneObject Left(this SceneObject widget, float margin, float y = 0) =>
        widget.Pin(0, 0.5f, margin, y);

    public static SceneObject Right(this SceneObject widget, float margin, float y = 0) =>
        widget.Pin(1, 0.5f, -margin, y);

    public static SceneObject TopLeft(this SceneObject widget, float left, float top) => widget.Pin(0, 1, left, -top);

    public static SceneObject TopRight(this SceneObject widget, float right, float top) =>
        widget.Pin(1, 1, -right, -top);

    public static SceneObject BottomLeft(this SceneObject widget, float left, float bottom) =>
        widget.Pin(0, 0, left, bottom);

    public static SceneObject BottomRight(this SceneObject widget, float right, float bottom) =>
        widget.Pin(1, 0, -right, bottom);

    /// <summary>Fills the parent but for a margin on each side.</summary>
    public static SceneObject Stretched(
        this SceneObject widget, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        widget.Rect.Stretch(left, top, right, bottom);
        return widget;
    }

    /// <summary>
    /// Adds room around a row's or column's children, which a <see cref="Kit.Plate"/> among them fills too.
    /// </summary>
    public static SceneObject Padded(this SceneObject line, float x, float y)
    {
        var stack = line.Get<Stack>();
        stack.Padding = new Vector2(x, y);
        stack.Arrange();
        return line;
    }

    public static SceneObject Tinted(this SceneObject widget, Colour colour)
    {
        widget.Get<Graphic>().Colour = colour;
        return widget;
    }

    public static SceneObject Turned(this SceneObject widget, float degrees)
    {
        widget.LocalAngles = new Vector3(0, 0, degrees);
        return widget;
    }

    public static SceneObject Named(this SceneObject widget, string name)
    {
        widget.Name = name;
        return widget;
    }

    /// <summary>
    /// Stores the widget, or the first behaviour of the field's type on or below it, in a field, and names the object
    /// that was stored after that field.
    /// </summary>
    public static SceneObject Wire<T>(
        this SceneObject widget, out T field, [CallerArgumentExpression(nameof(field))] string expression = "")
        where T : class
    {
        var target = widget is T
            ? widget
            : widget.Tree().First(part => part.Name != Decoration && part.Find<T>() is not null);
        field = target as T ?? target.Get<T>();

        var path = expression.Split('[')[0];
        target.Name = path[(path.LastIndexOfAny(['.', ' ']) + 1)..];
        return widget;
    }

    private static SceneObject Pin(this SceneObject widget, float anchorX, float anchorY, float x, float y)
    {
        var (rect, anchor) = (widget.Rect, new Vector2(anchorX, anchorY));

        // A row or column changes size with its content, so it has to hang by its edge.
        var pivot = widget.Find<Stack>() is null ? Rect.Middle : anchor;
        var size = widget.Find<Text>()?.Extent.Size ?? rect.Size;
        if (widget.Find<Text>() is { } text && rect.Width == 0 && anchorX != 0.5f)
            (text.Style, size.X) = (text.Style with { Align = anchorX }, 0);

        rect.SetAnchors(new Bounds(anchor, anchor), pivot);
        rect.AnchoredPosition = new Vector2(x, y) + (pivot - anchor) * size;
        return widget;
    }
}
