namespace Pandrel.Game;

/// <summary>The roles' templates, and the way onto a stage.</summary>
public static class Suits
{
    /// <summary>
    /// Names the mesh part, the scene object and the target of the attack clips' tracks in
    /// RoleAnimators, so all three change together.
    /// </summary>
    public const string BladeArc = "BladeArc";

    private const string Folder = "BattlePrefabs/Suit/";

    private static readonly Vector3 HairWeight = new(0, -0.16f, 0);

    /// <summary>
    /// Puts a role's suit in the place of an object, which goes. A role without a suit wears the first.
    /// </summary>
    /// <param name="controller">The resource path of the animator controller that is to move it.</param>
    public static SceneObject Replace(SceneObject standIn, int roleId, string controller)
    {
        var suits = Constants.RoleResList;
        // Role ids count from 1 and the list from 0: role 3 wears suits[2]. An index from the
        // configuration beyond the list, or an id outside it, gives null and so the first suit.
        // The list must not be empty.
        var own = Services.Config.GetRoleIdx(roleId) < suits.Count ? suits.ElementAtOrDefault(roleId - 1) : null;
        var suit = Templates.Load(own ?? suits[0]).Build();
        suit.Get<Animator>().Controller = AnimatorController.Load(controller);
        (suit.LocalPosition, suit.LocalRotation, suit.LocalScale) =
            (standIn.LocalPosition, standIn.LocalRotation, standIn.LocalScale);
        suit.SetParent(standIn.Parent);
        standIn.Destroy();
        return suit;
    }

    [Template(Folder + "taozhuang_00_all", 1), Template(Folder + "taozhuang_01_all", 2)]
    [Template(Folder + "taozhuang_02_all", 3), Template(Folder + "taozhuang_03_all", 4)]
    private static SceneObject Build(int role)
    {
        var suit = Resources.Load<Model>(Invariant($"Models/Roles/role{role}")).Build();
        var hand = new SceneObject("RightHand").Placed(Vector3.Zero, scale: Weapon.HandScale);
        var (arc, light) = Resources.Load<Model>("Models/Roles/arc").Part(BladeArc);
        var blinking = Resources.Load<Texture>(Invariant($"Models/Roles/blink{role}"));
        suit.FindChild("Face")!.Add(new Blink(blinking));
        suit.FindChild("Grip")!.With(hand);
        // Hidden until an attack clip switches it on, from 0 to 0.17 of its track.
        suit.FindChild("Arc")!.With(
            new SceneObject(BladeArc, new MeshRenderer(arc, light with { Glow = 0.3f })).Hidden());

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
        // The same hand and hair objects go to the components that drive them: Weapon hangs models
        // on the hand, and RoleHair changes the force of these very springs.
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
            new HitBox(new Vector3(0, 1.05f, 0), new Vector3(1.3f, 2.1f, 1.3f)));
    }
}
