namespace Pandrel.Engine;

/// <summary>
/// Where the game and its platform side meet. The game opens a handle on a platform class by name and calls it
/// through an interface; the platform answers with messages to named scene objects, between ticks.
/// </summary>
public static class Bridge
{
    private static readonly Dictionary<string, object> Classes = [];
    private static int _openHandles;

    static Bridge() => Runtime.Stopped += Classes.Clear;

    /// <summary>Handles that have been opened and not yet released.</summary>
    public static int OpenHandles => Volatile.Read(ref _openHandles);

    /// <summary>Offers a platform class. All are registered before the first scene loads.</summary>
    public static void Register(string className, object implementation) => Classes[className] = implementation;

    public static BridgeHandle<T> Open<T>(string className) where T : class
    {
        if (Classes.GetValueOrDefault(className) is not T target)
            throw new InvalidOperationException($"The platform has no class {className} that offers {typeof(T).Name}.");

        Interlocked.Increment(ref _openHandles);
        return new BridgeHandle<T>(target);
    }

    /// <summary>Sends a message to the game, from any thread. It arrives at the head of the next tick.</summary>
    public static void Send(string objectName, string method, string argument = "") => MainThread.Post(() =>
    {
        if (Scenes.FindObject(objectName)?.SendMessage(method, argument) != true)
            Log.Info($"Bridge, no receiver, object={objectName}, method={method}");
    });

    internal static void Release() => Interlocked.Decrement(ref _openHandles);
}

/// <summary>An open handle on a platform class, to be released after the call.</summary>
public readonly struct BridgeHandle<T> : IDisposable where T : class
{
    internal BridgeHandle(T target) => Target = target;

    public T Target { get; }

    public void Dispose() => Bridge.Release();
}
