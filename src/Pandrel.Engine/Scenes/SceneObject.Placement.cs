namespace Pandrel.Engine;

// The world is left-handed: x right, y up, z ahead. World placement is worked out on demand, so moving an object
// costs the same however many children it has.
public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world;
    private bool _moved = true;
    private int _worldVersion;
    private int _seenParentVersion;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => (_localPosition, _moved) = (value, true);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => (_localRotation, _moved) = (value, true);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => (_localScale, _moved) = (value, true);
    }

    /// <summary>The local rotation in degrees; see <see cref="Angles"/>.</summary>
    public Vector3 LocalAngles
    {
        get => Angles.Of(LocalRotation);
        set => LocalRotation = Angles.ToRotation(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Parent.ToWorld(_localPosition);
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation =
            Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>The length in the world of one unit along the object's x.</summary>
    public float WorldScale => Vector3.TransformNormal(Vector3.UnitX, LocalToWorld).Length();

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (Parent is { } parent)
            {
                ref readonly var above = ref parent.LocalToWorld;
                if (_moved || _seenParentVersion != parent._worldVersion) Remember(LocalMatrix * above);
                _seenParentVersion = parent._worldVersion;
            }
            else if (_moved)
            {
                Remember(LocalMatrix);
            }
            return ref _world;
        }
    }

    public Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(_localScale);
            if (!_localRotation.IsIdentity) matrix *= Matrix4x4.CreateFromQuaternion(_localRotation);
            matrix.Translation = _localPosition;
            return matrix;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>An object that is scaled to nothing has only its origin, and gives that.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>Sets the local placement and returns this object: for templates.</summary>
    public SceneObject Placed(Vector3 position, Vector3 angles = default, float scale = 1)
    {
        LocalPosition = position;
        LocalAngles = angles;
        LocalScale = new Vector3(scale);
        return this;
    }

    private void Remember(in Matrix4x4 world)
    {
        _world = world;
        _moved = false;
        _worldVersion++;
    }

    private void PlaceInWorld(Matrix4x4 world)
    {
        if (Parent is not null && Matrix4x4.Invert(Parent.LocalToWorld, out var toParent)) world *= toParent;
        LocalPosition = world.Translation;
        if (Matrix4x4.Decompose(world, out var scale, out var rotation, out _))
            (LocalScale, LocalRotation) = (scale, rotation);
    }
}
