namespace Marrowfen.Backend;

/// <summary>Closes the seasons of the seasonal boards into their history.</summary>
internal sealed class Seasons(Database database, DocumentStore documents, ScoreStore scores, RequestClock clock)
{
    private const int HistoryYears = 1;

    // A fixed offset all year: the game's countdown knows no summer time.
    private static readonly TimeSpan Zone = TimeSpan.FromHours(-8);

    public static DateTimeOffset StartOf(LifeCycle lifeCycle, DateTimeOffset time)
    {
        var local = time.ToOffset(Zone);
        return new DateTimeOffset(local.Year, local.Month - (local.Month - 1) % (int)lifeCycle, 1, 0, 0, 0, Zone);
    }

    /// <summary>Does nothing for a board that has no seasons, or a running one.</summary>
    public void StartFirst(Board board)
    {
        if (board.Seasons is { } lifeCycle)
            database.Execute("INSERT OR IGNORE INTO seasons VALUES (?1, ?2)", board.Id, StartOf(lifeCycle, clock.Now));
    }

    /// <summary>True when the board has just started over.</summary>
    public bool CloseIfOver(Board board)
    {
        if (board.Seasons is not { } lifeCycle)
            return false;

        var current = StartOf(lifeCycle, clock.Now);
        var running = database.Number("SELECT started_at FROM seasons WHERE board = ?1", board.Id)!.Value;
        if (running >= current.UtcTicks)
            return false;

        Archive(board, StartOf(lifeCycle, new DateTimeOffset(running, TimeSpan.Zero)), scores.Top(board, filter: null));
        scores.Clear(board);
        database.Execute("UPDATE seasons SET started_at = ?2 WHERE board = ?1", board.Id, current);
        return true;
    }

    /// <summary>A season that nobody played leaves no history.</summary>
    public void Archive(Board board, DateTimeOffset start, List<ScoreRow> top)
    {
        if (top.Count == 0)
            return;

        // The game titles a season by the UTC month of its end, so the stored end stays inside the last month.
        var end = new DateTimeOffset(start.DateTime.AddMonths((int)board.Seasons!.Value), TimeSpan.Zero).AddSeconds(-1);
        var id = $"{board.Id}_{start.Year}-{start.Month:D2}";
        documents.Set(Collections.History, id, board.TypeFields().With(new()
        {
            ["leaderboardId"] = board.Id,
            ["startTime"] = start,
            ["endTime"] = end,
            ["ttl"] = end.AddYears(HistoryYears),
        }));

        // The ids are the ranks, so that a query by value breaks its ties as the board did.
        foreach (var (rank, row) in top.Index())
            documents.Set(Collections.TopItems(id), $"{rank:D4}", row.ToMap(rank).With(new() { ["leaderboardId"] = board.Id }));
    }
}
