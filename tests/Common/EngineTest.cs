namespace Pandrel.Tests;

/// <summary>Gives each test a run of the engine of its own, and fails it if an exception is left in the log.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Templates.Register(GetType().Assembly);
        Restart();
    }

    /// <summary>Holds the run's data folder as "data", and what its hosts serve as "hosted".</summary>
    protected ScratchFolder Folder { get; } = new();

    protected List<string> Exceptions { get; } = [];

    public virtual void Dispose()
    {
        Runtime.Stop();
        Background.Await();
        Folder.Dispose();
        Assert.Empty(Exceptions);
    }

    protected static void Tick(int ticks = 1)
    {
        for (var i = 0; i < ticks; i++) Runtime.Tick();
    }

    protected void Restart()
    {
        Runtime.Stop();
        Runtime.Start(new RuntimeOptions(Folder.PathOf("data"))
        {
            HostedFolder = Folder.PathOf("hosted"),
            Time = new SimulatedTime(DateTimeOffset.UnixEpoch),
        });
        Log.Written += (condition, _, type) =>
        {
            if (type != LogType.Exception) return;
            lock (Exceptions) Exceptions.Add(condition);
        };
    }
}
