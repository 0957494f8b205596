namespace Pandrel.Game;

/// <summary>Calls one class of the platform: a handle for each call, released whether or not the call fails.</summary>
internal readonly struct PlatformClass<T>(string className) where T : class
{
    public void Call(Action<T> call) => Call(call, static (target, call) => call(target));

    /// <summary>With a static lambda this allocates nothing, for calls that are made during a play.</summary>
    public void Call<TArgument>(TArgument argument, Action<T, TArgument> call)
    {
        using var handle = Bridge.Open<T>(className);
        call(handle.Target, argument);
    }

    public TResult Ask<TResult>(Func<T, TResult> question)
    {
        using var handle = Bridge.Open<T>(className);
        return question(handle.Target);
    }
}
