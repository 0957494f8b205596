using static Pandrel.Engine.Theme;
using static Pandrel.Game.Specks;

namespace Pandrel.Game;

/// <summary>Coins on the track, and the coins and energy bolts that fly across screens.</summary>
public static class CoinLooks
{
    internal const float LandingSeconds = 0.65f;

    private const string Body = "Body";

    [Template("BattlePrefabs/coin_dh")]
    private static SceneObject TrackCoin() => new SceneObject("", new Animator(Spin("coin_dh", seconds: 1.1f)))
        .With(new SceneObject(Body, Prop("Coin")).Placed(Vector3.Zero, scale: 1.1f))
        .With(new Aura { Size = 2, Colour = Gold.WithAlpha(0.45f), Reflection = 0.8f });

    [Template("BattlePrefabs/chijinbi_tx_01")]
    private static SceneObject Pickup() => new SceneObject("").With(
        Flash(Speck.Ring, Gold, size: 2.8f, life: 0.26f, ring => ring.Velocity = new(0, 3, -3)),
        Flash(Speck.Star, Gold, size: 3, life: 0.15f, star => star.Roll = (-15, 15)),
        Twinkles(6, reach: 1.7f, [Gold, Gold, PaleGold], stars => stars.Velocity = new(0, 8, -16)));

    /// <summary>
    /// The mesh is 0.84 across, so at the scale of 70 with which it lands it matches a counter's icon.
    /// </summary>
    [Template("Prefabs/Effect/jinbi_dh_01")]
    private static SceneObject FlyingCoin() => Flying(Spin("jinbi_dh_01", seconds: 0.8f), "Coin", scale: 100, Gold);

    /// <summary>The mesh is 1.56 tall, for landing at a scale of 40.</summary>
    [Template("Prefabs/Effect/tili_ftl_dh_01")]
    private static SceneObject FlyingBolt() => Flying(Rock("tili_ftl_dh_01"), "Bolt", scale: 72, Green);

    /// <summary>A coin's landing on the result screen, whose owner waits for the particles to stop.</summary>
    [Template("Prefabs/Effect/jinbi_fjb_tx_02")]
    private static SceneObject Landing() => Landing(Gold);

    /// <summary>
    /// The burst on a counter's icon, in design units. It lasts less than <see cref="LandingSeconds"/>.
    /// </summary>
    internal static SceneObject Landing(Colour colour)
    {
        var pale = Colour.Lerp(colour, Colour.White, 0.65f);
        return new SceneObject("Landing").With(
            Flash(Speck.Rays, pale, size: 150, life: 0.24f),
            Flash(Speck.Ring, colour, size: 150, life: 0.4f),
            Twinkles(7, reach: 85, [colour, pale]));
    }

    private static SceneObject Flying(AnimationClip motion, string prop, float scale, Colour trail)
    {
        // No glow effect reaches the widgets, so the mesh makes up for it with light of its own.
        var body = Prop(prop);
        body.Material = body.Material with { Emission = trail * 0.16f };
        var sparkles = Layer(Speck.Star, new()
        {
            Rate = 14,
            Duration = float.PositiveInfinity,
            InWorldSpace = true,
            Emitter = Emitter.Circle((0.2f, 0.55f)),
            Life = (0.25f, 0.4f),
            Size = (0.2f, 0.42f),
            Colours = [Colour.Lerp(trail, Colour.White, 0.6f)],
            SizeOverLife = Swell,
        });
        return new SceneObject("", new Animator(motion)).Placed(Vector3.Zero, scale: scale)
            .With(new SceneObject(Body, body), sparkles.Optional());
    }

    /// <summary>It lingers face on and hurries through the moments when only its edge shows.</summary>
    private static AnimationClip Spin(string state, float seconds) => new AnimationClip(state, loops: true).Angles(Body,
        (0, Vector3.Zero),
        (seconds / 2, new Vector3(0, 180, 0), Ease.InOutSine),
        (seconds, new Vector3(0, 360, 0), Ease.InOutSine));

    /// <summary>A bolt would look wrong from behind, so it only rocks.</summary>
    private static AnimationClip Rock(string state) => new AnimationClip(state, loops: true).Angles(Body,
        (0, new Vector3(0, -30, -8)),
        (0.35f, new Vector3(0, 30, 8), Ease.InOutSine),
        (0.7f, new Vector3(0, -30, -8), Ease.InOutSine));
}
