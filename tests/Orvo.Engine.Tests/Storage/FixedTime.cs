namespace Orvo.Engine.Tests.Storage;

/// <summary>A clock that always reads the same moment, in UTC so the local time is that moment too.</summary>
public sealed class FixedTime(DateTimeOffset now) : TimeProvider
{
    public static readonly FixedTime Morning = new(new DateTimeOffset(2026, 12, 23, 6, 45, 0, TimeSpan.Zero));

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => now;
}
