/*
 * Key poses, and functions that turn a time in seconds into a whole-body pose. Stand, Ready,
 * Result and Defeat add small sine waves to one key pose, partly through Breathing; the waves make
 * whole turns in the motion's length, so its end meets its start. Flourish and Fall run once: Play
 * eases them from key to key, and Overlapped samples that a little early for the hips and late for
 * the arms and head. No state is kept between calls.
 */
using static Pandrel.Bake.Geometry;
using static Pandrel.Bake.Timing;

namespace Pandrel.Bake;

/// <summary>The motions made on the spot, as functions of seconds.</summary>
public static class Stances
{
    /// <summary>
    /// The wave motions divide by their length, and RoleBake records each clip for the same length,
    /// so change both together.
    /// </summary>
    public const float StandSeconds = 4, ReadySeconds = 1, FallSeconds = 1.2f, ResultSeconds = 3,
        FlourishSeconds = 0.9f;

    private static readonly Pose AtEase = new()
    {
        Shift = new(-0.045f, -0.018f, 0),
        Pelvis = new(2, 8, -6),
        Chest = new(-3, -4, 4),
        Head = new(2, 0, -4),
        Right = new(new(0.2f, -0.33f, 0.13f), new(-0.3f, -0.5f, -1), Fingers.Grip, Blade: new(0.17f, 1, 0.2f)),
        Left = ArmPose.OnHip,
        Twirl = 22,
        RightFoot = new(0.2f, 0.08f, Out: 20),
        LeftFoot = new(0.09f, -0.02f),
    };

    private static readonly Pose Crouch = new()
    {
        Shift = new(0, -0.25f, -0.04f),
        Pelvis = new(24, 16, 0),
        Chest = new(36, 20, 0),
        Head = new(4, 0, 0),
        Right = new(new(0.3f, -0.33f, -0.1f), new(-0.5f, 0.3f, -1), Fingers.Grip, Blade: new(0.8f, -0.15f, -0.45f)),
        Left = new(new(0.05f, -0.16f, 0.32f), new(0.7f, -1, 0), Fingers.Loose),
        RightFoot = new(0.19f, -0.42f, Heel: 42, Out: 14),
        LeftFoot = new(0.16f, 0.26f, Out: 0),
    };

    /// <summary>Weapon raised, and a V sign by the eye.</summary>
    public static readonly Pose Triumph = new()
    {
        Shift = new(0.055f, -0.025f, 0),
        Pelvis = new(3, -10, 8),
        Chest = new(-4, 6, -6),
        Head = new(0, -4, 9),
        Right = new(new(0.25f, -0.2f, 0.16f), new(0, -1, -0.3f), Fingers.Grip, Blade: new(0.02f, 1, -0.05f)),
        Twirl = 25,
        Left = new(new(0.12f, 0.14f, 0.17f), new(1, -0.7f, 0.1f), Fingers.Point, new(0, -75, 0)),
        RightFoot = new(0.1f),
        LeftFoot = new(0.22f, 0.06f, Heel: 24, Out: -10),
    };

    private static readonly Pose Sheepish = new()
    {
        Shift = new(-0.02f, -0.04f, -0.02f),
        Pelvis = new(4, 0, -3),
        Chest = new(13, -6, -3),
        Head = new(17, -10, 9),
        Right = new(new(0.17f, -0.46f, 0.1f), new(0.3f, 0, -1), Fingers.Grip, Blade: new(0.3f, -0.42f, 0.8f)),
        Left = new(new(0.07f, 0.25f, -0.06f), new(1, 0, 0.6f), Fingers.Loose, new(0, 0, -30)),
        RightFoot = new(0.13f, Out: -4),
        LeftFoot = new(0.15f, -0.04f, Heel: 10, Out: -14),
        Twirl = 60,
    };

    public static Pose Stand(float time)
    {
        // One sway and two breaths fill the clip. The head's turn runs 50 degrees behind the sway,
        // so at time 0 it is already at about -3.8 degrees.
        var sway = Sin(360 * time / StandSeconds);
        var pose = Breathing(AtEase, 2 * time / StandSeconds);
        return pose with
        {
            Shift = pose.Shift + Vector3.UnitX * 0.01f * sway,
            Head = pose.Head + new Vector3(0, 5 * Sin(360 * time / StandSeconds - 50), 1.5f * sway),
        };
    }

    /// <summary>
    /// Two bounces to a breath. Only the hips move; the feet are set from the floor, so the knees
    /// take up the 0.012 either way.
    /// </summary>
    public static Pose Ready(float time) =>
        Breathing(Crouch, time / ReadySeconds).Raised(0.012f * Cos(720 * time / ReadySeconds));

    /// <summary>
    /// Breathing adds nothing at time 0, so this starts exactly at Triumph, where Flourish ends.
    /// </summary>
    public static Pose Result(float time) => Breathing(Triumph, time / ResultSeconds);

    /// <summary>The result of a lost play: weapon lowered, rubbing the back of the head.</summary>
    public static Pose Defeat(float time)
    {
        // Four whole strokes; a broken count would make the hand jump where the end meets the
        // start.
        var rub = Vector3.UnitY * 0.02f * Sin(1440 * time / ResultSeconds);
        var pose = Breathing(Sheepish, time / ResultSeconds);
        return pose with { Left = pose.Left with { Hand = pose.Left.Hand + rub } };
    }

