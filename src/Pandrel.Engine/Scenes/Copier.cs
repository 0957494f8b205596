/*
 * Gives copied behaviours their own references after a shallow clone, which leaves their fields
 * pointing at the originals. Pair must first record each original with its twin; Rewire then walks
 * the twins' fields by reflection and swaps in paired copies. References to objects outside the
 * copied set stay as they are.
 */
using System.Collections;
using System.Reflection;

namespace Pandrel.Engine;

/// <summary>Points the fields of copied behaviours at the copies of whatever was copied along with them.</summary>
internal sealed class Copier
{
    private static readonly Dictionary<Type, FieldInfo[]> ReferenceFields = [];

    private readonly Dictionary<object, object> _twins = new(ReferenceEqualityComparer.Instance);
    private readonly List<Behaviour> _behaviours = [];

    public void Pair(object original, object twin)
    {
        _twins.Add(original, twin);
        if (twin is Behaviour behaviour) _behaviours.Add(behaviour);
    }

    public void Rewire()
    {
        foreach (var behaviour in _behaviours)
        {
            foreach (var field in FieldsOf(behaviour.GetType()))
                field.SetValue(behaviour, Map(field.GetValue(behaviour)));
        }
        // Waits for a second loop, so that OnCopied finds the other twins rewired too.
        foreach (var behaviour in _behaviours) behaviour.OnCopied();
    }

    /// <summary>
    /// Arrays and lists are cloned before mapping, because the twin still shares them with its
    /// original.
    /// </summary>
    private object? Map(object? value) => value switch
    {
        null => null,
        SceneObject or Behaviour => _twins.GetValueOrDefault(value, value),
        Array { Rank: 1 } array => MapItems((Array)array.Clone()),
        IList list when IsList(list.GetType()) => MapItems((IList)Activator.CreateInstance(list.GetType(), list)!),
        Delegate handlers => Delegate.Combine([.. handlers.GetInvocationList().Select(Retarget)]),
        _ => value,
    };

    private IList MapItems(IList items)
    {
        if (items is Array && items.GetType().GetElementType()!.IsValueType) return items;
        for (var i = 0; i < items.Count; i++) items[i] = Map(items[i]);
        return items;
    }

    /// <summary>
    /// With only A copied, handlers on A and B become handlers on A's twin and B. Static handlers,
    /// and lambdas whose target is a closure object that was not paired, stay unchanged.
    /// </summary>
    private Delegate Retarget(Delegate handler) =>
        handler.Target is { } target && _twins.TryGetValue(target, out var twin)
            ? handler.Method.CreateDelegate(handler.GetType(), twin)
            : handler;

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static FieldInfo[] FieldsOf(Type type)
    {
        // Reflection omits a base class's private fields, hence DeclaredOnly and the recursion up
        // to Behaviour, whose own fields are left alone.
        const BindingFlags own =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        if (type == typeof(Behaviour)) return [];
        if (ReferenceFields.TryGetValue(type, out var fields)) return fields;
        return ReferenceFields[type] =
            [.. FieldsOf(type.BaseType!), .. type.GetFields(own).Where(field => !field.FieldType.IsValueType)];
    }
}
