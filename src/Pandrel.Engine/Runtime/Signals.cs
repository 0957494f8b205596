namespace Pandrel.Engine;

/// <summary>The hub that holds the one shared instance of each signal class.</summary>
public static class Signals
{
    private static readonly Dictionary<Type, object> Instances = [];

    static Signals() => Runtime.Stopped += Instances.Clear;

    public static TSignal Get<TSignal>() where TSignal : class, new()
    {
        if (!Instances.TryGetValue(typeof(TSignal), out var signal))
            Instances.Add(typeof(TSignal), signal = new TSignal());
        return (TSignal)signal;
    }
}

/// <summary>Calls its listeners in the order of adding; they may add and remove listeners while being called.</summary>
public abstract class SignalOf<TListener> where TListener : Delegate
{
    protected TListener? Listeners { get; private set; }

    public void AddListener(TListener listener) => Listeners = (TListener)Delegate.Combine(Listeners, listener);

    public void RemoveListener(TListener listener) => Listeners = (TListener?)Delegate.Remove(Listeners, listener);
}

public abstract class Signal<T> : SignalOf<Action<T>>
{
    public void Dispatch(T value) => Listeners?.Invoke(value);
}

public abstract class Signal<T1, T2> : SignalOf<Action<T1, T2>>
{
    public void Dispatch(T1 first, T2 second) => Listeners?.Invoke(first, second);
}
