namespace Pandrel.Engine;

/// <summary>
/// The portrait screen as the game sees it: a fixed size in screen pixels, counted from the bottom left corner,
/// whatever the size of the window.
/// </summary>
public static class Screen
{
    public const int NeverSleep = -1;

    /// <summary>The size of a screen that a run is not given.</summary>
    public const int DefaultWidth = 750, DefaultHeight = 1334;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The pixels with which the window shows the screen.</summary>
    public static Vector2 ShownSize { get; set; }

    /// <summary>Width over height.</summary>
    public static float Aspect => (float)Width / Height;

    /// <summary>The size of the 3D picture as a share of the window's; widgets are always drawn sharp.</summary>
    public static float ResolutionFactor { get; private set; } = 1;

    /// <summary>
    /// The game hides the whole screen behind a cover of its own, so that nothing drawn below it is seen: a renderer
    /// may spread its slow first work over several pictures.
    /// </summary>
    public static bool IsCovered { get; set; }

    /// <summary>
    /// The renderer left out of the last covered picture something that it is still making ready: a cover that may go
    /// stays a while longer, so that what it uncovers is whole.
    /// </summary>
    public static bool IsReadying { get; set; }

    /// <summary>
    /// Idle seconds before the display may sleep: 0 for the system's choice, or <see cref="NeverSleep"/>.
    /// </summary>
    public static int SleepTimeout { get; set; }

    /// <summary>Draws the 3D picture at this many screen pixels, stretched over the whole screen.</summary>
    public static void SetResolution(int width, int height) =>
        ResolutionFactor = Math.Max((float)width / Width, (float)height / Height);

    internal static void Open(int width, int height)
    {
        Width = width;
        Height = height;
        ShownSize = Size;
        ResolutionFactor = 1;
        SleepTimeout = 0;
        IsCovered = false;
        IsReadying = false;
    }
}