    /// <summary>A dip and a hop with the weapon thrust up, which lands in the result pose.</summary>
    public static Pose Flourish(float time)
    {
        var dip = AtEase with { Shift = new(0, -0.17f, -0.03f), Chest = new(18, 14, 0), Head = new(14, 6, 0) };
        var hop = Triumph with
        {
            Shift = new(0.02f, 0.11f, 0),
            Chest = new(-9, -6, 5),
            Head = new(-10, 0, 0),
            Right = new(new(0.22f, 0.36f, 0.16f), new(1, -0.4f, 0), Fingers.Grip, Blade: new(0.1f, 1, -0.35f)),
            RightFoot = new(0.1f, Heel: 35, Lift: 0.07f),
            LeftFoot = new(0.16f, -0.2f, Heel: 70, Lift: 0.28f),
        };
        // The hips are sampled 0.02 early and the head 0.04 late. At the start all parts still
        // hold the first key, and at 0.9 even the head, sampled at 0.86, is past the last one. The
        // key at 0.64 sinks the hips by 0.08, so that the knees take the landing.
        return Overlapped(0.04f, t => Play(t, Smooth,
            (0.04f, AtEase), (0.2f, dip), (0.42f, hop), (0.64f, Triumph.Raised(-0.08f)), (0.85f, Triumph)))(time);
    }

    /// <summary>Thrown back by the blast, to land sitting and dazed.</summary>
    public static Pose Fall(float time)
    {
        var thrown = new Pose
        {
            Shift = new(0, 0.1f, -0.25f),
            Pelvis = new(-32, 0, 6),
            Chest = new(-34, 12, 0),
            Head = new(-8, 0, 0),
            Right = new(new(0.38f, 0.1f, 0.26f), new(0.4f, -1, -0.4f), Fingers.Grip, Blade: new(0.5f, 0.8f, 0)),
            Left = new(new(0.34f, 0.2f, 0.26f), new(0.6f, -1, -0.3f), Fingers.Open),
            RightFoot = new(0.16f, 0.4f, -20, Lift: 0.5f),
            LeftFoot = new(0.15f, 0.1f, 20, Lift: 0.28f),
        };
        var landed = thrown with
        {
            Shift = new(0, -0.92f, -0.55f),
            Pelvis = new(-52, 0, 0),
            Chest = new(-48, 0, 0),
            Head = new(-30, 0, 0),
            Right = new(new(0.42f, -0.16f, 0), new(0.2f, 0, -1), Fingers.Grip, Blade: new(0.7f, -0.2f, 0.6f)),
            Left = new(new(0.42f, -0.16f, 0), new(0.2f, 0, -1), Fingers.Open),
            RightFoot = new(0.2f, 0.18f, -60, Lift: 0.42f),
            LeftFoot = new(0.2f, 0.1f, -50, Lift: 0.24f),
        };
        var sitting = new Pose
        {
            Shift = new(0, -0.92f, -0.6f),
            Pelvis = new(-30, 0, 0),
            Chest = new(4, -8, -9),
            Head = new(24, -10, 12),
            Right = new(new(0.24f, -0.43f, -0.06f), new(0.3f, 0, -1), Fingers.Grip, Blade: new(0.8f, 0.1f, 0.6f)),
            Left = new(new(0.06f, 0.27f, 0.1f), new(1, 0, 0.5f), Fingers.Loose, new(0, 0, -35)),
            RightFoot = new(0.26f, 0.24f, -55, 20),
            LeftFoot = new(0.2f, -0.02f, -5, -8),
        };
        // Both poses have the hips at -0.92, so this lifts them to -0.85 before the next key
        // brings them down again.
        var rebound = Pose.Lerp(landed, sitting, 0.35f).Raised(0.07f);
        // The throw slows towards its peak and the drop gathers speed: halfway through, the first
        // has gone 0.75 of its way and the second 0.25. The ease is given only u, so it looks at t
        // to tell the two apart. Both Plays give landed at 0.38, so nothing jumps there.
        return Overlapped(0.05f, t => t < 0.38f
            ? Play(t, u => t < 0.14f ? 1 - (1 - u) * (1 - u) : u * u, (0, Running.Run(0)), (0.14f, thrown),
                (0.38f, landed))
            : Play(t, Smooth, (0.38f, landed), (0.52f, rebound), (0.68f, Pose.Lerp(landed, sitting, 0.7f)),
                (1.1f, sitting)))(time);
    }

    private static Pose Breathing(Pose pose, float breaths)
    {
        // Adding Sin(50) cancels the lag at the start, so both waves begin at 0 and the pose is
        // met exactly. The late one then runs from about -0.23 to 1.77.
        var (breath, late) = (Sin(360 * breaths), Sin(360 * breaths - 50) + Sin(50));
        return pose.Raised(0.006f * breath) with
        {
            Chest = pose.Chest - Vector3.UnitX * 1.8f * breath,
            Head = pose.Head - Vector3.UnitX * 1.2f * late,
            Right = pose.Right with { Hand = pose.Right.Hand + new Vector3(0.006f, 0.005f, 0) * late },
        };
    }
}
