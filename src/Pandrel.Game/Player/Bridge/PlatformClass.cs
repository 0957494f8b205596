namespace Pandrel.Game;

/// <summary>Calls one class of the platform: a handle for each call, released whether or not the call fails.</summary>
internal readonly struct PlatformClass<T>(string className) where T : class
{
    public void Call(Action<T> call)
    {
        using var handle = Bridge.Open<T>(className);
        call(handle.Target);
    }

    public TResult Ask<TResult>(Func<T, TResult> question)
    {
        using var handle = Bridge.Open<T>(className);
        return question(handle.Target);
    }
}
