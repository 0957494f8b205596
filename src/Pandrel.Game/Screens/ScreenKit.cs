using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

/// <summary>Widgets that several screens share.</summary>
public static class ScreenKit
{
    /// <summary>How much lower a top bar lies on a screen with a notch.</summary>
    public const float NotchRoom = 50;

    /// <summary>None, and so no picture, if the game has lost it.</summary>
    public static Texture? DefaultAvatar => Resources.Find<Texture>("Avatars/default");

    /// <summary>A capsule with an icon and a count, and a plus if it can be clicked for more.</summary>
    public static SceneObject Counter(SceneObject icon, SceneObject count, Action? onMore = null)
    {
        var pill = Box(Theme.Pill, 216, 56, count.At(onMore is null ? 16 : 0, 0), icon.Left(-12));
        if (onMore is null) return pill;
        var plus = Box(Flat(Theme.Primary), 40, 40,
            Icon("plus", 26).Tinted(Theme.Primary.Caption.Colour));
        return pill.With(plus.Right(8)).Clickable(onMore);
    }

    /// <summary>A capsule in a button's colours, for a mark that cannot be pressed.</summary>
    public static ShapeStyle Flat(ButtonStyle style) =>
        style.Face with { Radius = ShapeStyle.Round, Depth = 0, ShadowBlur = 0 };

    /// <summary>A bright disc with a check mark: in use, claimed, chosen.</summary>
    public static SceneObject Tick(float size) =>
        Box(Flat(Theme.Primary), size, size,
            Icon("check", size * 0.66f).Tinted(Theme.Primary.Caption.Colour));

    /// <summary>
    /// A round portrait. The <see cref="Picture"/> in it covers a plain figure, which shows while it is hidden.
    /// </summary>
    public static SceneObject Avatar(float size) => Box(Theme.Card with { Radius = ShapeStyle.Round }, size, size,
        Cover(size, size, DefaultAvatar).Named(Placement.Decoration),
        Cover(size, size, DefaultAvatar),
        Plate(Theme.Highlight(Theme.Cyan, ShapeStyle.Round)));

    /// <param name="screen">Who asks, for the log.</param>
    public static void ShowAvatar(Picture portrait, string address, string screen)
    {
        if (address == "")
        {
            Log.Info($"{screen}, SetAvatar, avatarUrl is empty");
            return;
        }
        portrait.Object.SetActive(true);
        ImageLoader.GetInstance().Display(portrait, address);
    }

    public static void ClearAvatar(Picture portrait)
    {
        portrait.Object.SetActive(false);
        portrait.Texture = DefaultAvatar;
    }
}
