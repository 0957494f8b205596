using static Pandrel.Game.PlayerAnimator;

namespace Pandrel.Game;

/// <summary>The controllers that move a role: on show, in play and on the result screen.</summary>
public static class RoleAnimators
{
    public const string ShowPath = "ActionLibrary/K-POP Dance 1", ResultPath = "BattleAnimations/result_state";
    public const string Stand = "Stand", Dance = "Dance";

    /// <summary>A bool parameter of the result controller, for a role that has nothing to cheer.</summary>
    public const string Lost = "lost";

    private const string Clips = "Models/Roles/clips";

    private static AnimationClip Once(string name) => AnimationClip.Load(Clips, name);

    private static AnimationClip Loop(string name) => AnimationClip.Load(Clips, name, loops: true);

    [Template(ShowPath)]
    private static AnimatorController Show() => new(Loop(Stand), Loop(Dance));

    [Template(ResultPath)]
    private static AnimatorController Result()
    {
        var controller = new AnimatorController();
        var body = controller.Base;
        body.Add(Once("Flourish")).To(body.Add(Loop("Result")), fade: 0.1f).After();
        body.AnyTo(body.Add(Loop("Defeat"))).When(Lost);
        return controller;
    }

    [Template(PlayerAnimator.Path)]
    private static AnimatorController Battle()
    {
        var controller = new AnimatorController();
        var body = controller.Base;
        var stand = body.Add(Loop(Stand));
        var run = body.Add(Loop(Run).Event(0, "RunEvent"));
        run.Behaviours.Add(new PlayerRunSMB());

        // Leaving the run asks for the run again, so every other request has to outrank it.
        body.AnyTo(body.Add(Once("Fall")), fade: 0.05f).When(DoFall);
        body.AnyTo(body.Add(Loop("Ready")), fade: 0.3f).When(DoReady).When(DoFall, false);
        body.AnyTo(stand, fade: 0.3f).When(DoStand).When(DoReady, false).When(DoFall, false);
        body.AnyTo(run, fade: 0.12f).When(DoRunning).When(DoStand, false).When(DoReady, false).When(DoFall, false);

        var upper = controller.AddLayer(UpperLayer, mask: ["Spine"]);
        var idle = upper.Add("Idle");
        idle.Behaviours.Add(new SwordLightSMB());
        foreach (var name in Attacks)
        {
            var attack = upper.Add(WithArc(Once(name)).Event(0.15f, "AttackEvent"));
            attack.SpeedParameter = AttackSpeed;
            attack.Behaviours.AddRange(new PlayerAttackSMB(), new RaiseUpperLayer());
            attack.To(idle, fade: 0.05f).When(DoFall);
            attack.To(idle, fade: 0.25f).After(0.75f);
        }
        return controller;
    }

    private static AnimationClip WithArc(AnimationClip slash) => slash
        .Active(Suits.BladeArc, (0, true), (0.17f, false))
        .Scale(Suits.BladeArc, (0, 0.75f), (0.07f, 1), (0.17f, 1.12f))
        .Tint<MeshRenderer>(Suits.BladeArc, nameof(Renderer.Tint),
            (0.03f, Colour.Black), (0.06f, Colour.White), (0.1f, Colour.White), (0.17f, Colour.Black, Ease.OutQuad));

    /// <summary>A pause mutes the upper layer as the run is left; the next slash has to be seen all the same.</summary>
    private sealed class RaiseUpperLayer : StateBehaviour
    {
        public override void OnStateEnter(Animator animator) =>
            animator.SetLayerWeight(animator.GetLayerIndex(UpperLayer), 1);
    }
}
