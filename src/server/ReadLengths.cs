namespace Marrowfen.Server;

/// <summary>
/// How long the recent reads of each network held their turns: a weighted average that each read moves a quarter of the way to its
/// own time, which one read of megabytes sets long and a few quick ones after it bring back. It outlives the network's line, so
/// that a caller that sends one read at a time is measured as one that sends many.
/// </summary>
/// <remarks>
/// Only the networks whose measure is above nothing much are kept, and those not heard from for a minute are forgotten; past a few
/// thousand of them, the one heard from longest ago makes room.
/// </remarks>
internal sealed class ReadLengths(TimeProvider clock)
{
    /// <summary>Many times what the game's own reads hold a turn for, and far less than a read of megabytes.</summary>
    public static readonly TimeSpan LongRead = TimeSpan.FromMilliseconds(5);

    // A read counts for no more than this, so that however long one was, a few quick ones after it bring the measure back.
    private static readonly long LongestCounted = 8 * LongRead.Ticks;
    private static readonly long Negligible = LongRead.Ticks / 8;
    private static readonly TimeSpan Forgotten = TimeSpan.FromMinutes(1);
    private const int Capacity = 4096;

    private readonly Dictionary<string, (long Ticks, long Seen)> measures = [];

    /// <summary>Whether the network's recent reads held their turns long, on average. Called under its owner's lock.</summary>
    public bool AreLong(string network)
    {
        if (!measures.TryGetValue(network, out var measure))
            return false;
        if (clock.GetElapsedTime(measure.Seen) <= Forgotten)
            return measure.Ticks > LongRead.Ticks;
        measures.Remove(network);
        return false;
    }

    /// <summary>Counts a read of the network that held its turn for <paramref name="held"/>. Called under its owner's lock.</summary>
    public void Add(string network, TimeSpan held)
    {
        var before = measures.TryGetValue(network, out var measure) ? measure.Ticks : 0;
        var ticks = before + ((Math.Min(held.Ticks, LongestCounted) - before) / 4);
        if (ticks <= Negligible)
        {
            measures.Remove(network);
            return;
        }
        if (!measures.ContainsKey(network) && measures.Count >= Capacity)
            measures.Remove(measures.MinBy(each => each.Value.Seen).Key);
        measures[network] = (ticks, clock.GetTimestamp());
    }
}
