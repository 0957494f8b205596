/*
 * Carries log lines as short-lived entities from the code that posts them to Services.Log. Each
 * extension method creates one entity; DebugLogSystem writes the newly added ones in Execute and
 * destroys the whole group in Cleanup, so that no line is written twice.
 */
namespace Pandrel.Game;

/// <summary>Posts a line that is written at the end of the next execute step.</summary>
public static class DebugContextExtensions
{
    public static void Log(this DebugContext context, string message) => context.CreateEntity().AddLog(message);
    public static void Warning(this DebugContext context, string message) => context.CreateEntity().AddWarning(message);
    public static void Error(this DebugContext context, string message) => context.CreateEntity().AddError(message);
}

public sealed class DebugLogSystem(Contexts contexts)
    : ReactiveSystem<DebugEntity>(contexts.debug.WhenAdded(Lines)), ICleanupSystem
{
    /// <summary>
    /// Static because the base constructor's argument reads it, before instance members can be
    /// used.
    /// </summary>
    private static readonly Matcher<DebugEntity> Lines =
        DebugMatcher.AnyOf(DebugMatcher.Log, DebugMatcher.Warning, DebugMatcher.Error);

    private readonly Group<DebugEntity> _debugGroup = contexts.debug.GetGroup(Lines);
    private readonly List<DebugEntity> _debugBuffer = [];

    public void Cleanup()
    {
        foreach (var line in _debugGroup.GetEntities(_debugBuffer)) line.Destroy();
    }

    protected override bool Filter(DebugEntity entity) => Lines.Matches(entity);

    protected override void Execute(List<DebugEntity> entities)
    {
        // Filter lets through only entities that match Lines, so one with neither a log nor a
        // warning must hold an error.
        foreach (var line in entities)
        {
            if (line.hasLog) Services.Log.Log(line.log.message);
            else if (line.hasWarning) Services.Log.Warning(line.warning.message);
            else Services.Log.Error(line.error.message);
        }
    }
}
