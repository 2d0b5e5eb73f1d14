/*
 * Plays as a guest on a server whose Options turn the sample data on, and checks that a new player
 * finds something to do and that a later launch does not pile up more.
 */
namespace Marrowfen.Backend.Tests;

public sealed class SampleDataTests() : BackendTest(Transport.InProcess)
{
    protected override BackendOptions Options => base.Options with { SampleData = true };

    [Fact]
    public async Task ANewPlayerFindsRivalsASeasonAndTeamsToJoinAndHelp()
    {
        var ann = await Guest("ann");
        foreach (var board in Board.Shipped.Where(board => board.HasRivals))
            Assert.NotEmpty(await ann.Top(board.Id, "US"));
        var season = Assert.Single(await ann.QueryAsync(new Query("LeaderboardHistory")));
        Assert.Equal(50, (await ann.QueryAsync(new Query($"LeaderboardHistory/{season.Id}/TopItems"))).Count);

        var team = (await ann.QueryAsync(new Query("UserGuild").Where("sharedData.memberCount", FilterOperator.Less, 50)))[0];
        await ann.Join(team.Id);
        var chat = await ann.QueryAsync(PlayerActions.Chat(team.Id));
        // Single also fails if the team's chat holds two such requests.
        var request = chat.Single(message => message.Fields.Holds("typeChat", "donate_coin"));
        await ann.Gift(request.Fields.Text("sender"));

        // The uid of a sample player cannot be entered as a guest.
        await Refused(Forbidden, Guest(request.Fields.Text("sender")));
    }

    [Fact]
    public async Task ALaterLaunchAddsNothingButRivalsForTheNewSeason()
    {
        // Moved before the restart, so that the new launch sees the later date. Three months on,
        // the history holds two seasons, not four.
        Clock.Now = Clock.Now.AddMonths(3);
        await Restart();
        var ann = await Guest("ann");

        Assert.Equal(2, (await ann.QueryAsync(new Query("LeaderboardHistory"))).Count);
        Assert.Equal(50, (await ann.Top("leaderboard_monthly")).Count);
    }
}
