using System.Diagnostics;
using Marrowfen.Backend;
using Marrowfen.Playtest;
using Microsoft.Data.Sqlite;

namespace Marrowfen.Bench;

/// <summary>
/// How many writes a second one server takes, beside what the disk allows one flush a write: a bare loop of single-row commits,
/// with the same library and settings in the server's own data folder. Its players each write their User document as fast as they
/// are answered, from an address of their own over a connection that stays open.
/// </summary>
internal static class WriteCeiling
{
    private static readonly int[] Crowds = [32, 128, 512];
    private static readonly TimeSpan RunLength = TimeSpan.FromSeconds(4);

    /// <summary>From this crowd on, the server makes at least as many writes a second as the bare loop makes commits.</summary>
    private const int CrowdAtTheDisk = 128;

    public static async Task<bool> RunAsync()
    {
        using var folder = new TemporaryFolder();
        using var server = await ServerProcess.StartAsync(folder.Path);
        var (commits, flush) = BareCommits(folder.Path);
        Console.WriteLine(
            $"{commits,8:N0} single-row commits a second in a bare loop beside the server, each flush {flush * 1000:F2} ms "
            + "(WAL, synchronous = FULL)");

        var met = true;
        var players = new List<BackendClient>();
        foreach (var crowd in Crowds)
        {
            players.AddRange(await Task.WhenAll(Enumerable.Range(players.Count, crowd - players.Count)
                .Select(player => Loopback.SignInAsync(Loopback.Connection(server.Address, Loopback.Address(2, player))))));
            // Untimed, so that the server's code for a write is compiled and each connection open before the timed run.
            await WriteAsync(players, TimeSpan.FromSeconds(0.5), new());
            var timings = new Timings();
            var perSecond = await WriteAsync(players, RunLength, timings);
            met &= crowd < CrowdAtTheDisk || perSecond >= commits;
            Console.WriteLine($"{perSecond,8:N0} writes a second from {crowd,3} players ({perSecond / commits:F2} of the bare loop)   {timings}");
        }
        foreach (var error in server.Errors)
            Console.WriteLine($"server: {error}");
        return met && !server.Errors.Any();
    }

    /// <summary>Commits a second, and the seconds that each took, over as long a run as the players'.</summary>
    private static (double PerSecond, double Flush) BareCommits(string folder)
    {
        var source = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "bare-loop.db"), Pooling = false };
        using var connection = new SqliteConnection(source.ConnectionString);
        connection.Open();
        Script("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; CREATE TABLE rows (id INTEGER PRIMARY KEY, text TEXT)");
        using var insert = new SqliteCommand("INSERT INTO rows (text) VALUES ('a row of about the length of a small document')", connection);
        var (watch, commits) = (Stopwatch.StartNew(), 0);
        while (watch.Elapsed < RunLength)
        {
            insert.ExecuteNonQuery();
            commits++;
        }
        return (commits / watch.Elapsed.TotalSeconds, watch.Elapsed.TotalSeconds / commits);

        void Script(string sql)
        {
            using var command = new SqliteCommand(sql, connection);
            command.ExecuteNonQuery();
        }
    }

    /// <summary>Every player writes, again as soon as it is answered, until the time is up; answers the writes a second.</summary>
    private static async Task<double> WriteAsync(List<BackendClient> players, TimeSpan length, Timings timings)
    {
        var (watch, written) = (Stopwatch.StartNew(), 0);
        var taken = await Task.WhenAll(players.Select(async (player, index) =>
        {
            var mine = new List<double>();
            for (var level = 0; watch.Elapsed < length; level++)
            {
                var sent = Stopwatch.GetTimestamp();
                await player.MergeAsync("User", player.Account!.Uid, new() { ["displayName"] = $"Player {index}", ["level"] = level });
                mine.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
            }
            Interlocked.Add(ref written, mine.Count);
            return mine;
        }));
        var perSecond = written / watch.Elapsed.TotalSeconds;
        foreach (var each in taken.SelectMany(mine => mine))
            timings.Add(each);
        return perSecond;
    }
}
