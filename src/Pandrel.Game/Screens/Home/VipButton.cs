namespace Pandrel.Game;

/// <summary>The home screen's shortcut to the VIP shop, which stays wherever the player drags it.</summary>
public sealed class VipButton : Behaviour, IDragHandler
{
    /// <summary>Screen pixels that a press may move along either axis and still be a click.</summary>
    private const float ClickSlack = 30;

    private Vector2 _dragPosint;
    private bool _canOpen = true;

    /// <summary>Where on the screen, in pixels, the button may be put.</summary>
    private static Bounds Allowed => new(new Vector2(50, 40), Screen.Size - new Vector2(75, 50));

    public void OnVip()
    {
        if (_canOpen) Contexts.sharedInstance.ui.Popup("Ui/VipUI/VipShopPanel");
    }

    public void OnBeginDrag(PointerEvent pointer) => (_canOpen, _dragPosint) = (true, pointer.Position);

    public void OnDrag(PointerEvent pointer)
    {
        if (!Allowed.Contains(pointer.Position) || Object.Parent!.ToLocal(pointer.World) is not { X: not 0 } place)
            return;
        Object.LocalPosition = place with { Z = 0 };
        var moved = Vector2.Abs(pointer.Position - _dragPosint);
        if (Math.Max(moved.X, moved.Y) > ClickSlack) _canOpen = false;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!_canOpen) Services.Storage.Save(SaveKeys.VipButtonPosition, Object.LocalPosition);
        _canOpen = true;
    }

    protected override void OnStart()
    {
        // A place that was saved on a taller screen could lie outside this one.
        var stored = Services.Storage.LoadOr(SaveKeys.VipButtonPosition, Object.LocalPosition);
        if (Allowed.Grown(1).Contains(Canvas.WorldToScreen(Object.Parent!.ToWorld(stored))))
            Object.LocalPosition = stored;
    }
}
