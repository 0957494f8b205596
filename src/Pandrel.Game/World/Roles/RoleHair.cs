namespace Pandrel.Game;

/// <summary>The weight and wind on a role's hair in each of the runner's poses.</summary>
public sealed class RoleHair : Behaviour
{
    public required SpringBones hairBone;
    public Vector3 standForce, readyForce, runForce;

    public void SetStandHair() => hairBone.Force = standForce;

    public void SetReadyHair() => hairBone.Force = readyForce;

    public void SetRunHair() => hairBone.Force = runForce;
}
