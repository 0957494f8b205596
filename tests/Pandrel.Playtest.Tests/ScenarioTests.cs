using System.Collections.Concurrent;

namespace Pandrel.Playtest.Tests;

public sealed class ScenarioTests
{
    private static readonly string Folder = Path.Join(ShippedFolders.Root, "tests", "scenarios");
    private static readonly ConcurrentDictionary<string, Lazy<Task>> Runs = new();
    private static readonly SemaphoreSlim Seats = new(Math.Max(2, Environment.ProcessorCount / 2));

    public static TheoryData<string> Names => [.. All];

    private static IEnumerable<string> All =>
        Directory.EnumerateFiles(Folder, "*.playtest").Select(file => Path.GetFileNameWithoutExtension(file)).Order();

    /// <summary>
    /// The cases of a theory run one after another. A second case shows that more than one was asked for, and sets
    /// all the scenarios going side by side.
    /// </summary>
    [Theory, MemberData(nameof(Names))]
    public Task ScenarioPasses(string name)
    {
        var run = Run(name);
        if (Runs.Count > 1)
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
            await Scenario.RunAsync(await File.ReadAllLinesAsync(Path.Join(Folder, $"{name}.playtest")));
        }
        finally
        {
            Seats.Release();
        }
    }))).Value;
}
