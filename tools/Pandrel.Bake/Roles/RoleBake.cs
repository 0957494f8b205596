/*
 * Builds the game's role assets and writes them out. For each figure, Bake saves the model, a
 * blinking face and a card, for which Posed bends the model's vertices into a still pose and
 * Portrait draws them. The motions are sampled once into a file of clips on the common skeleton,
 * and the blade arc gets a model of its own.
 */
using static Pandrel.Bake.Geometry;

namespace Pandrel.Bake;

/// <summary>Writes the four roles, the clips that they share, the blade arc and the roles' cards.</summary>
public static class RoleBake
{
    /// <summary>
    /// The order sets the file numbers, from 1, and picks the pose in CardPoses, so the two lists
    /// must match.
    /// </summary>
    public static Figure[] Cast() => [Idol.Build(), Racer.Build(), Lynx.Build(), Empress.Build()];

    public static void Bake()
    {
        foreach (var (index, figure) in Cast().Index())
        {
            var model = figure.ToModel();
            model.Save(Output.Asset($"Models/Roles/role{index + 1}.glb"));
            File.WriteAllBytes(Output.Asset($"Models/Roles/blink{index + 1}.png"), figure.Face.Draw(blinking: true));
            // At z 0 the card shows heights from 0.65 to 2.21, so the feet are cut off.
            var card = new Portrait(384, 512, new Vector2(0, 1.43f), 1.56f);
            foreach (var part in Posed(model, CardPoses[index])) card.Draw(part);
            card.Save(Output.Asset($"Cards/role{index + 1}.png"));
        }

        new Model { Bones = Skeleton.Bones, Clips = Clips() }.Save(Output.Asset("Models/Roles/clips.glb"));
        new Model(new Part("BladeArc", BladeArc(), new Finish("additive"))).Save(Output.Asset("Models/Roles/arc.glb"));
    }

    public static IEnumerable<Part> Posed(Model model, Pose pose)
    {
        var placed = Rig.Place(model.Bones, pose);
        // Takes a vertex from its rest place to the bone's own space, then to the posed bone. A
        // bone that has not moved gives the identity.
        var skin = model.Bones.ToDictionary(b => b.Name,
            b => Matrix4x4.CreateTranslation(-b.Position) * placed[b.Name]);
        return model.Parts.Select(part => part with
        {
            Shape = part.Shape.Map(v =>
            {
                // The shares must add up to 1: with a sum of 0.5 a vertex would be drawn halfway
                // to the origin, and with no shares it would land there.
                var blend = v.Weights.Shares.Aggregate(default(Matrix4x4), (sum, s) => sum + skin[s.Bone] * s.Share);
                return v with
                {
                    Position = Vector3.Transform(v.Position, blend),
                    Normal = Unit(Vector3.TransformNormal(v.Normal, blend)),
                };
            }),
        });
    }

    /// <summary>
    /// A crescent of light with its head along z, trailing off round +x: a flat sweep and a standing lip.
    /// </summary>
    private static Shape BladeArc()
    {
        const float radius = 1.85f, trail = 190;
        static Shape Crescent(float depth, float rise) => Shapes.Surface(24, 5, (along, across) =>
        {
            // Negative reaches outside the radius, 1 is the inner edge: 0.8 from the centre for
            // the sweep, 1.75 for the lip. The second profile narrows both ends.
            var inwards = Profile(across, -0.12f, 0, 0.1f, 0.24f, 0.55f, 1)
                * Profile(along, 0.15f, 1, 0.9f, 0.65f, 0.35f, 0.02f);
            return new Ring(rise * inwards, radius - depth * inwards, radius - depth * inwards).At(trail * along - 8);
        });

        Paint[] rows = [default, Paint.Hex(0xA0E0E0), Paint.Hex(0x30C0C8), Paint.Hex(0x0880B8), Paint.Hex(0x20249A),
            default];
        // Uv.Y picks one of six rows, so 0.4 gives row 2. The black outer rows add no light, which
        // softens the edges; along the arc, light rises by 0.07 and fades from 0.35.
        return (Crescent(1.05f, 0) + Crescent(0.1f, 0.4f)).Map(v => v with
        {
            Paint = rows[(int)MathF.Round(v.Uv.Y * 5)] * (Ramp(0, 0.07f, v.Uv.X) * Ramp(1.05f, 0.35f, v.Uv.X)),
        });
    }

    /// <summary>
    /// One pose for each of Cast, in its order. The weapon arms are replaced by ones without a
    /// Blade, so the wrist angles turn the hands.
    /// </summary>
    private static Pose[] CardPoses =>
    [
        Stances.Triumph with { Right = ArmPose.OnHip, Spin = 4 },
        Stances.Stand(0) with
        {
            Right = new(new(0.06f, -0.06f, 0.24f), new(0.6f, -1, 0), Fingers.Fist), Head = new(4, 12, -3), Spin = -20,
        },
        Stances.Triumph.Mirror() with
        {
            Right = new(new(0.1f, 0.08f, 0.2f), new(0.4f, -1, 0), Fingers.Fist, new(0, -80, -55)),
            Left = new(new(0.04f, -0.08f, 0.24f), new(0.4f, -1, 0), Fingers.Fist, new(0, -80, -55)),
            Head = new(2, -10, -9), Spin = 20,
        },
        Stances.Stand(0) with
        {
            Right = new(new(0.2f, -0.2f, 0.3f), new(0.3f, -1, -0.4f), Fingers.Open, new(0, 80, 20)), Spin = -5,
        },
    ];

    /// <summary>
    /// Quick motions need more frames: a slash of 0.22 seconds gets 26 steps at 120 a second, but
    /// would get 3 at 15.
    /// </summary>
    private static Clip[] Clips() =>
    [
        Rig.Record("Stand", Stances.StandSeconds, 15, Stances.Stand),
        Rig.Record("Ready", Stances.ReadySeconds, 30, Stances.Ready),
        Rig.Record("Fall", Stances.FallSeconds, 60, Stances.Fall),
        Rig.Record("Flourish", Stances.FlourishSeconds, 60, Stances.Flourish),
        Rig.Record("Result", Stances.ResultSeconds, 15, Stances.Result),
        Rig.Record("Defeat", Stances.ResultSeconds, 15, Stances.Defeat),
        Rig.Record("Run", Running.StrideSeconds, 60, Running.Run),
        Rig.Record("Attack1", Running.SlashSeconds, 120, Running.Forehand),
        Rig.Record("Attack2", Running.SlashSeconds, 120, Running.Backhand),
        Rig.Record("Attack3", Running.SlashSeconds, 120, Running.Overhead),
        Rig.Record("Dance", Dance.Seconds, 30, Dance.At),
    ];
}
