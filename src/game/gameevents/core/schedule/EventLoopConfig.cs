namespace PVKGameEvent;

/// <summary>How an event repeats: seasons of <see cref="value"/> units, each followed by a pause of <see cref="delay"/> units.</summary>
public sealed class EventLoopConfig
{
    public string? type;
    public int value = -1;
    public int delay = -1;

    /// <summary>None for months, which have no fixed length.</summary>
    public TimeSpan? SeasonTimeSpan => Span(value);

    public TimeSpan? DelayTimeSpan => Span(delay);

    public bool IsValid
    {
        get
        {
            var fault = type switch
            {
                EventLoopType.NONE => null,
                not (EventLoopType.HOUR or EventLoopType.DAY or EventLoopType.MONTH) => "type not found.",
                _ when value < 0 => "value negative.",
                _ when delay < 0 => "delay negative.",
                _ => null,
            };
            if (fault != null)
                Log.Error($"EventLoopConfig: {fault}");
            return fault == null;
        }
    }

    // A length beyond the calendar means "for ever"; capped, it stays within a TimeSpan.
    private TimeSpan? Span(int units) => type switch
    {
        EventLoopType.HOUR => TimeSpan.FromHours(Math.Clamp(units, -1, GameEventUtils.CalendarDays * 24)),
        EventLoopType.DAY => TimeSpan.FromDays(Math.Clamp(units, -1, GameEventUtils.CalendarDays)),
        _ => null,
    };
}

/// <summary>The units of a loop, as a configuration spells them.</summary>
public static class EventLoopType
{
    public const string NONE = "none";
    public const string HOUR = "hour";
    public const string DAY = "day";
    public const string MONTH = "month";
}
