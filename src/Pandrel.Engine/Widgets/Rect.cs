namespace Pandrel.Engine;

/// <summary>
/// A widget's rectangle. Its anchors are shares of the parent's rectangle: where they meet the widget keeps its size
/// and follows that point, and where they are apart it stretches with the parent. The object's position is the pivot.
/// </summary>
public sealed class Rect : Behaviour
{
    public static readonly Vector2 Middle = new(0.5f);

    private Vector2 _sizeDelta;

    /// <summary>The anchors' point in the parent's space when they were last followed.</summary>
    private Vector2 _anchorPoint;

    /// <summary>The distance between the anchors when they were last followed.</summary>
    private Vector2 _anchorSpan;

    public Bounds Anchors { get; private set; } = new(Middle, Middle);

    public Vector2 Pivot { get; private set; } = Middle;

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (_sizeDelta == value) return;
            _sizeDelta = value;
            MoveChildren();
        }
    }

    public Vector2 Size
    {
        get => _anchorSpan + _sizeDelta;
        set => SizeDelta = value - _anchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => Object.LocalPosition.AsVector2() - _anchorPoint;
        set => Object.LocalPosition = new Vector3(_anchorPoint + value, Object.LocalPosition.Z);
    }

    /// <summary>The rectangle in its own object's space.</summary>
    public Bounds Area => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    public Bounds WorldArea => Area.Transformed(Canvas.Flatten(Object.LocalToWorld));

    /// <summary>Changes the anchors and the pivot, keeping the offset from the anchors and the size delta.</summary>
    public void SetAnchors(Bounds anchors, Vector2 pivot)
    {
        (Anchors, Pivot) = (anchors, pivot);
        FollowAnchors();
    }

    /// <summary>Fills the parent's rectangle but for a margin on each side.</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        SetAnchors(Bounds.Unit, Middle);
        SizeDelta = -new Vector2(left + right, top + bottom);
        AnchoredPosition = new Vector2(left - right, bottom - top) / 2;
    }

    protected internal override void OnParentChanged() => FollowAnchors();

    private void FollowAnchors()
    {
        var between = (Object.Parent?.Find<Rect>()?.Area ?? default).Part(Anchors);
        var offset = AnchoredPosition;
        (_anchorPoint, _anchorSpan) = (between.At(Pivot), between.Size);
        AnchoredPosition = offset;
        MoveChildren();
    }

    private void MoveChildren()
    {
        if (Object is null) return;
        foreach (var child in Object.Children) child.Find<Rect>()?.FollowAnchors();
    }
}

public static class RectAccess
{
    extension(SceneObject widget)
    {
        /// <summary>The object's rectangle; it gets an empty one if it has none.</summary>
        public Rect Rect => widget.GetOrAdd<Rect>();
    }
}
