/*
 * Chooses and assembles the models of the roles. The public Build turns a role id into a template
 * path and has Templates load and build it. The private Build, which carries the template paths,
 * joins a role's model with its blinking face, weapon hand, hidden blade arc, swinging hair,
 * shadow and collider.
 */
namespace Pandrel.Game;

/// <summary>The roles' templates. Whoever shows one gives its animator a controller.</summary>
public static class Suits
{
    public const string BladeArc = "BladeArc";

    private const string Folder = "BattlePrefabs/Suit/";

    private static readonly Vector3 HairWeight = new(0, -0.16f, 0);

    /// <summary>
    /// A dormant suit for a role and its position in the offered list; the first suit if it has none.
    /// </summary>
    public static SceneObject Build(int idx, int roleId)
    {
        var suits = Constants.RoleResList;
        // Role ids start at 1 and the list at 0, so role 1 takes element 0. A role id outside the
        // list gives null and so the first suit, as does an idx at or past the end. The list must
        // not be empty.
        return Templates.Load((idx < suits.Count ? suits.ElementAtOrDefault(roleId - 1) : null) ?? suits[0]).Build();
    }

    /// <summary>
    /// The paths count from 00 but the roles from 1: taozhuang_02_all goes with role 3.
    /// </summary>
    [Template(Folder + "taozhuang_00_all", 1), Template(Folder + "taozhuang_01_all", 2)]
    [Template(Folder + "taozhuang_02_all", 3), Template(Folder + "taozhuang_03_all", 4)]
    private static SceneObject Build(int role)
    {
        var suit = Resources.Load<Model>(FormattableString.Invariant($"Models/Roles/role{role}")).Build();
        var hand = new SceneObject("RightHand").Placed(Vector3.Zero, scale: Weapon.HandScale);
        var (arc, light) = Resources.Load<Model>("Models/Roles/arc").Part(BladeArc);
        var blinking = Resources.Load<Texture>(FormattableString.Invariant($"Models/Roles/blink{role}"));
        // Face, Grip and Arc must exist in each role's model, as a call on a missing part throws.
        suit.FindChild("Face")!.Add(new Blink(blinking));
        suit.FindChild("Grip")!.With(hand);
        suit.FindChild("Arc")!.With(
            new SceneObject(BladeArc, new MeshRenderer(arc, light with { Glow = 0.3f })).Hidden());

        // Each bone whose name starts with Swing0 becomes a root, so a model may have any number
        // of them.
        var hair = new SpringBones
        {
            Roots = [.. suit.Tree().Where(bone => bone.Name.StartsWith("Swing0", StringComparison.Ordinal))],
            Force = HairWeight,
            Obstacles =
            [
                new("Head", new Vector3(0, 0.15f, 0), 0.17f),
                new("Chest", new Vector3(0, 0.08f, 0), 0.17f),
                new("Hips", Vector3.Zero, 0.2f),
            ],
        };
        // Weapon and RoleHair receive the very hand and hair objects built above, so what they
        // change shows on this suit.
        return suit.With(new SceneObject("Shadow", new BlobShadow(suit.FindChild("Hips")!))).With(
            new Animator(), hair,
            new Weapon { playerRightHandBone = hand },
            new RoleMesh(suit.FindChild("Body")!),
            new RoleHair
            {
                hairBone = hair,
                standForce = HairWeight,
                readyForce = HairWeight with { Z = -0.1f },
                runForce = new Vector3(0, 0.04f, -0.45f),
            },
            new BoxCollider(new Vector3(0, 1.05f, 0), new Vector3(1.3f, 2.1f, 1.3f)));
    }
}
