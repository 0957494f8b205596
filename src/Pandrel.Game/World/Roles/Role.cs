namespace Pandrel.Game;

/// <summary>A role on show behind the menus: it dances, or stands with its weapon, and a drag turns it.</summary>
public sealed class Role : Behaviour
{
    private const float DegreesPerPixel = 0.6f;

    private Animator _animator = null!;
    private Weapon _weapon = null!;
    private bool _held;

    public void ChangeWeapon(int wid, bool showEff)
    {
        _weapon.Show(true);
        _weapon.SwitchWeapon(wid, showEff);
    }

    /// <param name="t">The normalised time to stand from.</param>
    public void DoStandNow(float t)
    {
        Object.LocalPosition = Vector3.Zero;
        Play(RoleAnimators.Stand, t);
    }

    public void DoDanceNow()
    {
        _weapon.Show(false);
        Object.LocalPosition = new Vector3(Constants.RoleDanceXOffset, 0, 0);
        Play(RoleAnimators.Dance, Constants.RoleDanceTimeOffset);
    }

    protected override void OnCreate() => (_animator, _weapon) = (Object.Get<Animator>(), Object.Get<Weapon>());

    protected override void OnTick()
    {
        if (Touch.Phase == TouchPhase.Began) _held = IsUnder(Touch.Position);
        if (_held && Touch.Phase == TouchPhase.Moved)
            Object.Rotation = Angles.ToRotation(new Vector3(0, -DegreesPerPixel * Touch.Delta.X, 0)) * Object.Rotation;
    }

    private bool IsUnder(Vector2 finger) =>
        Pointer.HitTest(finger) is null && Object.Find<HitBox>()?.Covers(finger) == true;

    /// <summary>A role that is already in view eases into its new motion; a new one starts in it.</summary>
    private void Play(string state, float normalisedTime)
    {
        const float ease = 0.25f;
        _animator.Play(state, 0, normalisedTime, _animator.NormalisedTime() > 0 ? ease : 0);
        _animator.Update(0);
    }
}
