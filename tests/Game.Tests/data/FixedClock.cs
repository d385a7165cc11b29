namespace StyleDuel.Game.Tests.data;

/// <summary>A local clock that stands still until a test moves it; its time zone is UTC on every machine.</summary>
internal sealed class FixedClock(DateTime localNow) : TimeProvider
{
    public DateTime LocalNow { get; set; } = localNow;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(LocalNow, DateTimeKind.Utc));

    public void Advance(TimeSpan span) => LocalNow += span;
}
