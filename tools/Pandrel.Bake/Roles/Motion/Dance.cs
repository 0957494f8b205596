/*
 * Works out the dancer's pose at any moment of a looping sixteen-second dance. Each move method
 * returns key poses timed in beats from the start of its own bar; Bar shifts them into place and
 * Keys strings them together once, when the class is first used. At turns seconds into beats and
 * passes OnBeat through Overlapped. OnBeat blends the keys with Play, then adds the bounce, the
 * nod and the full turn, which the key poses leave out.
 */
using static Pandrel.Bake.Geometry;
using static Pandrel.Bake.Timing;

namespace Pandrel.Bake;

/// <summary>The home screen's dance: eight bars at 120 beats a minute, a move to each bar.</summary>
public static class Dance
{
    public const float Seconds = Beats * BeatSeconds;

    private const int Beats = 32;
    private const float BeatSeconds = 0.5f;

    /// <summary>
    /// In these arm poses x grows outwards from the body's middle, so one pose serves either arm.
    /// Folded, at -0.12, brings the hand across to the other side.
    /// </summary>
    private static readonly ArmPose Guard = new(new(0.04f, -0.1f, 0.24f), new(0.6f, -1, -0.2f), Fingers.Fist);
    private static readonly ArmPose Low = new(new(0.3f, -0.39f, -0.04f), new(0.2f, 0, -1), Fingers.Open, new(0, 0, 55));
    private static readonly ArmPose Sky = new(new(0.27f, 0.43f, 0.1f), new(1, -0.4f, -0.3f), Fingers.Point,
        new(0, -60, 0));
    private static readonly ArmPose Wide = new(new(0.51f, 0.02f, 0.05f), new(0, -0.4f, -1), Fingers.Open,
        new(0, 0, 25));
    private static readonly ArmPose Folded = new(new(-0.12f, -0.02f, 0.22f), new(1, -0.15f, 0.2f), Fingers.Fist);
    private static readonly ArmPose Peace = Stances.Triumph.Left;

    /// <summary>
    /// This must stay below the arm poses, because static fields are set in written order and the
    /// move methods read them. The extra key at beat 32 repeats the opening pose, so the last bar
    /// blends back into the first without a jump.
    /// </summary>
    private static readonly (float Beat, Pose Pose)[] Keys =
    [
        .. Bar(0, StepTouch()), .. Bar(1, Points()), .. Bar(2, HipSwings()), .. Bar(3, BoxArms()),
        .. Bar(4, KneeLifts()), .. Bar(5, Waves()), .. Bar(6, Turn()), .. Bar(7, Finale()),
        (Beats, StepTouch()[0].Pose),
    ];

    public static Pose At(float time) => Overlapped(0.12f, OnBeat)(time / BeatSeconds);

    private static Pose OnBeat(float beat)
    {
        // These beats are tied to the keys in Turn, whose bar starts at 24: wound at 24.2,
        // spinning from 24.8 to 25.6, struck at 26.15. Move them together.
        const float turnStart = 24.4f, turnEnd = 26.1f;
        // Adding Beats first lets a time slightly before the start wrap round: -0.12 becomes
        // 31.88. The remainder alone would stay negative.
        beat = (beat + Beats) % Beats;
        // Smooth easing covers the first three beats of HipSwings, all of Waves and the first two
        // beats of Turn; the other beats snap from pose to pose.
        var flowing = beat is >= 8 and < 11 or >= 20 and < 26;
        var pose = Play(beat, flowing ? Smooth : Snap, Keys);

        // The knees give on every beat and the head nods after them, whatever the move.
        var bounce = MathF.Pow(0.5f + 0.5f * Cos(360 * beat), 1.4f);
        // On a whole beat bounce is 1: the body sinks 0.035, the chest tips by 2° and the head by
        // 3°. Halfway between beats it is 0, giving -1° and -3°. Spin ends at 360, the same facing
        // as 0, so the loop hides its reset.
        return pose.Raised(-0.035f * bounce) with
        {
            Chest = pose.Chest + Vector3.UnitX * (3 * bounce - 1),
            Head = pose.Head + Vector3.UnitX * (6 * bounce - 3),
            Spin = 360 * Ramp(turnStart, turnEnd, beat),
        };
    }

    /// <summary>
    /// Key 0.8 of bar 6 lands on beat 24.8. A key of 4 or more would run into the next bar.
    /// </summary>
    private static IEnumerable<(float, Pose)> Bar(int bar, (float Beat, Pose Pose)[] keys) =>
        keys.Select(key => (bar * 4 + key.Beat, key.Pose));

