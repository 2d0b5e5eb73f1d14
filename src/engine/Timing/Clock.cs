namespace Marrowfen.Engine;

/// <summary>The device's date, time and time zone. The player can set it to anything.</summary>
public static class Clock
{
    public static TimeProvider Provider => Runtime.Current.Options.Clock;
    public static TimeZoneInfo Zone => Provider.LocalTimeZone;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    /// <summary>The wall-clock time in the device's zone.</summary>
    public static DateTime Now => ToLocal(UtcNow);

    public static DateTime Today => Now.Date;

    /// <summary>How far the device's zone is ahead of UTC now.</summary>
    public static TimeSpan UtcOffset => Zone.GetUtcOffset(Provider.GetUtcNow());

    /// <summary>The wall-clock time of a UTC instant. Its kind is unspecified, so that nothing converts it by the machine's own zone.</summary>
    public static DateTime ToLocal(DateTime utc) =>
        Shift(utc, Zone.GetUtcOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc)), DateTimeKind.Unspecified);

    public static DateTime ToUtc(DateTime local) => local.Kind == DateTimeKind.Utc
        ? local
        : Shift(local, -Zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified)), DateTimeKind.Utc);

    private static DateTime Shift(DateTime time, TimeSpan by, DateTimeKind kind) =>
        new(Math.Clamp(time.Ticks + by.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), kind);
}
