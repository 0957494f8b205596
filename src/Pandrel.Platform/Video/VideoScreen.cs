namespace Pandrel.Platform;

/// <summary>
/// The glowing screen in the sky: over the 3D picture, and under every one of the game's own canvases.
/// </summary>
internal sealed class VideoScreen : Behaviour
{
    private const int SortingOrder = -10;
    private const float DistanceFromTop = 148;
    private const float FrameWidth = 8;
    private const float UnfoldSeconds = 0.35f;

    /// <summary>The share of the screen's height that lies above the track, which the video must not hide.</summary>
    private const float SkyShare = 0.326f;

    private static readonly Vector2 FullSize = new(480, 270);

    private static readonly ShapeStyle Frame = new(Theme.Zenith, Radius: 14)
    {
        Edge = new Gradient(Theme.Cyan, Theme.Magenta),
        EdgeWidth = 3,
        Shadow = Theme.Cyan.WithAlpha(0.45f),
        ShadowBlur = 28,
    };

    public Texture Texture { get; } = new(PictureStream.Width, PictureStream.Height);

    private static Vector2 PictureSize => FullSize
        * Math.Clamp((SkyShare * Canvas.ScreenSize.Y - DistanceFromTop - 2 * FrameWidth) / FullSize.Y, 0.5f, 1);

    /// <summary>A new screen, hidden.</summary>
    public static VideoScreen AddTo(SceneObject parent)
    {
        var screen = new VideoScreen();
        var picture =
            new SceneObject("picture", new Rect { Size = PictureSize }, new Picture { Texture = screen.Texture });
        var size = PictureSize + new Vector2(2 * FrameWidth);
        var centre = new Vector3(0, (Canvas.ScreenSize.Y - size.Y) / 2 - DistanceFromTop, 0);
        var frame = new SceneObject(nameof(VideoScreen), new Rect { Size = size }, new Shape(Frame), screen);
        frame.With(picture).Placed(centre).Hidden();
        parent.With(new SceneObject("canvas", new Canvas { SortingOrder = SortingOrder }).With(frame));
        return screen;
    }

    public void Show() => Object.SetActive(true);

    public void Hide() => Object.SetActive(false);

    protected override void OnEnable()
    {
        Object.KillTweens();
        Object.LocalScale = new Vector3(1, 0, 1);
        Object.TweenScale(1, UnfoldSeconds).SetEase(Ease.OutBack);
    }
}
