namespace Pandrel.Engine;

/// <summary>
/// Draws the widgets at and below its object, parents before children. Widgets live in a world of their own that is
/// seen straight on: design units, 750 across, with the origin at the centre of the screen and z pointing into it.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float DesignWidth = 750;

    private static readonly List<Canvas> EnabledList = [];

    /// <summary>The screen's size in design units.</summary>
    public static Vector2 ScreenSize => Screen.Size * (DesignWidth / Screen.Width);

    /// <summary>
    /// Higher orders are drawn over lower ones. Below another canvas it needs <see cref="OverrideSorting"/>.
    /// </summary>
    public int SortingOrder { get; set; }

    public bool OverrideSorting { get; set; }

    internal static IReadOnlyList<Canvas> All => EnabledList;

    internal bool IsRoot => Object.Parent?.FindAbove<Canvas>() is null;

    public static Vector2 ScreenToWorld(Vector2 pixel) => (pixel - Screen.Size / 2) * (DesignWidth / Screen.Width);

    public static Vector2 WorldToScreen(Vector3 point) =>
        point.AsVector2() * (Screen.Width / DesignWidth) + Screen.Size / 2;

    /// <summary>A placement as it is seen straight on.</summary>
    internal static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    protected override void OnEnable() => EnabledList.Add(this);

    protected override void OnDisable() => EnabledList.Remove(this);
}
