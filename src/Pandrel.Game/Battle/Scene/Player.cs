using static Pandrel.Game.PlayerAnimator;

namespace Pandrel.Game;

/// <summary>The runner: turns the play's requests into poses, and carries the weapon and the revival shield.</summary>
public sealed class Player : Behaviour, IAnyRechargeWeaponListener
{
    /// <summary>At normal speed, an attack's blade lands this many ticks after it begins.</summary>
    private const int TicksToImpact = 5;

    private const int AttackLayer = 1;

    private Animator _animator = null!;
    private RoleHair _roleHair = null!;
    private Weapon _weapon = null!;
    private SceneObject? shieldObj;
    private int _attackIdx;

    public Vector3 GetPosition() => Object.Position;

    public void SetPosition(Vector3 pos) => Object.Position = pos;

    public Vector3 GetLocalPosition() => Object.LocalPosition;

    public void SetLocalPosition(Vector3 pos) => Object.LocalPosition = pos;

    public void ChangeWeapon(int wid)
    {
        _weapon.Show(true);
        _weapon.SwitchWeapon(wid, false);
    }

    public void Reset()
    {
        DoStandAnim();
        SetLocalPosition(Vector3.Zero);
    }

    public void DoStandAnim()
    {
        Ask(DoStand, insteadOf: [DoAttack, DoFall, DoRunning, DoReady]);
        _roleHair.SetStandHair();
    }

    public void DoReadyAnim()
    {
        Ask(DoReady, insteadOf: [DoFall, DoRunning, DoStand]);
        _roleHair.SetReadyHair();
    }

    public void DoRunningAnim()
    {
        Ask(DoRunning, insteadOf: [DoAttack, DoReady]);
        _roleHair.SetRunHair();
    }

    public void DoFallAnim() => Ask(DoFall, insteadOf: [DoAttack, DoRunning]);

    /// <summary>The three attacks take turns, whichever is asked for.</summary>
    /// <param name="time">Seconds until the target reaches the runner.</param>
    public void DoAttackAnim(int index, float time)
    {
        _animator.SetFloat(AttackSpeed, TicksToImpact * Clock.Delta / time);
        _animator.Play(Attacks[_attackIdx++ % Attacks.Count], AttackLayer);
    }

    public void DoRevivalAction()
    {
        shieldObj?.Destroy();
        shieldObj = Templates.Instantiate(Shield.Path, Object);
    }

    public void RemoveShield()
    {
        if (shieldObj is { IsAlive: true }) shieldObj.Get<Shield>().DoFadeOut();
    }

    /// <summary>Sent by the attacks: the legs go on running from where they are.</summary>
    public void AttackEvent() => _animator.Play(Run, 0, _animator.NormalisedTime());

    /// <summary>Sent by the run, and needs no answer.</summary>
    public void RunEvent() { }

    public void OnAnyRechargeWeapon(BattleEntity entity, int value) => _weapon.ShowEnergy(value > 0);

    protected override void OnCreate()
    {
        _animator = Object.Get<Animator>();
        _roleHair = Object.Get<RoleHair>();
        _weapon = Object.Get<Weapon>();
        var entity = Contexts.sharedInstance.battle.CreateEntityFor(this);
        entity.isPlayerObject = true;
        entity.AddPosition(Vector3.Zero);
        entity.AddAnyRechargeWeaponListener(this);
    }

    private void Ask(string pose, ReadOnlySpan<string> insteadOf)
    {
        foreach (var other in insteadOf) _animator.SetBool(other, false);
        _animator.SetBool(pose, true);
    }
}