    /// <summary>Feet apart, with the hips pushed to the right (1) or to the left (-1).</summary>
    private static Pose Hip(float side, float drop = 0.05f) => new()
    {
        Shift = new(0.1f * side, -drop, 0),
        Pelvis = new(3, -8 * side, 12 * side),
        Chest = new(-2, 6 * side, -7 * side),
        Head = new(0, 0, 7 * side),
        RightFoot = new(0.2f, Heel: side < 0 ? 16 : 0),
        LeftFoot = new(0.2f, Heel: side > 0 ? 16 : 0),
    };

    private static (float Beat, Pose Pose)[] StepTouch()
    {
        var open = new Pose { Shift = new(0.03f, -0.1f, 0), Chest = new(4, -8, 5), Head = new(0, 0, 4) }
            .Feet(new(0.25f, Out: 14)).Arms(Low);
        // The right foot keeps its place from the open pose, so it does not slide while the weight
        // moves over it and the left foot crosses behind the middle line.
        var touch = new Pose
        {
            Shift = new(0.22f, -0.035f, 0),
            Pelvis = new(2, 12, 7),
            Chest = new(2, 20, -8),
            Head = new(0, 4, -10),
            RightFoot = open.RightFoot,
            LeftFoot = new(-0.07f, -0.05f, 36, -8),
        }.Arms(new(new(-0.11f, 0.01f, 0.28f), new(1, -0.8f, 0), Fingers.Open, new(-20, 0, 30)));
        return [(0, open), (1, touch), (2, open.Mirror()), (3, touch.Mirror())];
    }

    private static (float, Pose)[] Points()
    {
        var up = Hip(1) with { Right = Sky, Left = ArmPose.OnHip, Chest = new(-6, 8, 4), Head = new(-12, 18, 6) };
        var down = Hip(-1, 0.1f) with
        {
            Right = new(new(-0.16f, -0.32f, 0.32f), new(1, -0.2f, 0), Fingers.Point),
            Left = ArmPose.OnHip,
            Chest = new(12, -22, 6),
            Head = new(10, -14, 0),
        };
        var ahead = Hip(1) with
        {
            Right = new(new(0.14f, 0.04f, 0.5f), new(1, -1, 0), Fingers.Point),
            Left = ArmPose.OnHip,
            Chest = new(-2, -24, -6),
        };
        return [(0, up), (1, down), (2, ahead), (3, Hip(-1) with { Right = Peace, Left = ArmPose.OnHip })];
    }

    private static (float, Pose)[] HipSwings()
    {
        var behindHead = new ArmPose(new(0.05f, 0.27f, -0.04f), new(1, 0.2f, 0.3f), Fingers.Loose, new(0, 0, -25));
        // The negative swings use 0.7, so the hips travel 0.115 to the right but only about 0.08
        // to the left. Both arms stay put, as nothing here is mirrored.
        Pose Swing(float side, float drop) => Hip(side * 1.15f, drop) with { Right = Low, Left = behindHead };
        var dipped = Hip(0, 0.24f).Arms(ArmPose.OnHip) with { Pelvis = new(16, 0, 0), Chest = new(14, 0, 0) };
        return
        [
            (0, Swing(1, 0.05f)), (0.5f, Swing(-0.7f, 0.05f)), (1, Swing(1, 0.11f)), (1.5f, Swing(-0.7f, 0.12f)),
            (1.95f, Swing(1, 0.16f)), (2.7f, dipped with { Shift = new(0, -0.22f, -0.1f), Chest = new(28, 0, 0) }),
            (3.3f, dipped with
            {
                Shift = new(0, -0.05f, 0.06f), Pelvis = new(-8, 0, 0), Chest = new(-12, 0, 0), Head = new(-8, 0, 0),
            }),
        ];
    }

    private static (float, Pose)[] BoxArms()
    {
        var upright = new ArmPose(new(0.27f, 0.25f, 0.05f), new(1, -0.9f, 0), Fingers.Open, new(0, -80, 0));
        var square = Hip(0, 0.1f);
        var arrow = Hip(1, 0.1f) with { Right = Wide, Left = Folded, Chest = new(0, 10, -4), Head = new(0, 35, 0) };
        var corner = Hip(0.5f) with { Right = upright, Left = Folded, Head = new(0, 0, -12) };
        // A new shape falls on every half beat, twice the pace of StepTouch, with the mirrored
        // pairs a whole or half beat apart.
        return
        [
            (0, square.Arms(Folded)), (0.5f, Hip(0).Arms(upright)), (1, arrow), (1.5f, Hip(0).Arms(Folded)),
            (2, arrow.Mirror()), (2.5f, corner), (3, corner.Mirror()), (3.5f, Hip(0).Arms(Guard)),
        ];
    }

