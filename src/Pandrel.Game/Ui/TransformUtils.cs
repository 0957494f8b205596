namespace Pandrel.Game;

public static class TransformUtils
{
    /// <summary>Where on a canvas the camera shows a point of the world, measured from the canvas's pivot.</summary>
    public static Vector2 WorldPointToCanvasPoint(Canvas canvas, Camera camera, Vector3 point) =>
        canvas.Object.Rect.SizeDelta * (camera.WorldToViewport(point).AsVector2() - canvas.Object.Rect.Pivot);

    /// <summary>The screen's height in design units.</summary>
    public static float CanvasHeight() => DesignResolution.Width / Screen.Aspect;
}
