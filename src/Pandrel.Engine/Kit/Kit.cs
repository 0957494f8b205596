namespace Pandrel.Engine;

/// <summary>
/// The widgets that templates are made of, meant for <c>using static</c>. Each is centred on its parent until
/// <see cref="Placement"/> says otherwise, and later children lie over earlier ones.
/// <code>
/// PopupFrame(panel, "GetCoins", height: 520, panel.OnClose,
///     Column(24,
///         Icon("coin", 160),
///         Label("", Theme.BigNumber).Wire(out panel.coinText)).At(0, 24),
///     AdButton("Free", panel.OnAd).Bottom(48));
/// </code>
/// </summary>
public static partial class Kit
{
    /// <summary>
    /// A canvas as large as the screen, for the root of a scene or of something that lies over all scenes.
    /// </summary>
    public static SceneObject RootCanvas(int sortingOrder = 0) =>
        new SceneObject("Canvas", new Canvas { SortingOrder = sortingOrder })
            .Sized(Canvas.ScreenSize.X, Canvas.ScreenSize.Y);

    /// <summary>
    /// The root of a screen's template: it carries the view, and is as large as the screen from the start.
    /// </summary>
    public static SceneObject Page(Behaviour view, params ReadOnlySpan<SceneObject> children) =>
        Area(Canvas.ScreenSize.X, Canvas.ScreenSize.Y, children).With(view);

    /// <summary>An invisible widget that fills its parent.</summary>
    public static SceneObject Layer(params ReadOnlySpan<SceneObject> children) =>
        new SceneObject("Layer").Stretched().With(children);

    /// <summary>An invisible widget of a fixed size; with no children, a gap in a row or column.</summary>
    public static SceneObject Area(float width, float height, params ReadOnlySpan<SceneObject> children) =>
        new SceneObject("Area").Sized(width, height).With(children);

    public static SceneObject Row(float gap, params ReadOnlySpan<SceneObject> children) =>
        Line(horizontal: true, gap, children);

    public static SceneObject Column(float gap, params ReadOnlySpan<SceneObject> children) =>
        Line(horizontal: false, gap, children);

    /// <param name="term">A term, or any other text to be shown as it stands.</param>
    /// <param name="width">The width within which the text aligns, wraps or shrinks; 0 for as wide as it needs.</param>
    /// <param name="height">The height to which it shrinks; 0 for as tall as it needs.</param>
    public static SceneObject Label(string term, TextStyle style, float width = 0, float height = 0) =>
        new SceneObject("Label", new TapText(style) { str = term }).Sized(width, height);

    /// <summary>
    /// One of the drawings in <c>assets/Icons</c>. The plain white ones take a colour from <c>Tinted</c>.
    /// </summary>
    public static SceneObject Icon(string name, float size) => Art($"Icons/{name}", size, size).Named(name);

    public static Sprite IconSprite(string name) => Resources.Load<Sprite>($"Icons/{name}");

    /// <summary>A sprite by resource path, as large as fits the size.</summary>
    public static SceneObject Art(string path, float width, float height) =>
        new SceneObject("Art", new Image { Sprite = Resources.Load<Sprite>(path), KeepsAspect = true })
            .Sized(width, height);

    /// <summary>A soft pool of light, to lie behind a prize.</summary>
    public static SceneObject Halo(Colour colour, float size) => Light("glow", colour, size);

    /// <summary>Slowly turning rays, to lie behind a prize.</summary>
    public static SceneObject Rays(Colour colour, float size) =>
        Light("rays", colour, size).With(Motion.Spin(seconds: 18));

    /// <summary>A rounded rectangle.</summary>
    public static SceneObject Box(
        ShapeStyle style, float width, float height, params ReadOnlySpan<SceneObject> children) =>
        new SceneObject("Box", new Shape(style)).Sized(width, height).With(children);

    /// <summary>
    /// A rounded rectangle that fills its parent: the background of a row or column, or a mark over a card.
    /// </summary>
    public static SceneObject Plate(ShapeStyle style) => Box(style, 0, 0).Stretched();

    /// <summary>A colour or gradient that fills its parent.</summary>
    public static SceneObject Wash(Gradient gradient) =>
        new SceneObject("Wash", new Image { Gradient = gradient }).Stretched();

