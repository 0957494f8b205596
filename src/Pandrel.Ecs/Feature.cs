/*
 * Lets systems declare through small interfaces which steps they take part in, and runs a list of
 * them as one system. A feature implements all four step interfaces itself, so features nest: a
 * step that reaches an inner feature runs that feature's members before going on to the next
 * system.
 */
namespace Pandrel.Ecs;

public interface ISystem;

public interface IInitializeSystem : ISystem
{
    void Initialize();
}

public interface IExecuteSystem : ISystem
{
    void Execute();
}

public interface ICleanupSystem : ISystem
{
    void Cleanup();
}

public interface ITearDownSystem : ISystem
{
    void TearDown();
}

/// <summary>An ordered list of systems. Each step runs the members that have it, in list order.</summary>
public class Feature(params ISystem[] systems) : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
{
    /// <summary>
    /// Filtered once at construction, unlike the members for Initialize and TearDown, which are
    /// picked out at each call.
    /// </summary>
    private readonly IExecuteSystem[] _executing = [.. systems.OfType<IExecuteSystem>()];
    private readonly ICleanupSystem[] _cleaning = [.. systems.OfType<ICleanupSystem>()];

    public IReadOnlyList<ISystem> Systems { get; } = systems;

    public void Initialize()
    {
        foreach (var system in Systems.OfType<IInitializeSystem>()) system.Initialize();
    }

    public void Execute()
    {
        foreach (var system in _executing) system.Execute();
    }

    public void Cleanup()
    {
        foreach (var system in _cleaning) system.Cleanup();
    }

    public void TearDown()
    {
        foreach (var system in Systems.OfType<ITearDownSystem>()) system.TearDown();
    }
}
