namespace Marrowfen.Backend;

/// <summary>How a pushed value is combined with the row's. In lower case, the board document's "aggregation".</summary>
public enum Aggregation
{
    Last,
    Minimum,
    Maximum,
    Sum,
}

/// <summary>How long a season lasts; the numbers are months. In lower case, the board document's "lifeCycle".</summary>
public enum LifeCycle
{
    Monthly = 1,
    Quarterly = 3,
}

/// <summary>A leaderboard's rules.</summary>
public sealed record Board(string Id, string Name, Aggregation Aggregation)
{
    public static IReadOnlyList<Board> Shipped { get; } =
    [
        new("leaderboard_user", "Players", Aggregation.Last),
        new("leaderboard_guild", "Teams", Aggregation.Last) { RanksGuilds = true },
        new("leaderboard_monthly", "Monthly", Aggregation.Sum) { Seasons = LifeCycle.Monthly },
        // The social demo's test run fills this one with accounts of its own.
        new("leaderboard_demo_run", "Demo test run", Aggregation.Last) { HasRivals = false },
    ];

    /// <summary>The sample data enters its rivals on the board.</summary>
    public bool HasRivals { get; init; } = true;

    public bool RanksGuilds { get; init; }

    public bool Ascending { get; init; }

    /// <summary>Null for a board that never starts over.</summary>
    public LifeCycle? Seasons { get; init; }

    /// <summary>How many rows the top list, and a finished season, hold.</summary>
    public int TopCount { get; init; } = 50;

    internal long Combine(long stored, long pushed) => Aggregation switch
    {
        Aggregation.Minimum => Math.Min(stored, pushed),
        Aggregation.Maximum => Math.Max(stored, pushed),
        // The game reads values as 32-bit integers.
        Aggregation.Sum => int.CreateSaturating(stored + pushed),
        _ => pushed,
    };

    /// <summary>The fields that the board's document and those of its finished seasons share.</summary>
    internal Map TypeFields() => Seasons is { } lifeCycle
        ? new()
        {
            ["type"] = "seasonal",
            ["seasonal"] = new Map { ["lifeCycle"] = lifeCycle.ToString().ToLowerInvariant(), ["historyTopCount"] = TopCount },
        }
        : new() { ["type"] = "default" };

    internal Map ToFields() => TypeFields().With(new()
    {
        ["name"] = Name,
        ["aggregation"] = Aggregation.ToString().ToLowerInvariant(),
        ["topItemsLimit"] = TopCount,
        ["sorting"] = Ascending ? "asc" : "desc",
        // A season closes in one transaction, so no reader ever finds it half done.
        ["onProcessing"] = false,
    });
}
