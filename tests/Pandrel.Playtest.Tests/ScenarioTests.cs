using System.Collections.Concurrent;

namespace Pandrel.Playtest.Tests;

public sealed class ScenarioTests
{
    private static readonly string Folder = Path.Combine(ShippedFolders.Root, "tests", "scenarios");
    private static readonly ConcurrentDictionary<string, Lazy<Task>> Runs = new();
    private static readonly SemaphoreSlim Seats = new(Math.Max(2, Environment.ProcessorCount / 2));

    public static TheoryData<string> Names => [.. All];

    private static IEnumerable<string> All =>
        Directory.EnumerateFiles(Folder, "*.playtest").Select(file => Path.GetFileNameWithoutExtension(file)).Order();

    /// <summary>The cases of a theory run one after another, so the first sets all the scenarios going.</summary>
    [Theory, MemberData(nameof(Names))]
    public Task Scenario_passes(string name)
    {
        var run = Run(name);
        if (Environment.GetEnvironmentVariable("SCENARIOS_IN_TURN") is null)
        {
            foreach (var other in All) _ = Run(other);
        }
        return run;
    }

    private static Task Run(string name) => Runs.GetOrAdd(name, new Lazy<Task>(() => Task.Run(async () =>
    {
        await Seats.WaitAsync();
        try
        {
            await Scenario.RunAsync(await File.ReadAllLinesAsync(Path.Combine(Folder, $"{name}.playtest")));
        }
        finally
        {
            Seats.Release();
        }
    }))).Value;
}
