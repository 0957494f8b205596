using System.Collections.Concurrent;

namespace Pandrel.Engine;

/// <summary>The thread that ticks, and the way to it from every other.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Posted = new();
    private static readonly List<Action> AfterPicture = [];
    private static int _threadId;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == _threadId;

    /// <summary>Runs the action at the head of the next tick, in the order of posting.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    /// <summary>
    /// Runs the action once the window has shown its next picture, in the wait for the tick after it, where it holds
    /// up no picture of its own: for work on the main thread that stops everything for a while, such as a full
    /// collection. It runs at the head of the next tick if that comes first, as it always does without a window. Main
    /// thread only.
    /// </summary>
    public static void PostAfterPicture(Action action) => AfterPicture.Add(action);

    /// <summary>Called by the window once it has shown a picture.</summary>
    public static void RunAfterPicture()
    {
        if (AfterPicture.Count == 0) return;
        Action[] actions = [.. AfterPicture];
        AfterPicture.Clear();
        foreach (var action in actions) Runtime.Guard(action);
    }

    /// <summary>
    /// Lets another thread stand in as the main one for a piece of work, while this one does something slow that is
    /// tied to it and leaves the scenes alone. Returns when both are done.
    /// </summary>
    public static T StandIn<T>(Action work, Func<T> meanwhile)
    {
        var standIn = Task.Factory.StartNew(
            () =>
            {
                _threadId = Environment.CurrentManagedThreadId;
                work();
            },
            TaskCreationOptions.LongRunning);
        try
        {
            return meanwhile();
        }
        finally
        {
            standIn.GetAwaiter().GetResult();
            _threadId = Environment.CurrentManagedThreadId;
        }
    }

    internal static void Claim()
    {
        _threadId = Environment.CurrentManagedThreadId;
        Clear();
    }

    internal static void RunPosted()
    {
        // What these actions post in turn waits for the next tick.
        for (var left = Posted.Count; left > 0 && Posted.TryDequeue(out var action); left--) Runtime.Guard(action);
    }

    internal static void Clear()
    {
        Posted.Clear();
        AfterPicture.Clear();
    }
}
