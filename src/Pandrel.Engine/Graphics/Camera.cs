namespace Pandrel.Engine;

/// <summary>Looks along its object's z and fills the screen behind the widgets. Of several, one is shown.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>The top of the night sky: what a camera clears to and fog fades into, unless told otherwise.</summary>
    public static readonly Colour Night = Theme.Zenith;

    private static readonly List<Camera> EnabledList = [];

    /// <summary>The camera that is shown: of the enabled ones the highest in priority, then the latest.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in EnabledList)
            {
                if (main is null || camera.Priority >= main.Priority) main = camera;
            }
            return main;
        }
    }

    /// <summary>Set by the window: draws what a camera sees, with the widgets over it, into a texture.</summary>
    public static Action<Camera, Texture>? Photographer { get; set; }

    /// <summary>
    /// Set by the window: reads the next picture that it shows into a texture of the size given, and hands that on at
    /// the head of the next tick.
    /// </summary>
    public static Action<Vector2, Action<Texture>>? NextPictureTaker { get; set; }

    public int Priority { get; set; }

    public Colour ClearColour { get; set; } = Night;

    public Lighting Lighting { get; set; } = new();

    /// <summary>What the shaders of this camera's picture are told besides its view and its light.</summary>
    public ShaderValues ShaderValues { get; set; } = new();

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>From the bottom of the picture to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>
    /// Moves the picture up without turning the camera, in shares of its height, so uprights stay upright.
    /// </summary>
    public float LensShift { get; set; }

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000;

    public Matrix4x4 View => Matrix4x4.CreateTranslation(-Object.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Object.Rotation));

    /// <summary>From the camera's space to clip space, with depth from 0 to 1.</summary>
    public Matrix4x4 Projection => (IsOrthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(
            2 * OrthographicSize * Screen.Aspect, 2 * OrthographicSize, NearClip, FarClip)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            float.DegreesToRadians(FieldOfView), Screen.Aspect, NearClip, FarClip))
        * Matrix4x4.CreateTranslation(0, 2 * LensShift, 0);

    /// <summary>The field of view at which the picture spans this many degrees from side to side.</summary>
    public static float FieldOfViewAcross(float degrees) =>
        2 * float.RadiansToDegrees(MathF.Atan(MathF.Tan(float.DegreesToRadians(degrees / 2)) / Screen.Aspect));

    /// <summary>
    /// x and y from 0 at the bottom left to 1 at the top right; z is the distance ahead of the camera.
    /// </summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point, View);
        var clip = Vector4.Transform(seen, Projection);
        return new Vector3(clip.AsVector2() / clip.W / 2 + new Vector2(0.5f), seen.Z);
    }

    /// <summary>In screen pixels from the bottom left.</summary>
    public Vector2 WorldToScreen(Vector3 point) => WorldToViewport(point).AsVector2() * Screen.Size;

    /// <summary>The line of sight through a screen pixel, from the near plane on.</summary>
    public (Vector3 Origin, Vector3 Direction) RayThrough(Vector2 pixel)
    {
        Matrix4x4.Invert(View * Projection, out var toWorld);
        var origin = At(depth: 0);
        return (origin, Vector3.Normalize(At(depth: 0.9f) - origin));

        Vector3 At(float depth)
        {
            var point = Vector4.Transform(new Vector3(pixel / Screen.Size * 2 - Vector2.One, depth), toWorld);
            return point.AsVector3() / point.W;
        }
    }

    /// <summary>A picture of the whole screen as this camera shows it; without a window, its clear colour.</summary>
    /// <param name="size">In pixels.</param>
    public Texture Capture(Vector2 size)
    {
        var (r, g, b, _) = ClearColour;
        var picture = Texture.Draw((int)size.X, (int)size.Y, canvas => canvas.Clear(new SkiaSharp.SKColorF(r, g, b)));
        Photographer?.Invoke(this, picture);
        return picture;
    }

    /// <summary>
    /// The whole screen as the window's next picture shows it, which is handed on at the head of the tick after that
    /// picture: unlike <see cref="Capture"/>, no picture is drawn for it alone, so it is for a screen that stays as it
    /// is until then. Without a window it is this camera's clear colour, handed on at once.
    /// </summary>
    /// <param name="size">In pixels.</param>
    public void CaptureNext(Vector2 size, Action<Texture> taken)
    {
        if (NextPictureTaker is { } taker) taker(size, taken);
        else taken(Capture(size));
    }

    protected override void OnEnable() => EnabledList.Add(this);

    protected override void OnDisable() => EnabledList.Remove(this);
}
