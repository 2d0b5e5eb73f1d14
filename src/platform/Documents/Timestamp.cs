namespace Marrowfen.Platform;

/// <summary>An instant in a document. The default is the Unix epoch.</summary>
public readonly record struct Timestamp(long UnixMilliseconds) : IComparable<Timestamp>
{
    public long UnixSeconds => DateTimeOffset.FromUnixTimeMilliseconds(UnixMilliseconds).ToUnixTimeSeconds();

    public static Timestamp FromUnixSeconds(long seconds) => new(seconds * TimeSpan.MillisecondsPerSecond);

    public static Timestamp FromUtc(DateTime utc) => new((utc - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond);

    /// <summary>The instant in UTC.</summary>
    public DateTime ToDateTime() => DateTime.UnixEpoch.AddMilliseconds(UnixMilliseconds);

    public int CompareTo(Timestamp other) => UnixMilliseconds.CompareTo(other.UnixMilliseconds);
}
