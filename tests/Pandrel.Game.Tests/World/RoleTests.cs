/*
 * Checks the player's figure: its animations, weapon, reduced meshes, hair and turning by touch.
 * Suit instantiates a role and gives it the animator controller that a test needs. Two tests read
 * the stored clips alone and report the bones that break the rule, so a failure names them. The
 * rest move the figure through ticks and measure where its parts end up.
 */
using static Pandrel.Game.PlayerAnimator;

namespace Pandrel.Game.Tests;

public sealed class RoleTests : GameTest
{
    [Fact]
    public void TheBladeCrossesTheLaneAsTheNoteBreaksEvenAfterAPause()
    {
        var suit = Suit(PlayerAnimator.Path);
        var animator = suit.Get<Animator>();
        var hand = suit.Get<Weapon>().playerRightHandBone;
        // Dividing by HandScale cancels the hand's own scale, so the point lies one world unit
        // along the hand's Y axis, where the blade's tip is taken to be.
        Vector3 Tip() => hand.ToWorld(Vector3.UnitY / Weapon.HandScale);
        void Request(bool ready, string expected)
        {
            // The two flags are set against each other, so the animator has one state to go to.
            // Run, Ready and Run again is the course of a pause.
            animator.SetBool(DoReady, ready);
            animator.SetBool(DoRunning, !ready);
            Game.Run(0.5);
            Assert.Equal(expected, animator.CurrentState());
        }

        Request(ready: false, Run);
        Request(ready: true, "Ready");
        Request(ready: false, Run);
        animator.SetFloat(AttackSpeed, 5 * Clock.Delta / 0.13f);
        foreach (var attack in Attacks)
        {
            // Attacks play on layer 1, over the run that goes on below.
            animator.Play(attack, layer: 1);
            Game.Tick(3);
            var before = Tip();
            Game.Tick(3);
            // After six ticks the blade must be well in front of the figure with its arc showing.
            Assert.True(Tip().Z > 1.2f && suit.FindChild(Suits.BladeArc)!.IsActive, $"{attack} has its tip at {Tip()}");
            Game.Tick(3);
            // The product is negative only when the tip has changed sides between the third and
            // the ninth tick.
            Assert.True(before.X * Tip().X < 0, $"{attack} went from {before} to {Tip()}");
        }

        Game.Run(1);
        Assert.False(suit.FindChild(Suits.BladeArc)!.IsActive);
    }

    /// <summary>
    /// A loop that ends in another pose than it began with would jump at each turn. q and -q are
    /// the same rotation, hence the absolute value; 0.9999 allows a difference of about 1.6
    /// degrees.
    /// </summary>
    [Theory]
    [InlineData("Dance"), InlineData("Run"), InlineData("Stand"), InlineData("Ready"), InlineData("Result")]
    [InlineData("Defeat")]
    public void ALoopEndsInItsFirstPose(string name) => Assert.Empty(
        from track in Resources.Load<Model>("Models/Roles/clips").Clips[name].Tracks
        where Math.Abs(Quaternion.Dot(track.Rotations.Values[0], track.Rotations.Values[^1])) < 0.9999f
        select track.Node);

    /// <summary>
    /// The sign is kept here, so a switch from q to -q between neighbouring frames counts as a
    /// flip, as does a turn of more than about 91 degrees. Min throws on a track with fewer than
    /// two frames.
    /// </summary>
    [Fact]
    public void NoBoneFlipsBetweenFrames() => Assert.Empty(
        from clip in Resources.Load<Model>("Models/Roles/clips").Clips.Values
        from track in clip.Tracks
        let turns = track.Rotations.Values
        where turns.Zip(turns.Skip(1), Quaternion.Dot).Min() < 0.7f
        select $"{clip.Name}: {track.Node}");

    [Fact]
    public void TheHandHoldsOneWeaponAndOneChargeAtMost()
    {
        var weapon = Suit(RoleAnimators.ResultPath).Get<Weapon>();
        string[] Held(double after = Clock.Delta)
        {
            Game.Run(after);
            return [.. weapon.playerRightHandBone.Children.ToArray().Select(child => child.Name)];
        }

        Assert.Equal(["w0"], Held());
        for (var id = 1; id <= weapon.weaponCount; id++) weapon.SwitchWeapon(id, showEff: id == 11);
        // Ids count from 1 and names from 0, so id 11 holds w10. The weapons switched through in
        // the same tick must all be gone.
        Assert.Equal(["w10", "tx_huanwuqi_01"], Held());

        weapon.ShowEnergy(true);
        weapon.ShowEnergy(true);
        // After 1.1 seconds the switching effect has ended, and asking twice for the charge has
        // added only one.
        Assert.Equal(["w10", "tx_chongnen_01"], Held(after: 1.1));

        weapon.ShowEnergy(false);
        weapon.SwitchWeapon(12, showEff: true);
        weapon.Show(true);
        // Id 12 holds nothing, and neither its effect nor Show may put anything into the hand.
        Assert.Empty(Held());
    }

