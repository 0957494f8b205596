using static Pandrel.Engine.Theme;
using static Pandrel.Game.Specks;

namespace Pandrel.Game;

/// <summary>The effects round a role, which is about 2 units tall, and along the weapon in its hand.</summary>
public static class RoleEffects
{
    private const float BladeLength = 1;

    /// <summary>Light runs up a new blade from the hilt and bursts at the tip.</summary>
    [Template("Prefabs/Effect/tx_huanwuqi_01")]
    private static SceneObject WeaponChange() => AlongBlade(toMiddle: 0.15f,
        Flash(Speck.Glow, Cyan, size: 1.5f, life: 0.4f),
        Flash(Speck.Ring, Cyan, size: 1.5f, life: 0.45f),
        Twinkles(16, reach: 0.5f, [Cyan, Colour.White, Magenta], stars =>
            (stars.Emitter, stars.Speed) = (Emitter.Box(new Vector3(0.4f, BladeLength, 0.4f)), (0.2f, 1))),
        Flash(Speck.Star, Colour.White, size: 0.6f, life: 0.5f, gleam =>
            (gleam.Velocity, gleam.Drag, gleam.Spin, gleam.SizeOverLife) = (new(0, 8 * BladeLength, 0), 7, 200, Swell))
            .Placed(new Vector3(0, -BladeLength / 2, 0)));

    /// <summary>A weapon with charges burns gold for as long as it has them.</summary>
    [Template("Prefabs/Effect/tx_chongnen_01")]
    private static SceneObject Charge() => AlongBlade(toMiddle: Weapon.Middle + 0.15f,
        Layer(Speck.Glow, new()
        {
            Rate = 40,
            Duration = float.PositiveInfinity,
            Emitter = Emitter.Box(new Vector3(0.06f, BladeLength, 0.06f)),
            Life = (0.22f, 0.36f),
            Speed = (0.2f, 0.7f),
            Size = (0.45f, 0.7f),
            Colours = [Gold.WithAlpha(0.7f)],
            EndColour = Colour.Hex(0xFF7A1F, 0.4f),
            SizeOverLife = Swell,
        }),
        Layer(Speck.Star, new()
        {
            Rate = 22,
            Duration = float.PositiveInfinity,
            InWorldSpace = true,
            Emitter = Emitter.Box(new Vector3(0.25f, BladeLength, 0.25f)),
            Life = (0.3f, 0.5f),
            Gravity = -2.5f,
            Size = (0.16f, 0.34f),
            Colours = [PaleGold, Gold],
            SizeOverLife = Swell,
        }).Optional());

    /// <summary>
    /// A new role is beamed in: rings climb the figure from a flash on the floor, in a rain of rising light.
    /// </summary>
    [Template("Prefabs/Effect/DressEffect")]
    private static SceneObject Dress() => new SceneObject("").With(
        Flash(Speck.Ring, Cyan, size: 3.4f, life: 0.7f, ring => ring.Alignment = ParticleAlignment.Level)
            .Placed(new Vector3(0, 0.03f, 0)),
        Flash(Speck.Glow, Cyan.WithAlpha(0.7f), size: 2.6f, life: 0.35f, glow => (glow.Aspect, glow.Roll) = (0.55f, 0))
            .Placed(new Vector3(0, 1.05f, -0.5f)),
        Layer(Speck.Ring, new()
        {
            Burst = 1,
            Rate = 9,
            Duration = 0.25f,
            Alignment = ParticleAlignment.Level,
            Life = 0.65f,
            Velocity = new Vector3(0, 5.5f, 0),
            Drag = 2,
            Size = 1.7f,
            Colours = [Cyan],
            EndColour = Magenta,
            SizeOverLife = [(0, 1), (1, 0.55f, Ease.InQuad)],
            AlphaOverLife = FadeOut,
        }),
        Layer(Speck.Streak, new()
        {
            Burst = 8,
            Rate = 70,
            Duration = 0.35f,
            Emitter = Emitter.Ring((0.45f, 0.8f)),
            Alignment = ParticleAlignment.Streak,
            Stretch = 0.14f,
            Life = (0.35f, 0.55f),
            Speed = (3, 5),
            Size = (0.03f, 0.06f),
            Colours = [Cyan, Colour.White, Magenta],
            AlphaOverLife = Swell,
        }),
        Twinkles(0, reach: 0.55f, [Colour.White, Cyan], stars =>
        {
            (stars.Delay, stars.Rate, stars.Duration) = (0.15f, 40, 0.5f);
            (stars.Emitter, stars.Speed) = (Emitter.Box(new Vector3(1.3f, 1.9f, 1.1f)), (0.5f, 1.5f));
        }).Placed(new Vector3(0, 1.1f, 0)).Optional());

    /// <summary>
    /// Puts layers at the middle of the blade, with their y towards its tip, and undoes the hand's scale.
    /// </summary>
    /// <param name="toMiddle">From where the effect is attached: the fist, or the weapon's own middle.</param>
    private static SceneObject AlongBlade(float toMiddle, params ReadOnlySpan<SceneObject> layers) =>
        new SceneObject("").With(new SceneObject("Blade")
            .Placed(Vector3.UnitY * toMiddle / Weapon.HandScale, scale: 1 / Weapon.HandScale).With(layers));
}
