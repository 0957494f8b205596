/*
 * Gives clips one way to read, write and blend any animated value, by pairing a reader and a
 * writer that convert to and from four floats. The built-in properties are single shared
 * instances, and Of caches one instance for each behaviour type and property name. Identity
 * matters: Blend recognises rotations by comparing itself with the Rotation instance.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pandrel.Engine;

/// <summary>
/// Something about a scene object that a clip can change. Every kind of value travels as four floats.
/// </summary>
internal sealed class AnimatedProperty(Func<SceneObject, Vector4> read, Action<SceneObject, Vector4> write)
{
    public static readonly AnimatedProperty Position = new(
        static target => target.LocalPosition.AsVector4(), static (target, v) => target.LocalPosition = v.AsVector3());

    public static readonly AnimatedProperty Scale = new(
        static target => target.LocalScale.AsVector4(), static (target, v) => target.LocalScale = v.AsVector3());

    public static readonly AnimatedProperty Rotation = new(
        static target => target.LocalRotation.AsVector4(),
        static (target, v) => target.LocalRotation = v.AsQuaternion());

    /// <summary>The rotation as degrees, which unlike a quaternion can count whole turns.</summary>
    public static readonly AnimatedProperty Angles = new(
        static target => target.LocalAngles.AsVector4(), static (target, v) => target.LocalAngles = v.AsVector3());

    /// <summary>
    /// A blend between off and on switches only above halfway: 0.5 still counts as inactive.
    /// </summary>
    public static readonly AnimatedProperty Active = new(
        static target => new Vector4(target.IsActive ? 1 : 0), static (target, v) => target.SetActive(v.X > 0.5f));

    public static readonly AnimatedProperty X = Coordinate(0);
    public static readonly AnimatedProperty Y = Coordinate(1);
    public static readonly AnimatedProperty Z = Coordinate(2);

    /// <summary>
    /// The key leaves out the value type and the converters: a later call for the same pair gets
    /// the first instance, and its own pack and unpack go unused.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), AnimatedProperty> OfBehaviours = new();

    /// <summary>A public property of a behaviour.</summary>
    public static AnimatedProperty Of<TBehaviour, TValue>(
        string name, Func<TValue, Vector4> pack, Func<Vector4, TValue> unpack)
        where TBehaviour : Behaviour => OfBehaviours.GetOrAdd((typeof(TBehaviour), name), _ =>
    {
        // A property lacking a getter or setter fails here, while the clip is being built, rather
        // than during playback.
        if (typeof(TBehaviour).GetProperty(name) is not { GetMethod: MethodInfo getter, SetMethod: MethodInfo setter })
            throw new ArgumentException($"{typeof(TBehaviour).Name} has no property {name} to animate.", nameof(name));

        // Reflection is paid for once; reads and writes then go through typed delegates, which
        // take the behaviour as an argument and so serve every target.
        var get = getter.CreateDelegate<Func<TBehaviour, TValue>>();
        var set = setter.CreateDelegate<Action<TBehaviour, TValue>>();
        return new AnimatedProperty(
            target => pack(get(target.Get<TBehaviour>())), (target, v) => set(target.Get<TBehaviour>(), unpack(v)));
    });

    public Vector4 Read(SceneObject target) => read(target);

    public void Write(SceneObject target, Vector4 value) => write(target, value);

    /// <summary>
    /// Quaternions take the shorter way round and stay normalised. Other values are not clamped, so
    /// a share of 1.1 from 0 to 200 gives 220.
    /// </summary>
    public Vector4 Blend(Vector4 from, Vector4 to, float share) => this == Rotation
        ? Quaternion.Lerp(from.AsQuaternion(), to.AsQuaternion(), share).AsVector4()
        : from + (to - from) * share;

    /// <summary>
    /// Writing starts from the target's present position, so the other two axes keep what layout or
    /// code gave them.
    /// </summary>
    private static AnimatedProperty Coordinate(int axis) => new(
        target => new Vector4(target.LocalPosition[axis]),
        (target, v) => target.LocalPosition = target.LocalPosition.WithElement(axis, v.X));
}
