/*
 * Adds a fading scroll bar to a scroller and keeps its handle image in step with the scrolling
 * handle. AddTo builds the track, handle and bar, and puts a TapScrollRect on the scroller to pass
 * the list's drags on to the bar. The drag methods only record the touch in _isTouched; OnTick
 * compares that with _isHide and starts one fade for each change.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

/// <summary>A scroll bar that shows only while its list is being dragged, and for two seconds after.</summary>
public sealed class TapScrollBar : ScrollBar
{
    public const string HandleHeight = "_HandleHeight";

    private const float BarWidth = 8;
    private const float ShowSeconds = 0.1f, HideSeconds = 2;

    /// <summary>
    /// Each bar needs its own material, because its handle's height is written into the parameters.
    /// </summary>
    private readonly CanvasMaterial _material = new("Tap/ScrollBar");
    private Graphic scrollBarImage = null!, scrollHandleImage = null!;
    private Rect _handleImageRectTransform = null!;

    /// <summary>The handle image's own height, which keeps it in sight however long the list.</summary>
    private float _defaultHeight;

    /// <summary>
    /// _isHide turns true as soon as the fade-out begins, _isVisible turns false only when it has
    /// finished, so the handle is still resized while it fades.
    /// </summary>
    private bool _isHide = true, _isTouched, _isVisible;

    private TapScrollBar(Rect handle) : base(handle) { }

    /// <summary>Gives a vertical <see cref="Scroller"/> a bar along its right edge, and returns the scroller.</summary>
    public static SceneObject AddTo(SceneObject scroller)
    {
        var handle = Area(BarWidth, 0).Named("Handle");
        var bar = new TapScrollBar(handle.Rect);
        handle.With(Box(new ShapeStyle(Theme.Cyan, ShapeStyle.Round), BarWidth, 24).Wire(out bar.scrollHandleImage));
        var track =
            Area(0, 0, Wash(Colour.White.WithAlpha(0.18f)).Wire(out bar.scrollBarImage).Stretched(10, 0, 10), handle);
        // Anchored along the whole right edge, the track is 24 wide and 48 shorter than the
        // scroller: 752 for a scroller of 800.
        track.Rect.SetAnchors(new Bounds(Vector2.UnitX, Vector2.One), new Vector2(1, 0.5f));
        track.Rect.SizeDelta = new Vector2(24, -48);
        bar.scrollBarImage.Alpha = bar.scrollHandleImage.Alpha = 0;

        scroller.Get<ScrollView>().Bar = bar;
        // The clear image lets the track take touches over its full width, though the handle is
        // only 8 wide.
        track.Named("Scrollbar Vertical").With(new Image { Colour = Colour.Clear, BlocksInput = true }, bar);
        return scroller.With(track).With(new TapScrollRect(bar));
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        _isTouched = true;
        base.OnBeginDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer) => _isTouched = false;

    protected override void OnStart()
    {
        scrollBarImage.Material = _material;
        _handleImageRectTransform = scrollHandleImage.Object.Rect;
        // Read before OnTick can change the height, since later sizes are built on it.
        _defaultHeight = _handleImageRectTransform.Height;
        SetHandleHeight(_defaultHeight);
    }

    protected override void OnTick()
    {
        if (_isTouched && _isHide)
        {
            FadeTo(1, ShowSeconds);
            (_isHide, _isVisible) = (false, true);
        }
        else if (!_isTouched && !_isHide)
        {
            // There is no wait before this fade: it starts on release and itself takes the two
            // seconds.
            FadeTo(0, HideSeconds).OnComplete(() => _isVisible = false);
            _isHide = true;
        }
        // The image is taller than the handle by its own height: 100 gives 124. For a handle of 24
        // or less it stays as it was.
        if (_isVisible && _defaultHeight < Handle.Height) SetHandleHeight(Handle.Height + _defaultHeight);
    }

    private Tween FadeTo(float alpha, float seconds)
    {
        // Stops a fade still under way, so that a drag begun during the slow fade-out does not
        // compete with it.
        scrollBarImage.Object.KillTweens();
        scrollHandleImage.Object.KillTweens();
        scrollBarImage.TweenAlpha(alpha, seconds);
        return scrollHandleImage.TweenAlpha(alpha, seconds);
    }

    private void SetHandleHeight(float height)
    {
        _handleImageRectTransform.Height = height;
        // Turns design units into a share of the screen's height. On a screen as wide as the
        // design and 2000 high, a height of 106 gives (106 - 6) / 2000 * 0.5 = 0.025.
        _material.Parameters[HandleHeight] =
            (height * (Screen.Width / DesignResolution.Width) - 6) / Screen.Height * 0.5f;
    }
}

/// <summary>Sits on a scroll view and tells its bar when the list is being dragged.</summary>
public sealed class TapScrollRect(TapScrollBar tapScrollBar) : Behaviour, IDragHandler
{
    public void OnBeginDrag(PointerEvent pointer) => tapScrollBar.OnBeginDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => tapScrollBar.OnEndDrag(pointer);
}
