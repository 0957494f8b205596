namespace Pandrel.Engine;

/// <summary>Work that goes on beside the main thread.</summary>
public static class Workers
{
    private const int MostAtOnce = 5;

    private static readonly SemaphoreSlim Seats = new(MostAtOnce);
    private static int _unfinished;
    private static long _started;

    /// <summary>Whether any work is under way. A run on a simulated clock gives it real time to finish.</summary>
    public static bool IsBusy => Volatile.Read(ref _unfinished) > 0;

    /// <summary>Pieces of work begun so far, which also tells of one that was over before anybody looked.</summary>
    public static long Started => Interlocked.Read(ref _started);

    /// <summary>Runs the action on a worker thread, five at most at a time. What it throws is logged.</summary>
    public static void Run(Action action) => Track(async () =>
    {
        await Seats.WaitAsync();
        try
        {
            action();
        }
        finally
        {
            Seats.Release();
        }
    });

    /// <summary>Runs work that mostly waits, such as a download, without taking a worker's seat.</summary>
    public static void Track(Func<Task> work)
    {
        Interlocked.Increment(ref _unfinished);
        Interlocked.Increment(ref _started);
        _ = Task.Run(async () =>
        {
            try
            {
                await work();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
            finally
            {
                Interlocked.Decrement(ref _unfinished);
            }
        });
    }
}