    /// <summary>Fills its parent and keeps the finger from all behind it; invisible unless given a colour.</summary>
    public static SceneObject Blocker(Colour colour = default) =>
        new SceneObject("Blocker", new Image { Colour = colour, BlocksInput = true }).Stretched();

    /// <summary>
    /// A <see cref="Picture"/> with rounded corners, for a song's cover or, with a large radius, an avatar.
    /// </summary>
    public static SceneObject Cover(float size, float radius = 16, Texture? texture = null) => new SceneObject(
        "Cover",
        new Picture { Texture = texture },
        new FreeCorners { Radii = new Vector4(radius) },
        new ProceduralCorner { FalloffDistance = 1.5f }).Sized(size, size);

    /// <summary>
    /// A progress bar. Wiring it to a <see cref="Graphic"/> gives the part whose <c>FillAmount</c> counts.
    /// </summary>
    public static SceneObject Bar(float width, float height, Gradient? fill = null) => Area(width, height,
        Plate(Theme.Well with { Radius = ShapeStyle.Round }).Named(Placement.Decoration),
        Plate(new ShapeStyle(fill ?? Theme.CyanFill, ShapeStyle.Round)));

    /// <summary>Five empty stars, each with a lit one over it to show or hide.</summary>
    public static SceneObject Stars(float size, out SceneObject[] lit)
    {
        lit = [.. Enumerable.Range(0, 5).Select(_ => Icon("star", size))];
        return Row(size / 12, [.. lit.Select(star => Icon("star-empty", size).With(star))]);
    }

    /// <summary>The red dot that says there is something to fetch.</summary>
    public static SceneObject Badge(float size = 26) => Box(
        new ShapeStyle(new Gradient(Colour.Hex(0xFF7A6B), Theme.Red), ShapeStyle.Round)
        {
            Edge = Colour.White,
            EdgeWidth = 3,
        },
        size, size).With(Motion.Pulse(0.15f));

    /// <summary>A thin line of light that fades out to both sides.</summary>
    public static SceneObject Rule(float width, Colour colour) => Area(width, 3,
        Wash(new Gradient(colour.WithAlpha(0), colour, Horizontal: true)).Stretched(right: width / 2),
        Wash(new Gradient(colour, colour.WithAlpha(0), Horizontal: true)).Stretched(left: width / 2));

    /// <summary>A titled card of the usual width, whose title takes the top 120 units.</summary>
    /// <param name="onClose">None leaves out the close button.</param>
    public static SceneObject Dialog(
        string title, float height, Action? onClose, params ReadOnlySpan<SceneObject> children)
    {
        var heading = Area(Theme.PopupWidth, 112,
            Plate(new ShapeStyle(new Gradient(Theme.Violet.WithAlpha(0.45f), Theme.Violet.WithAlpha(0)), 30))
                .Stretched(3, 3, 3),
            Label(title, Theme.Title, Theme.PopupWidth - 200).Named("title").At(0, -4),
            Rule(Theme.PopupWidth - 96, Theme.Magenta).Bottom(0));
        var card = Box(Theme.Popup, Theme.PopupWidth, height, heading.Top(0)).Named("card").With(children);
        card.Get<Shape>().BlocksInput = true;
        return onClose is null ? card : card.With(CloseButton(onClose).TopRight(24, 26));
    }

    /// <summary>
    /// The root of a popup's template: a <see cref="Page"/> with a <see cref="Dialog"/> in its middle.
    /// </summary>
    public static SceneObject PopupFrame(
        Behaviour view, string title, float height, Action? onClose, params ReadOnlySpan<SceneObject> children) =>
        Page(view, Dialog(title, height, onClose, children));

    private static SceneObject Line(bool horizontal, float gap, ReadOnlySpan<SceneObject> children)
    {
        var line = Area(0, 0, children).Named(horizontal ? "Row" : "Column");
        line.Add(new Stack(horizontal, gap)).Arrange();
        return line;
    }

    private static SceneObject Light(string icon, Colour colour, float size) =>
        new SceneObject(icon, new Image { Sprite = IconSprite(icon), Colour = colour, Additive = true })
            .Sized(size, size);
}
