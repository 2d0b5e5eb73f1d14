namespace Marrowfen.Backend;

/// <summary>The time of the transaction in hand: it is read once, so that everything in it happens at one moment.</summary>
internal sealed class RequestClock(Database database, TimeProvider source)
{
    private DateTimeOffset? serverTimestamp;

    public DateTimeOffset Now { get; private set; }

    /// <summary>At least a millisecond after that of any earlier transaction, even when the clock stands still or is set back.</summary>
    public DateTimeOffset ServerTimestamp => serverTimestamp ??= NextServerTimestamp();

    /// <param name="at">Its moment, when it was read already; now, when not.</param>
    public void BeginTransaction(DateTimeOffset? at = null) => (Now, serverTimestamp) = (at ?? source.GetUtcNow(), null);

    private DateTimeOffset NextServerTimestamp()
    {
        var wholeMillisecond = DateTimeOffset.FromUnixTimeMilliseconds(Now.ToUnixTimeMilliseconds());
        database.Execute("UPDATE last_server_timestamp SET ticks = max(ticks + ?1, ?2)", TimeSpan.TicksPerMillisecond, wholeMillisecond);
        return new DateTimeOffset(database.Number("SELECT ticks FROM last_server_timestamp")!.Value, TimeSpan.Zero);
    }
}
