namespace Pandrel.Game;

/// <summary>
/// Throws its object's two children apart each time that it is enabled, a little differently every time.
/// </summary>
public sealed class Halves : Behaviour
{
    /// <summary>Seconds until the halves have shrunk to nothing.</summary>
    public const float Life = 0.55f;

    private const float Gravity = 24;
    /// <summary>The share of its life after which a half shrinks, so that it never looms as large as a box.</summary>
    private const float ShrinkFrom = 0.15f;

    private readonly (Vector3 Velocity, Vector3 Spin)[] _flights = new (Vector3, Vector3)[2];

    /// <summary>0 or 180 degrees. Seen from behind, the same two meshes are cut from the other shoulder.</summary>
    private float _yaw;

    private float _age;

    protected override void OnEnable()
    {
        (_age, _yaw) = (0, Chance.Range(0, 2) * 180);
        for (var i = 0; i < _flights.Length; i++)
        {
            // They come towards the camera at a sixth of the world's speed: left behind, yet slow enough to see.
            var side = (i == 0) == (_yaw == 0) ? -1 : 1;
            _flights[i] = (
                new Vector3(side * Chance.Range(5f, 7f), Chance.Range(5f, 8f), Chance.Range(-8f, -6f)),
                new Vector3(
                    Chance.Range(-60f, 160f), side * Chance.Range(-160f, 40f), side * Chance.Range(-260f, -130f)));
        }
        Place();
    }

    protected override void OnAnimate()
    {
        _age += Clock.Delta;
        Place();
    }

    private void Place()
    {
        var size = 1 - Ease.InQuad.At(Math.Clamp((_age / Life - ShrinkFrom) / (1 - ShrinkFrom), 0, 1));
        for (var i = 0; i < _flights.Length; i++)
        {
            var (half, (velocity, spin)) = (Object.Children[i], _flights[i]);
            half.LocalPosition = velocity * _age - Vector3.UnitY * (Gravity * _age * _age / 2);
            half.LocalRotation = Angles.ToRotation(spin * _age) * Angles.ToRotation(Vector3.UnitY * _yaw);
            half.LocalScale = new Vector3(size);
        }
    }
}
