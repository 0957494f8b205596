namespace Pandrel.Engine;

/// <summary>A time source that passes only as the engine ticks, however fast or slowly that happens.</summary>
public sealed class SimulatedTime(DateTimeOffset start, TimeZoneInfo? zone = null) : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => zone ?? TimeZoneInfo.Utc;

    public override long TimestampFrequency => Clock.TicksPerSecond;

    public override long GetTimestamp() => Clock.Ticks;

    public override DateTimeOffset GetUtcNow() => start.ToUniversalTime().AddSeconds(Clock.Seconds);
}
