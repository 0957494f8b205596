/*
 * Turns drags and arrow presses into an offset, kept in cur and rounded to thousandths. Both ways
 * lead through SetProcess to Show, which moves the knob, sizes the fill and calls the owner's
 * action. The owner sets that action before its first SetProcess, or the first value goes
 * unreported.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

/// <summary>A slider for an offset in seconds, which fills from its middle to either side.</summary>
public sealed class DelaySliderBar : Control, IDragHandler
{
    public float max = 0.3f, min = -0.3f, step = 0.001f;
    public float cur;

    private const float TrackHeight = 16, ArrowSize = 56;

    private SceneObject btnSlider = null!, imgProcee = null!;
    private Action? _act;

    private Rect _panelRect => btnSlider.Parent!.Rect;

    private float HalfWidth => _panelRect.Width / 2;

    /// <summary>The slider between its two arrow buttons.</summary>
    public static SceneObject Build(float width)
    {
        var slider = new DelaySliderBar();
        var trackWidth = width - 2 * ArrowSize - 64;
        var fill = Box(new ShapeStyle(Theme.CyanFill, 4), 0, TrackHeight).Wire(out slider.imgProcee);
        // With its pivot on the left edge, the fill stays fixed at the middle of the track while
        // its width grows, and a half turn makes it grow to the left.
        fill.Rect.SetAnchors(fill.Rect.Anchors, pivot: new Vector2(0, 0.5f));

        var track = Box(Theme.Pill, trackWidth, TrackHeight,
            fill,
            Box(new ShapeStyle(Theme.SecondText, 2), 4, 30),
            Knob().Wire(out slider.btnSlider));
        return Area(width, ArrowSize,
            IconButton("back", slider.OnBtnLeft, ArrowSize).Left(0),
            IconButton("next", slider.OnBtnRight, ArrowSize).Right(0),
            Area(trackWidth + 40, ArrowSize, track).With(slider));
    }

    public void SetProcess(float v)
    {
        // Adding zero turns a negative zero, which would be shown with its sign, into a plain one.
        cur = MathF.Round(v, 3) + 0f;
        // For -0.15 the share is -0.15 / -0.3 = 0.5, and the sign puts the knob halfway to the
        // left. A value beyond the limits stops the knob at the track's end, but cur keeps it.
        Show(HalfWidth * Math.Min(cur / (cur < 0 ? min : max), 1) * Math.Sign(cur));
    }

    public void setAction(Action act) => _act = act;

    public void OnBtnLeft() => SetProcess(min < cur ? cur - step : cur);

    public void OnBtnRight() => SetProcess(cur < max ? cur + step : cur);

    public void OnDrag(PointerEvent pointer)
    {
        var x = Math.Clamp(_panelRect.Object.ToLocal(pointer.World).X, -HalfWidth, HalfWidth);
        // The result runs from min to -min, which is the whole range only while max equals -min.
        SetProcess(-min * x / HalfWidth);
    }

    private void Show(float x)
    {
        btnSlider.LocalPosition = btnSlider.LocalPosition with { X = x };
        if (x != 0) imgProcee.Turned(x < 0 ? 180 : 0);
        imgProcee.Rect.Width = Math.Abs(x);
        _act?.Invoke();
    }
}
