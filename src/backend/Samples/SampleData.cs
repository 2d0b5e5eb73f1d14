/*
 * Fill writes the sample cast through the backend's modules: accounts and user documents first,
 * then each team with its chat, then the boards. Rows computes a board's entries for a given time,
 * and serves both the running season, through EnterRivals, and the finished one that Fill
 * archives. Scores follow from levels and the month alone, so the same cast and month give the
 * same values.
 */
using System.Globalization;

namespace Marrowfen.Backend;

/// <summary>Rivals, teams and a finished season for the backend inside the game, so that no social screen starts empty.</summary>
internal sealed class SampleData(BackendOptions options, Modules modules)
{
    /// <summary>
    /// Loaded with the instance, so a malformed file already fails the constructor.
    /// </summary>
    private readonly SampleCast cast = SampleCast.Load();

    private DateTimeOffset Now => modules.Clock.Now;

    public void Fill()
    {
        foreach (var rival in cast.Rivals)
            AddRival(rival);
        foreach (var team in cast.Teams)
        {
            AddTeam(team);
            AddChat(team);
        }

        foreach (var board in options.Boards)
        {
            EnterRivals(board);
            if (board.Seasons is { } lifeCycle)
            {
                // The life cycle's numeric value is used as a count of months, so this steps back
                // one whole season.
                var lastSeason = Seasons.StartOf(lifeCycle, Now).AddMonths(-(int)lifeCycle);
                // Sorted before the cut, so that the highest values stay; equal ones keep the
                // cast's order.
                var rows = Rows(board, lastSeason).OrderByDescending(row => row.Value).Take(board.TopCount);
                modules.Seasons.Archive(board, lastSeason, [.. rows]);
            }
        }
    }

    /// <summary>Also called for each new season, which would otherwise be the player's alone.</summary>
    public void EnterRivals(Board board)
    {
        foreach (var row in Rows(board, Now))
            modules.Scores.Put(board, row);
    }

    /// <summary>
    /// A player's value is the level on a board without seasons, else a monthly share of it: level
    /// 50 in March gives 53 * 7 % 23 = 3, then 1 + 50 * 13 / 100 = 7, and in April 11.
    /// </summary>
    private IEnumerable<ScoreRow> Rows(Board board, DateTimeOffset time) =>
        !board.HasRivals ? []
        : board.RanksGuilds ? cast.Teams.Select(team => TeamRow(team, time))
        : cast.Rivals.Select(rival => RivalRow(rival, board.Seasons is null ? rival.Level : SeasonScore(rival, time), time));

    private ScoreRow RivalRow(SampleRival rival, int value, DateTimeOffset time) =>
        new(rival.Uid, value, time, rival.Country, new() { ["displayName"] = rival.Name, ["guildName"] = cast.TeamOf(rival)?.Name });

    /// <summary>
    /// The sum of the members' levels ignores the time, so a team has the same value in both
    /// seasons.
    /// </summary>
    private static ScoreRow TeamRow(SampleTeam team, DateTimeOffset time) =>
        new(team.Id, team.Members.Sum(member => member.Level), time, team.Country, new()
        {
            ["displayName"] = team.Name,
            ["countMember"] = team.Members.Count,
            ["isGuild"] = true,
            ["badgeId"] = team.BadgeId,
        });

    // Scattered by the month, so that each season has another podium.
    private static int SeasonScore(SampleRival rival, DateTimeOffset season) =>
        1 + rival.Level * (10 + (rival.Level + season.Month) * 7 % 23) / 100;

    private void AddRival(SampleRival rival)
    {
        // An account that trusts no device: nobody can claim the uid.
        modules.Accounts.Create(rival.Uid);
        // The cast to object lets a text and the sentinel share one expression; a rival without a
        // team passes Delete rather than null.
        modules.Documents.Set(Collections.Users, rival.Uid, new()
        {
            ["firebaseUserId"] = rival.Uid,
            ["displayName"] = rival.Name,
            ["country"] = rival.Country,
            ["guild"] = (object?)cast.TeamOf(rival)?.Id ?? FieldSentinel.Delete,
        });
    }

    private void AddTeam(SampleTeam team)
    {
        var guild = new Guild(new Document(team.Id, new()
        {
            ["name"] = team.Name,
            ["description"] = team.Description,
            ["badgeId"] = team.BadgeId,
            ["levelRequire"] = team.LevelRequire.ToString(CultureInfo.InvariantCulture),
            ["isPublic"] = true,
            ["country"] = team.Country,
        }));
        // The first member becomes admin and joined earliest: in a team of five, five days ago,
        // and the last one day ago. Help is a whole division, so level 20 gives 3.
        guild.Members.AddRange(team.Members.Select((member, index) => new Map
        {
            ["uid"] = member.Uid,
            ["role"] = index == 0 ? Guild.AdminRole : Guild.MemberRole,
            ["joinedAt"] = Now.AddDays(index - team.Members.Count),
            ["name"] = member.Name,
            ["level"] = member.Level,
            ["help"] = member.Level / 6,
        }));
        modules.Membership.Save(guild);
    }

    private void AddChat(SampleTeam team)
    {
        // Line n is spoken by member n, so a team needs at least as many members as there are chat
        // lines, and three for the requests below. Ages fall by an hour a line down to one hour,
        // which leaves those requests the newest.
        foreach (var (index, text) in cast.Chat.Index())
            AddMessage(team, team.Members[index], "normal", text, TimeSpan.FromHours(cast.Chat.Count - index), []);
        // The donors are the members listed before the sender, so nobody donates to their own
        // request.
        AddMessage(team, team.Members[1], HelpRequest.ForLives, "asked for lives", TimeSpan.FromMinutes(40), team.Members[..1]);
        AddMessage(team, team.Members[2], HelpRequest.ForCoins, "asked for coins", TimeSpan.FromMinutes(12), team.Members[..2]);
    }

    private void AddMessage(SampleTeam team, SampleRival sender, string kind, string text, TimeSpan age, List<SampleRival> donors)
    {
        modules.Documents.Add(Collections.Chat, new()
        {
            ["channel"] = team.Id,
            ["sender"] = sender.Uid,
            ["typeChat"] = kind,
            ["message"] = text,
            ["isPublic"] = kind is HelpRequest.ForLives or HelpRequest.ForCoins,
            ["donated"] = donors.Count,
            ["idMemberDonate"] = donors.Select(donor => donor.Uid),
            ["createdAt"] = Now - age,
            ["updatedAt"] = Now - age,
            // Teams open at a level that takes days to reach, and their chat should not be gone by then.
            ["ttl"] = Now.AddYears(1),
        });
    }
}
