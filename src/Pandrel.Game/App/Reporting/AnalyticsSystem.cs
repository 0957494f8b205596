namespace Pandrel.Game;

public static class AnalyticsContextExtensions
{
    private const int LongestName = 40;

    /// <summary>Posts an event, which is sent in the next execute step. The sender gives up its dictionary.</summary>
    public static void LogEvent(
        this AnalyticsContext context, string eventName, Dictionary<string, object?>? data = null)
    {
        var entity = context.CreateEntity();
        entity.AddEventName(eventName.Length > LongestName ? eventName[..LongestName] : eventName);
        if (data is not null) entity.AddParameter(data);
    }
}

/// <summary>Hands events to the platform, each with the player's coins, energy and stars, or -1 if unknown.</summary>
public sealed class AnalyticsSystem(Contexts contexts)
    : ReactiveSystem<AnalyticsEntity>(contexts.analytics.WhenAdded(AnalyticsMatcher.EventName))
{
    private readonly Group<AnalyticsEntity> _group = contexts.analytics.GetGroup(AnalyticsMatcher.EventName);
    private readonly List<AnalyticsEntity> _buffer = [];

    protected override bool Filter(AnalyticsEntity entity) => entity.hasEventName;

    protected override void Execute(List<AnalyticsEntity> entities)
    {
        var state = contexts.userState;

        // The whole group, not just the new ones: events left behind by a failed call get another chance.
        foreach (var pending in _group.GetEntities(_buffer))
        {
            var parameters = pending.hasParameter ? pending.parameter.value : [];
            parameters["coin"] = state.hasCoin ? state.coin.value : -1;
            parameters["energy"] = state.hasEnergy ? state.energy.value : -1;
            parameters["total_stars"] = state.hasTotalStars ? state.totalStars.value : -1;
            EventUtils.logEvent(pending.eventName.value, JsonUtils.ToJson(parameters));
            pending.Destroy();
        }
    }
}
