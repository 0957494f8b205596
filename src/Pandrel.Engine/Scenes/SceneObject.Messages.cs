using System.Reflection;

namespace Pandrel.Engine;

// A message names a method, so that its sender need not know who answers.
public sealed partial class SceneObject
{
    private const BindingFlags AnyInstanceMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<(Type, string, Type?), Receiver?> Receivers = [];

    /// <summary>
    /// Calls the method of that name on each of the object's behaviours that has one: the overload that takes the
    /// argument, or else the one that takes none. An inactive object gets no messages.
    /// </summary>
    /// <returns>Whether anyone answered.</returns>
    public bool SendMessage(string method, object? argument = null)
    {
        if (!IsActiveInScene) return false;
        var answered = false;
        for (var i = 0; i < _behaviours.Count; i++)
        {
            var receiver = ReceiverOf(_behaviours[i], method, argument);
            if (receiver is null) continue;

            Runtime.Guard(
                (receiver, Target: _behaviours[i], argument),
                static call => call.receiver.Call(call.Target, call.argument));
            answered = true;
        }
        return answered;
    }

    /// <summary>Sends a message to this object and to each one above it.</summary>
    public void SendUpwards(string method, object? argument = null)
    {
        for (var target = this; target is not null; target = target.Parent) target.SendMessage(method, argument);
    }

    /// <summary>Looks up who answers a message without an argument, before it is first sent.</summary>
    internal void PrepareMessage(string method)
    {
        foreach (var behaviour in _behaviours) ReceiverOf(behaviour, method, null);
    }

    private static Receiver? ReceiverOf(Behaviour behaviour, string name, object? argument)
    {
        var key = (Type: behaviour.GetType(), name, argument?.GetType());
        return Receivers.TryGetValue(key, out var known)
            ? known
            : Receivers[key] = FindReceiver(key.Type, name, argument);
    }

    private static Receiver? FindReceiver(Type type, string name, object? argument)
    {
        MethodInfo? withoutArgument = null;
        foreach (var method in type.GetMember(name, MemberTypes.Method, AnyInstanceMethod).Cast<MethodInfo>())
        {
            var parameters = method.GetParameters();
            if (parameters is [var only] && only.ParameterType.IsInstanceOfType(argument))
                return new Receiver(MethodInvoker.Create(method), TakesArgument: true);
            if (parameters is []) withoutArgument = method;
        }
        return withoutArgument is null ? null : new Receiver(
            MethodInvoker.Create(withoutArgument), TakesArgument: false);
    }

    private sealed record Receiver(MethodInvoker Method, bool TakesArgument)
    {
        public void Call(Behaviour target, object? argument) =>
            _ = TakesArgument ? Method.Invoke(target, argument) : Method.Invoke(target);
    }
}
