namespace Pandrel.Engine;

/// <summary>A vertical bar whose handle shows where a <see cref="ScrollView"/> stands, and drags it.</summary>
public class ScrollBar(Rect handle) : Behaviour, IDragHandler
{
    private ScrollView? _view;
    private float _grip;

    public Rect Handle => handle;

    private float Travel => Object.Rect.Height - handle.Height;

    public virtual void OnBeginDrag(PointerEvent pointer) =>
        _grip = handle.Object.LocalPosition.Y - Object.ToLocal(pointer.World).Y;

    public void OnDrag(PointerEvent pointer)
    {
        if (Travel > 0)
            _view?.Progress = 0.5f - (Object.ToLocal(pointer.World).Y + _grip - Object.Rect.Area.Centre.Y) / Travel;
    }

    public virtual void OnEndDrag(PointerEvent pointer) { }

    /// <param name="share">How much of the content is in view.</param>
    internal void Show(ScrollView view, float share)
    {
        _view = view;
        handle.Height = Object.Rect.Height * share;
        handle.Object.LocalPosition =
            new Vector3(Object.Rect.Area.Centre + new Vector2(0, (0.5f - view.Progress) * Travel), 0);
    }
}
