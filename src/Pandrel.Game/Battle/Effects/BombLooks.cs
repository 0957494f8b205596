using static Pandrel.Engine.Theme;
using static Pandrel.Game.Specks;

namespace Pandrel.Game;

/// <summary>The bomb, and the two ways in which it goes off.</summary>
public static class BombLooks
{
    private static readonly Colour Flame = Colour.Hex(0xFF9A2E);

    /// <summary>The velocity with which a blast is left behind.</summary>
    private static readonly Vector3 Wake = new(0, 3, -10);

    [Template("BattlePrefabs/zhangai_01")]
    private static SceneObject Mine()
    {
        var tumble = new AnimationClip("tumble", loops: true)
            .Angles("Shell", (0, new Vector3(20, 0, 0)), (2, new Vector3(20, 360, 0)));
        var aura = new Aura { Size = 2.6f, Colour = Red.WithAlpha(0.75f), Reflection = 0.8f };
        return new SceneObject("", aura, new Animator(tumble), new Looming())
            .With(new SceneObject("Shell", Prop("Bomb")).Placed(new Vector3(0, 0.1f, 0)));
    }

    public const string FallPath = "BattlePrefabs/zhangai_01_fall";

    /// <summary>
    /// The runner has fallen on it: a blast that whites out the track around the runner, larger and longer than the
    /// others, and the shell in pieces that fall about the runner, who no longer runs from them.
    /// </summary>
    [Template(FallPath)]
    private static SceneObject Fall() => Blast(fireballs: 10).With(
        Flash(Speck.Glow, Red.WithAlpha(0.85f), size: 22, life: 0.45f),
        Flash(Speck.Glow, PaleGold, size: 9, life: 0.22f),
        Flash(Speck.Ring, Flame, size: 9, life: 0.5f, ring => ring.Velocity = Wake / 3),
        Sparks(24, reach: 6, [Red, Flame, PaleGold, Colour.White]),
        Shards(count: 20, life: (0.8f, 1.3f), velocity: Vector3.Zero));

    /// <summary>The runner has gone through it, shielded.</summary>
    [Template("BattlePrefabs/zhangai_01_bao_01")]
    private static SceneObject Burst() => Blast(fireballs: 7).With(Shards(count: 14, life: (0.4f, 0.65f), Wake));

    /// <summary>The pieces of its shell.</summary>
    private static SceneObject Shards(int count, (float, float) life, Vector3 velocity) => Layer(Speck.Shard, new()
    {
        Burst = count,
        Emitter = Emitter.Sphere(0.4f),
        Life = life,
        Speed = (6, 11),
        Velocity = velocity,
        Gravity = 14,
        Drag = 1.5f,
        Size = (0.25f, 0.5f),
        Roll = (0, 360),
        Spin = (-600, 600),
        Colours = [Red, Colour.Hex(0x7A1420)],
        SizeOverLife = [(0.6f, 1), (1, 0)],
    }, shell => shell.Material = Matter);

    /// <summary>A charged weapon has cut it in two.</summary>
    [Template("BattlePrefabs/zhangai_01_kai_01")]
    private static SceneObject Smash() => Blast(fireballs: 5).With(
        Flash(Speck.Slash, PaleGold, size: 1.4f, life: 0.22f, slash => (slash.Aspect, slash.Roll) = (5, (-40, 40))),
        Twinkles(5, reach: 2.5f, [Gold], stars => (stars.Life, stars.Velocity) = (Halves.Life, Wake))
            .With(new Halves())
            .With(new SceneObject("Left", Prop("BombLeft")), new SceneObject("Right", Prop("BombRight"))));

    private static SceneObject Blast(int fireballs) => new SceneObject("").With(
        Flash(Speck.Rays, PaleGold, size: 4.6f, life: 0.17f),
        Flash(Speck.Ring, Red, size: 5, life: 0.32f, ring => ring.Velocity = Wake / 2),
        Sparks(16, reach: 3.6f, [Red, Flame, PaleGold]),
        Layer(Speck.Puff, new()
        {
            Burst = fireballs,
            Emitter = Emitter.Circle((0.2f, 0.5f)),
            Life = (0.28f, 0.45f),
            Speed = (4, 9),
            Velocity = Wake,
            Drag = 6,
            Size = (1.6f, 2.3f),
            Roll = (0, 360),
            Spin = (-90, 90),
            Colours = [Flame, Gold],
            EndColour = Red * 0.6f,
            SizeOverLife = [(0, 0.4f), (1, 1, Ease.OutCubic)],
            AlphaOverLife = [(0.15f, 0.9f), (1, 0)],
        }));
}
