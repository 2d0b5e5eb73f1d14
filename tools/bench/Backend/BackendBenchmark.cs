using System.Diagnostics;
using Marrowfen.Backend;
using Marrowfen.Playtest;
using Marrowfen.Server;

namespace Marrowfen.Bench;

/// <summary>A shared server with a full level board, asked over HTTP and flushing every commit to the disk.</summary>
internal static class BackendBenchmark
{
    private const int Players = 100_000;
    private const int Questions = 1_000;
    private const double TargetMilliseconds = 20;
    private const int Pushers = 32;
    private const int PushesEach = 200;
    private const int HighestLevel = 2_000;
    private const int TeamSize = 8;
    private const int MessagesEach = 50;

    private static readonly string[] Countries = ["US", "US", "US", "GB", "DE", "BR", "JP", "IN"];
    private static readonly Board Levels = Board.Shipped[0];

    public static async Task<bool> RunAsync()
    {
        using var folder = new TemporaryFolder();
        // Each player posts as fast as it is answered, past what a player may post in a minute.
        var options = new BackendOptions(folder.Path) { SampleData = false, FlushEveryCommit = true, ChatMessagesPerMinute = MessagesEach };
        await using var server = await BackendServer.StartAsync(options, "http://127.0.0.1:0");
        var random = new Random(1);
        FillBoard(options, random);
        using var connection = new HttpConnection(server.Address);

        Console.WriteLine($"{Players:N0} players on one board; the target is {TargetMilliseconds} ms at the 99th percentile");
        var reader = await Loopback.SignInAsync(connection);
        var met = true;
        foreach (var function in new[] { "getRank", "getAroundPlayers", "getTopRanks" })
        {
            var timings = new Timings();
            for (var asked = 0; asked < Questions; asked++)
                await timings.MeasureAsync(() => reader.CallAsync(function, Question(random)));
            met &= timings.Percentile(99) <= TargetMilliseconds;
            Console.WriteLine($"{function,-18}{timings}");
        }

        Console.WriteLine($"{await PushesPerSecond(connection):N0} pushes a second from {Pushers} clients");
        Console.WriteLine(
            $"{await MessagesPerSecond(connection):N0} chat messages a second from {Pushers} clients in teams of {TeamSize}, "
            + "each of them listening to the team's chat");
        Console.WriteLine($"{"first launch",-18}{await FirstLaunches()}   (a new in-game backend with its sample data)");
        met &= await LiveQueryBenchmark.RunAsync();
        met &= await WriteCeiling.RunAsync();
        return met;
    }

    // Straight into the table: signing in 100,000 players would take longer than all the measuring.
    private static void FillBoard(BackendOptions options, Random random)
    {
        using var database = new Database(options);
        var scores = new Modules(options, database).Scores;
        database.InTransaction(() =>
        {
            for (var player = 0; player < Players; player++)
            {
                // Most players are on the early levels, so the ties are long, as on a real board.
                var level = (long)(HighestLevel * Math.Pow(random.NextDouble(), 4));
                var pushedAt = DateTimeOffset.UnixEpoch.AddSeconds(random.Next());
                var fields = new Dictionary<string, object?> { ["displayName"] = $"Player {player}", ["guildName"] = "Otters" };
                scores.Put(Levels, new ScoreRow(Uid(player), level, pushedAt, Countries[player % Countries.Length], fields));
            }
        });
    }

    private static string Uid(int player) => $"{player:D32}";

    /// <summary>Every other question is about a country, the rest about the world.</summary>
    private static Dictionary<string, object?> Question(Random random)
    {
        var filtered = random.Next(2) == 0;
        return new()
        {
            ["leaderboardId"] = Levels.Id,
            ["uid"] = Uid(random.Next(Players)),
            ["count"] = 10,
            ["filtered"] = filtered,
            ["filterValue"] = filtered ? Countries[random.Next(Countries.Length)] : "all",
        };
    }

    private static async Task<double> PushesPerSecond(HttpConnection connection)
    {
        var clients = await Task.WhenAll(Enumerable.Range(0, Pushers).Select(_ => Loopback.SignInAsync(connection)));
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(clients.Select(async client =>
        {
            for (var level = 0; level < PushesEach; level++)
                await client.CallAsync("pushLeaderboardData", new() { ["leaderboardId"] = Levels.Id, ["value"] = level });
        }));
        return Pushers * PushesEach / watch.Elapsed.TotalSeconds;
    }

    private static async Task<double> MessagesPerSecond(HttpConnection connection)
    {
        var clients = await Task.WhenAll(Enumerable.Range(0, Pushers).Select(_ => Loopback.SignInAsync(connection)));
        var teams = await Task.WhenAll(clients.Chunk(TeamSize).Select(async (members, team) =>
        {
            var guild = (Dictionary<string, object?>)(await members[0].CallAsync("createGuild", new() { ["name"] = $"Otters {team}", ["isPublic"] = true }))!;
            foreach (var member in members.Skip(1))
                await member.CallAsync("sendGuildApplication", new() { ["guildId"] = guild.Text("guildId") });
            return (Channel: guild.Text("guildId"), Members: members);
        }));
        var chats = teams.SelectMany(team => team.Members.Select(member =>
            member.Listen(new Query("UserChat").Where("channel", team.Channel).OrderBy("updatedAt", descending: true).Limit(50), _ => { })))
            .ToList();

        var watch = Stopwatch.StartNew();
        await Task.WhenAll(teams.SelectMany(team => team.Members.Select(async member =>
        {
            for (var message = 0; message < MessagesEach; message++)
            {
                await member.AddAsync("UserChat", new()
                {
                    ["channel"] = team.Channel,
                    ["sender"] = member.Account!.Uid,
                    ["message"] = $"Message {message}",
                    ["typeChat"] = "normal",
                    ["isPublic"] = false,
                });
            }
        })));
        var perSecond = Pushers * MessagesEach / watch.Elapsed.TotalSeconds;
        chats.ForEach(chat => chat.Dispose());
        return perSecond;
    }

    private static async Task<Timings> FirstLaunches()
    {
        var timings = new Timings();
        for (var launch = 0; launch < 100; launch++)
        {
            using var folder = new TemporaryFolder();
            await timings.MeasureAsync(() => Task.Run(() => new BackendService(new BackendOptions(folder.Path)).Dispose()));
        }
        return timings;
    }
}