    private static (float, Pose)[] KneeLifts()
    {
        var down = new Pose { Shift = new(0, -0.13f, 0), Pelvis = new(8, 0, 0), Chest = new(10, 0, 0) }
            .Feet(new(0.14f)).Arms(Guard);
        var punch = Sky with { Hand = new(0.2f, 0.46f, 0.1f), Curl = Fingers.Fist };
        // The body shifts left over the standing foot and rises from the 0.13 crouch as the right
        // foot lifts. The left arm punches, opposite the lifted leg.
        var knee = down with
        {
            Shift = new(-0.09f, 0, 0),
            Pelvis = new(-4, -14, 6),
            Chest = new(0, 12, -7),
            Head = new(-6, 0, -8),
            RightFoot = new(0.06f, 0.14f, 45, -18, 0.32f),
            Left = punch,
            Right = ArmPose.OnHip,
        };
        var flick = down with
        {
            Shift = new(-0.09f, 0, 0),
            Pelvis = new(8, -8, 6),
            Chest = new(0, 10, 8),
            Head = new(0, 8, 12),
            RightFoot = new(0.32f, -0.3f, 95, -30, 0.34f),
            Right = Low,
            Left = Peace,
        };
        return
        [
            (0, down), (0.55f, knee), (1.05f, down), (1.55f, knee.Mirror()), (2.05f, down), (2.55f, flick),
            (3.05f, down),
            (3.55f, flick.Mirror()),
        ];
    }

    private static (float, Pose)[] Waves()
    {
        var right = Hip(-1, 0.08f) with
        {
            Chest = new(-4, 6, -12),
            Head = new(-6, 6, -12),
            Right = new(new(0.36f, 0.34f, 0.1f), new(1, -0.6f, -0.2f), Fingers.Open, new(20, -80, 0)),
            Left = new(new(0.1f, 0.46f, 0.17f), new(1, 0, -0.2f), Fingers.Open, new(-25, -80, 0)),
        };
        // The keys come a tenth of a beat late and swap sides once a beat.
        return [(0.1f, right), (1.1f, right.Mirror()), (2.1f, right), (3.1f, right.Mirror())];
    }

    private static (float, Pose)[] Turn()
    {
        var wound = Hip(0, 0.15f) with { Chest = new(8, -35, 0), Pelvis = new(4, -15, 0), Right = Folded, Left = Wide };
        // This pose is keyed twice in a row, so the limbs hold still while Spin in OnBeat turns
        // the whole body.
        var spinning = new Pose
        {
            Shift = new(0, 0.05f, 0),
            Chest = new(-5, 8, 0),
            Head = new(-6, 14, 0),
            RightFoot = new(0.06f, -0.12f, 70, 25, 0.26f),
            LeftFoot = new(0.02f, -0.1f, 28),
        }.Arms(Low with { Hand = new(0.44f, -0.24f, 0.02f) });
        var struck = Hip(1, 0.09f) with { Right = Sky with { Curl = Fingers.Open }, Left = Low, Head = new(-8, 10, 8) };
        return [(0.2f, wound), (0.8f, spinning), (1.6f, spinning), (2.15f, struck), (3, struck.Mirror())];
    }

    private static (float, Pose)[] Finale()
    {
        var petal = new ArmPose(new(-0.1f, 0.06f, 0.2f), new(0.2f, -1, 0.3f), Fingers.Open, new(0, 0, 75));
        var leaning = Hip(1).Arms(petal) with { Chest = new(0, 0, 10), Head = new(0, 0, 12) };
        // The crouch prepares the leap: the hips go from 0.24 below to 0.2 above standing height,
        // then land at 0.14 below and recover to 0.08 before the loop closes.
        var crouch = Hip(0, 0.24f).Arms(Guard) with
        {
            Pelvis = new(14, 0, 0),
            Chest = new(22, 0, 0),
            Head = new(10, 0, 0),
        };
        var leap = new Pose { Shift = new(0, 0.2f, 0), Chest = new(-10, 0, 0), Head = new(-10, 0, 0) }
            .Arms(Sky with { Curl = Fingers.Open }).Feet(new(0.2f, -0.22f, 75, -10, 0.34f));
        return
        [
            (0, leaning), (1, leaning.Mirror()), (1.9f, crouch), (2.5f, leap),
            (3.05f, Hip(-1, 0.14f).Arms(Peace)), (3.4f, Hip(-1, 0.08f).Arms(Peace)),
        ];
    }
}
