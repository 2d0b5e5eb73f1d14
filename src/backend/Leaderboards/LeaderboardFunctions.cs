/*
 * Takes in scores and answers questions about ranks. Push combines the sent value with the stored
 * row and writes the row back, for the caller or the caller's guild only. The two reads about one
 * row share Subject, which picks the board, the row and the filter, and may look at another
 * player's row. ScoreStore keeps the order of rows, and ranks count from zero.
 */
namespace Marrowfen.Backend;

/// <summary>The functions that push to the boards and read them.</summary>
internal sealed class LeaderboardFunctions(
    BackendOptions options, ScoreStore scores, UserDocuments users, Membership membership, RequestClock clock)
{
    private const string Unfiltered = "all";
    private const int MaxAroundCount = 100;
    private const int MaxRowLength = 2 * 1024;
    private const int MaxFilterLength = 64;

    public void Push(string uid, Map parameters)
    {
        var board = BoardOf(parameters);
        var pushed = parameters.Integer("value");
        // The cast wraps a value that does not fit, so it no longer equals itself: 2147483648
        // becomes -2147483648.
        if (pushed != (int)pushed)
            throw BackendException.Malformed("A value is a 32-bit integer.");
        if (parameters.Flag("isGuild") != board.RanksGuilds)
            throw BackendException.Denied("Players and guilds each have their own boards.");

        var guild = board.RanksGuilds ? membership.GuildOf(uid) : null;
        var owner = guild?.Id ?? uid;
        // On a guild board the caller may name either themselves or the guild; the row written is
        // the guild's in both cases.
        if (parameters.OptionalText("uid") is { } named && named != uid && named != owner)
            throw BackendException.Denied("A push goes to the caller's own row.");
        var country = guild is null ? users.CountryOf(uid) : guild.Info.OptionalText("country");
        // A sent filter wins, then the country of the player or guild, then an empty text.
        var filter = parameters.OptionalText("filterValue") ?? country ?? "";
        if (filter.Length > MaxFilterLength)
            throw BackendException.TooLarge("The filter value is too long.");

        var stored = scores.Get(board, owner);
        // The first push is stored as it is; later ones follow the board's rule, so on a summing
        // board 40 and then 5 give 45.
        var value = stored is null ? pushed : board.Combine(stored.Value, pushed);

        // A push that only renames the row does not cost it its place among equals.
        var reachedAt = stored?.Value == value ? stored.PushedAt : clock.Now;
        // Put replaces the whole row, so custom fields, filter and expiry come from this push
        // alone; a custom field that is not sent again is gone.
        scores.Put(board, new ScoreRow(owner, value, reachedAt, filter, CustomFields(parameters)), ExpiryOf(board, parameters));
    }

    public Map GetRank(string uid, Map parameters)
    {
        var (board, row, filter) = Subject(uid, parameters);
        // The best row has rank 0, so -1 stands for having no row.
        return new() { ["currentRank"] = row is null ? -1 : scores.RankOf(board, filter, row) };
    }

    /// <summary>"count" rows with the subject's in the middle; at either end of the board the other side makes up the number.</summary>
    public Map GetAroundPlayers(string uid, Map parameters)
    {
        var (board, row, filter) = Subject(uid, parameters);
        // The subject takes one of the places, so a count of 1 leaves no others.
        var others = (int)Math.Clamp(parameters.Integer("count"), 1, MaxAroundCount) - 1;
        if (row is null)
            return new() { ["aroundPlayers"] = Array.Empty<Map>() };

        var below = scores.Below(board, filter, row, others);
        // Above gets what the rows below cannot fill, and at least half. With a count of 5 there
        // are 4 others: four rows found below leave 2 for above, while a single one leaves 3. The
        // final Take then trims below to what above left over.
        var above = scores.Above(board, filter, row, others - Math.Min(below.Count, others / 2));
        // The subject's rank less the rows shown before it: rank 10 with two above starts the list
        // at 8.
        var firstRank = scores.RankOf(board, filter, row) - above.Count;
        // Above answers the nearest row first, while the list runs from the best down.
        above.Reverse();
        return new() { ["aroundPlayers"] = Ranked([.. above, row, .. below.Take(others - above.Count)], firstRank) };
    }

    public List<Map> GetTopRanks(Map parameters)
    {
        var filter = parameters.OptionalText("filterValue");
        // A missing filter and "all" both rank the whole board.
        return Ranked(scores.Top(BoardOf(parameters), filter == Unfiltered ? null : filter), firstRank: 0);
    }

    private static List<Map> Ranked(List<ScoreRow> rows, long firstRank) => [.. rows.Select((row, index) => row.ToMap(firstRank + index))];

    private Board BoardOf(Map parameters) =>
        options.Boards.SingleOrDefault(board => board.Id == parameters.Text("leaderboardId"))
        ?? throw BackendException.NotFound("There is no such leaderboard.");

    private (Board Board, ScoreRow? Row, string? Filter) Subject(string uid, Map parameters)
    {
        var board = BoardOf(parameters);
        // Without a "uid" the subject is the caller, or the caller's guild on a guild board. A
        // caller without a guild has no owner there and so no row.
        var owner = parameters.OptionalText("uid") ?? (board.RanksGuilds ? users.GuildOf(uid) : uid);
        var row = owner is null ? null : scores.Get(board, owner);
        // The filter comes from the row itself, so a filtered rank is the place among rows that
        // share its value.
        return (board, row, parameters.Flag("filtered") ? row?.Filter : null);
    }

    private Map CustomFields(Map parameters)
    {
        // The row keeps these in columns of its own, or works them out on reading as it does the
        // rank, so they are not stored as custom fields.
        var custom = parameters.Without("leaderboardId", "value", "filterValue", "uid", "currentRank");
        return DocumentFields.WithinSize(DocumentFields.Merge([], custom, clock), MaxRowLength);
    }

    // A season's rows last until it closes: the game's 30 days would drop a score on the last day of a long month.
    private DateTimeOffset? ExpiryOf(Board board, Map parameters) =>
        board.Seasons is null && parameters.OptionalInteger("expireTime") is > 0 and var seconds
            ? clock.Now.AddSeconds(int.CreateSaturating(seconds))
            : null;
}
