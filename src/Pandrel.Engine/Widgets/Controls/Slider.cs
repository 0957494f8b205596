/*
 * Turns a press or drag into a value from 0 to 1: both paths end in the `Value` setter, which
 * moves the fill and knob before it raises the event.
 */
namespace Pandrel.Engine;

/// <summary>A value from 0 to 1, set by pressing or dragging along its rectangle.</summary>
public sealed class Slider(Graphic fill, SceneObject knob) : Control, IDragHandler
{
    public event Action<float>? ValueChanged;

    public float Value
    {
        get;
        set
        {
            // Compared after clamping, so a finger dragged on past an end raises nothing more.
            var changed = field != Math.Clamp(value, 0, 1);
            field = Math.Clamp(value, 0, 1);
            Show();
            if (changed) ValueChanged?.Invoke(field);
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        // With a left edge at -100 and a width of 200, a finger at 50 gives 0.75.
        var area = Object.Rect.Area;
        Value = (Object.ToLocal(pointer.World).X - area.Min.X) / area.Size.X;
    }

    protected override void OnEnable() => Show();

    protected internal override void OnPress(PointerEvent pointer) => OnDrag(pointer);

    private void Show()
    {
        fill.FillAmount = Value;
        knob.LocalPosition = new Vector3(Object.Rect.Area.At(new Vector2(Value, 0.5f)), 0);
    }
}
