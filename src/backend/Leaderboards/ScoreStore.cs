using Microsoft.Data.Sqlite;

namespace Marrowfen.Backend;

/// <summary>A player's or a guild's row on a board.</summary>
internal sealed record ScoreRow(string Uid, long Value, DateTimeOffset PushedAt, string Filter, Map CustomFields)
{
    public Map ToMap(long rank) =>
        CustomFields.With(new() { ["uid"] = Uid, ["value"] = Value, ["filterValue"] = Filter, ["currentRank"] = rank });
}

/// <summary>The rows of the boards in their one order: the better value, then the earlier push, then the uid.</summary>
/// <remarks>A filter narrows a board to the rows with that filter value; null leaves it whole.</remarks>
internal sealed class ScoreStore(Database database, RequestClock clock)
{
    private const string Select = "SELECT uid, value, pushed_at, filter, fields FROM scores";
    private const string Place = "(standing, pushed_at, uid)";
    private const string BestFirst = "ORDER BY standing, pushed_at, uid";
    private const string WorstFirst = "ORDER BY standing DESC, pushed_at DESC, uid DESC";

    public ScoreRow? Get(Board board, string uid) =>
        database.Rows($"{Select} WHERE uid = ?1 AND board = ?2", Read, uid, board.Id).SingleOrDefault();

    public void Put(Board board, ScoreRow row, DateTimeOffset? expiresAt = null) => database.Execute(
        "INSERT OR REPLACE INTO scores VALUES (?1, ?2, ?3, ?4, ?5, ?6, ?7, ?8)",
        board.Id, row.Uid, row.Value, Standing(board, row), row.PushedAt, row.Filter, ValueJson.Write(row.CustomFields), expiresAt);

    public List<ScoreRow> Top(Board board, string? filter) =>
        database.Rows($"{Select} {Within(filter)} {BestFirst} LIMIT ?3", Read, board.Id, filter, board.TopCount);

    // Two counts, because SQLite tests a three-column bound on every row it passes and a one-column bound only once.
    public long RankOf(Board board, string? filter, ScoreRow row) => database.Number(
        $"""
        SELECT (SELECT count(*) FROM scores {Within(filter)} AND standing < ?3)
             + (SELECT count(*) FROM scores {Within(filter)} AND standing = ?3 AND (pushed_at, uid) < (?4, ?5))
        """,
        board.Id, filter, Standing(board, row), row.PushedAt, row.Uid)!.Value;

    /// <summary>The rows just before this one, the nearest first.</summary>
    public List<ScoreRow> Above(Board board, string? filter, ScoreRow row, int count) => Beside(board, filter, row, count, '<', WorstFirst);

    /// <summary>The rows just behind this one, the nearest first.</summary>
    public List<ScoreRow> Below(Board board, string? filter, ScoreRow row, int count) => Beside(board, filter, row, count, '>', BestFirst);

    public void RemoveRowsOf(string uid) => database.Execute("DELETE FROM scores WHERE uid = ?1", uid);

    public void Clear(Board board) => database.Execute("DELETE FROM scores WHERE board = ?1", board.Id);

    /// <summary>Removes up to <paramref name="count"/> rows that have expired, and answers how many it removed.</summary>
    public int RemoveExpired(int count) => database.Execute(
        "DELETE FROM scores WHERE rowid IN (SELECT rowid FROM scores WHERE expires_at <= ?1 LIMIT ?2)", clock.Now, count);

    private static long Standing(Board board, ScoreRow row) => board.Ascending ? row.Value : -row.Value;

    private static string Within(string? filter) => filter is null ? "WHERE board = ?1 AND ?2 IS NULL" : "WHERE board = ?1 AND filter = ?2";

    private static ScoreRow Read(SqliteDataReader row) =>
        new(row.GetString(0), row.GetInt64(1), new(row.GetInt64(2), TimeSpan.Zero), row.GetString(3), ValueJson.ReadMap(row.GetString(4)));

    private List<ScoreRow> Beside(Board board, string? filter, ScoreRow row, int count, char side, string order) => database.Rows(
        $"{Select} {Within(filter)} AND {Place} {side} (?3, ?4, ?5) {order} LIMIT ?6",
        Read,
        board.Id, filter, Standing(board, row), row.PushedAt, row.Uid, count);
}