    [Theory]
    [InlineData(0), InlineData(1), InlineData(2), InlineData(3)]
    public void ReductionsStartFromTheFullMeshAndKeepItsVertices(int role)
    {
        var suit = Suit(RoleAnimators.ShowPath, role);
        var body = suit.FindChild("Body")!.Get<MeshRenderer>();
        var full = body.Mesh!;
        // Pairs each vertex with its bone weights, so that a reduction cannot pass by keeping the
        // place but changing the skinning.
        var skinned = full.Vertices.ToArray().Zip(full.Weights).ToHashSet();
        // The qualities rise, so 0.8 can only be reached from the full mesh and not from the one
        // already reduced to 0.6.
        foreach (var quality in (float[])[0.6f, 0.8f, 1])
        {
            var before = body.Mesh;
            suit.Get<RoleMesh>().DecimateMeshDelay(quality, 0.1f);
            // The call must leave the mesh alone until its delay has passed.
            Assert.Same(before, body.Mesh);
            Game.RunUntil(() => body.Mesh != before);

            var reduced = body.Mesh!;
            Assert.Equal(quality, (float)reduced.TriangleCount / full.TriangleCount, 0.01f);
            // The surface may change by 4 per cent at most, which shows that the triangles were
            // merged and not just dropped.
            Assert.Equal(1, Area(reduced) / Area(full), 0.04f);
            Assert.Subset(skinned, reduced.Vertices.ToArray().Zip(reduced.Weights).ToHashSet());
        }

        // Cross products give twice each triangle's area; the factor cancels, as only ratios are
        // used.
        static float Area(Mesh mesh) => mesh.Indices.ToArray().Select(index => mesh.Vertices[index].Position).Chunk(3)
            .Sum(t => Vector3.Cross(t[1] - t[0], t[2] - t[0]).Length());
    }

    [Theory]
    [InlineData(1), InlineData(300)]
    public void HairTrailsStreamsAndSettlesAtAnyScale(float scale)
    {
        var suit = Templates.Instantiate(Constants.RoleResList[0]).Placed(Vector3.Zero, scale: scale);
        Vector3 Tip(double after)
        {
            Game.Run(after);
            // Measured in the figure's own space, so the same limits hold at scale 1 and at scale
            // 300.
            return suit.ToLocal(suit.FindChild("Swing4TailR")!.Position);
        }

        var rest = Tip(after: 3);
        suit.LocalPosition = Vector3.UnitX * 1.2f * scale;
        // Shortly after a jump to the right the tip must lag to the left, but by no more than 0.4.
        Assert.InRange(Tip(after: 0.05).X - rest.X, -0.4f, -0.01f);

        suit.Get<RoleHair>().SetRunHair();
        Assert.True(Tip(after: 2).Z < rest.Z - 0.3f);
        suit.Get<RoleHair>().SetStandHair();
        // Four seconds are enough for the hair to come back to where it first hung.
        Assert.Equal(0, Vector3.Distance(rest, Tip(after: 4)), 0.005f);
    }

    /// <summary>
    /// A drag of 50 to the right turns the figure by -30 degrees, or -0.6 for each unit; the upward
    /// part adds nothing. The press at 20 lies beside the figure and must not turn it.
    /// </summary>
    [Theory]
    [InlineData(375, -30), InlineData(20, 0)]
    public void OnlyADragThatBeginsOnTheRoleTurnsIt(float startX, float yaw)
    {
        SceneObject.Spawn("Camera", new Camera()).Placed(new Vector3(0, 1, -5));
        var suit = Suit(RoleAnimators.ShowPath).With(new Role());
        Touch.Press(new Vector2(startX, 667));
        // The press needs a tick of its own before the move, or there would be no start to drag
        // from.
        Game.Tick();
        Touch.Move(new Vector2(startX + 50, 700));
        Game.Tick(3);
        Assert.Equal(yaw, suit.LocalAngles.Y, 0.01f);
    }

    private static SceneObject Suit(string controller, int index = 0)
    {
        var suit = Templates.Instantiate(Constants.RoleResList[index]);
        suit.Get<Animator>().Controller = AnimatorController.Load(controller);
        return suit;
    }
}
