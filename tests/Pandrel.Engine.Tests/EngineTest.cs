[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Pandrel.Engine.Tests;

/// <summary>Gives each test a run of the engine of its own, and fails it if an exception is left in the log.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pandrel-test-").FullName;

    protected EngineTest()
    {
        Templates.Register(typeof(EngineTest).Assembly);
        Restart();
    }

    protected List<string> Exceptions { get; } = [];

    public void Dispose()
    {
        Runtime.Stop();
        Directory.Delete(_folder, recursive: true);
        Assert.Empty(Exceptions);
    }

    protected static void Tick(int ticks = 1)
    {
        for (var i = 0; i < ticks; i++) Runtime.Tick();
    }

    protected void Restart()
    {
        Runtime.Stop();
        Runtime.Start(new RuntimeOptions(_folder) { Time = new SimulatedTime(DateTimeOffset.UnixEpoch) });
        Log.Written += (condition, _, type) =>
        {
            if (type == LogType.Exception) Exceptions.Add(condition);
        };
    }
}
