using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

/// <summary>What the popups that sell or give something have in common.</summary>
internal static class ShopKit
{
    /// <summary>A card that shines at its edge.</summary>
    public static ShapeStyle Glowing(Colour light) => Theme.Popup with
    {
        Edge = new Gradient(Colour.Lerp(light, Colour.White, 0.6f), light),
        EdgeWidth = 4,
        Shadow = light.WithAlpha(0.55f),
    };

    /// <summary>A drawing from <c>assets/Shop</c> that floats in a pool of light.</summary>
    public static SceneObject Illustration(string name, float size, Colour light) => Area(size, size,
        Halo(light.WithAlpha(0.5f), size * 1.3f),
        Art($"Shop/{name}", size, size).With(Motion.Bob(size / 56)));

    public static SceneObject Record(float size) => Art("Battle/record", size, size).With(
        Box(new ShapeStyle(new Gradient(Theme.Magenta, Theme.Violet), ShapeStyle.Round), size / 2, size / 2,
            Icon("note", size / 4)));

    /// <summary>Bursts once, as soon as it is shown. It goes behind the prize, so that no word lies under it.</summary>
    public static SceneObject Confetti() => new SceneObject("confetti")
        .With(Templates.Load(SignInBurst.Path).Build().Placed(Vector3.Zero, scale: 1.8f));

    /// <summary>Stars that keep drifting out from behind a prize.</summary>
    public static SceneObject Glitter() => Specks.Layer(Speck.Star, new()
    {
        Rate = 16,
        Duration = float.PositiveInfinity,
        Emitter = Emitter.Circle((200, 280)),
        Life = (1, 1.8f),
        Speed = (30, 70),
        Size = (28, 64),
        Colours = [Theme.Gold, Specks.PaleGold],
        SizeOverLife = Specks.Swell,
    });
}
