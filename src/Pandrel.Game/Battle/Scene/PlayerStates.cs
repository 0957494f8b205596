/*
 * Holds the names through which Player drives the runner's animator, and the behaviours that react
 * as its states are entered and left. Player sets the parameters and plays the attacks; the run's
 * behaviour reads parameters back to choose the speed, the running flag and the upper layer's
 * weight.
 */
namespace Pandrel.Game;

/// <summary>The names that the runner's animator controller and the code agree on.</summary>
public static class PlayerAnimator
{
    public const string Path = "BattleAnimations/player_battle_action";

    public const string DoStand = "doStand", DoReady = "doReady", DoRunning = "doRunning", DoFall = "doFall";
    public const string DoAttack = "doAttack", AttackSpeed = "attackSpeed", SwordLightType = "swordLightType";

    public const string Run = "Run";
    public const string UpperLayer = "upper";

    /// <summary>States of the upper layer.</summary>
    public static readonly IReadOnlyList<string> Attacks = ["Attack1", "Attack2", "Attack3"];
}

public sealed class PlayerRunSMB : StateBehaviour
{
    public override void OnStateEnter(Animator animator)
    {
        Log.Info("======== PlayerRunSMB OnStateEnter");
        if (animator.GetInteger(PlayerAnimator.DoAttack) != 0)
            animator.Speed = animator.GetFloat(PlayerAnimator.AttackSpeed);
    }

    public override void OnStateExit(Animator animator)
    {
        // With an attack or a fall asked for, the exit changes nothing, so the upper layer keeps
        // its weight.
        if (animator.GetInteger(PlayerAnimator.DoAttack) != 0 || animator.GetBool(PlayerAnimator.DoFall)) return;
        animator.SetBool(PlayerAnimator.DoRunning, true);
        animator.SetLayerWeight(animator.GetLayerIndex(PlayerAnimator.UpperLayer), 0);
    }
}

public sealed class PlayerAttackSMB : StateBehaviour
{
    public override void OnStateEnter(Animator animator) => Log.Info("======== PlayerAttackSMB OnStateEnter");

    public override void OnStateExit(Animator animator) => Log.Info("======== PlayerAttackSMB OnStateExit");
}

public sealed class SwordLightSMB : StateBehaviour
{
    /// <summary>
    /// Clears the type on entry, so it reads 0 until it is set anew.
    /// </summary>
    public override void OnStateEnter(Animator animator) => animator.SetInteger(PlayerAnimator.SwordLightType, 0);
}
