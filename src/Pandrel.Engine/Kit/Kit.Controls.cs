namespace Pandrel.Engine;

// A handler should be a method, not a lambda: a playtest script finds a button by its handler's name.
public static partial class Kit
{
    private const float CaptionMargin = 24;

    /// <summary>A raised button with a caption and, before it, an optional icon in the caption's colour.</summary>
    public static SceneObject PushButton(
        ButtonStyle style, string term, Action? onClick, float width = 400, float height = Theme.ButtonHeight,
        string? icon = null)
    {
        var share = Math.Clamp(height / Theme.ButtonHeight, 0.78f, 1.25f);
        var iconSize = icon is null ? 0 : 52 * share;
        var caption = Label(term, style.Caption with { Size = style.Caption.Size * share }).Named("caption");
        caption.Get<Text>().MaxWidth = width - 2 * CaptionMargin * share - iconSize;
        var face = icon is null ? caption : Row(10, Icon(icon, iconSize).Tinted(style.Caption.Colour), caption);
        return Raised(style, width, height, onClick, face);
    }

    /// <summary>The button for something that a rewarded advertisement gives.</summary>
    public static SceneObject AdButton(
        string term, Action onClick, float width = 400, float height = Theme.ButtonHeight) =>
        PushButton(Theme.Offer, term, onClick, width, height, "ad");

    /// <summary>A raised button with any content.</summary>
    public static SceneObject Raised(
        ButtonStyle style, float width, float height, Action? onClick, params ReadOnlySpan<SceneObject> content) =>
        Box(style.Face, width, height, content).Named("Button").Clickable(onClick);

    /// <summary>A round button with a white icon, in the secondary style unless given another.</summary>
    public static SceneObject IconButton(string icon, Action onClick, float size = 80, ButtonStyle? style = null)
    {
        style ??= Theme.Secondary;
        var round = style with { Face = style.Face with { Radius = ShapeStyle.Round, Depth = 5 } };
        return Raised(round, size, size, onClick, Icon(icon, size * 0.6f).Tinted(style.Caption.Colour));
    }

    public static SceneObject CloseButton(Action onClick) => IconButton("close", onClick, 60);

    /// <summary>An underlined text that can be clicked: a link, or the quiet way to decline an offer.</summary>
    public static SceneObject TextButton(string term, Action onClick, float size = 28)
    {
        var text = Label(term, new TextStyle(size) { Colour = Theme.SecondText }).Named("caption");
        text.Get<Text>().MaxWidth = Theme.InnerWidth;
        var underline = Wash(Theme.SecondText.WithAlpha(0.6f));
        underline.Rect.SetAnchors(new Bounds(Vector2.Zero, Vector2.UnitX), Rect.Middle);
        underline.Rect.Height = 2;
        return Row(0, text, underline).Named("Button").Clickable(onClick);
    }

    public static SceneObject SliderBar(float width, Action<float> onChange)
    {
        var knob = Knob();
        var bar = Bar(width, 16).Wire(out Graphic fill);
        var slider = new Slider(fill, knob);
        slider.ValueChanged += onChange;
        return Area(width, 48, bar, knob).Named("Slider").With(slider);
    }

    /// <summary>The disc that the finger slides along a bar.</summary>
    public static SceneObject Knob() => Box(
        new ShapeStyle(new Gradient(Colour.White, Colour.Hex(0xBFEFFF)), ShapeStyle.Round)
        {
            Shadow = Theme.Cyan.WithAlpha(0.7f),
            ShadowBlur = 10,
        }, 40, 40).Named("Knob");

    /// <summary>A clipped window of that size through which the content scrolls.</summary>
    public static SceneObject Scroller(float width, float height, SceneObject content, bool horizontal = false) =>
        Area(width, height, content).Named("Scroller").With(new Clipping(), new ScrollView(content, horizontal));

    /// <summary>Makes any widget a button.</summary>
    public static SceneObject Clickable(this SceneObject widget, Action? onClick) => widget.With(new Button(onClick));
}
