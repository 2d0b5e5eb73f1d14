using Marrowfen.Playtest;

namespace Marrowfen.Bench;

/// <summary>
/// An ordinary player's reads and writes to a shared server in a process of its own, timed in turns without and then with each
/// attack of one hostile client: its 99th percentile must stay within twice its own without the attack, no request of it may be
/// refused, the server must live through it, and stay under 400 MB resident, or 600 MB where the attack is a flood of connections.
/// The many listeners come last, on a server of their own.
/// </summary>
internal static class HostileClientBenchmark
{
    private const double MostSlowdown = 2;
    private const long MostResidentBytes = 400L * 1024 * 1024;
    private const long MostResidentBytesInAFlood = 600L * 1024 * 1024;
    private const int MostAttackedTurns = 10;

    // Small, as a host's may be, far below the default --maxConnections, so that the files that the server may open are its cap.
    private const int SmallOpenFiles = 2_048;
    // Below what those files allow beside the ones that the server keeps for itself, so that --maxConnections is the cap.
    private const int FewConnections = 1_000;

    /// <summary>What an attack leaves behind, its connections closing and what they held collected, is not the next quiet turn's.</summary>
    private static readonly TimeSpan Rest = TimeSpan.FromSeconds(3);

    public static async Task<bool> RunAsync()
    {
        Console.WriteLine(
            $"{OrdinaryPlayers.RequestsInATurn} requests a turn; the target is {MostSlowdown} times the quiet turn at the 99th percentile, "
            + $"and the server under {MostResidentBytes >> 20} MB ({MostResidentBytesInAFlood >> 20} MB in a flood)");
        // The silent bodies go last: a server that held them may be slow for a while after they close, which is not the next
        // attack's quiet. The unread answers ask for the bulky reads' documents.
        var met = await RunOnAsync(new(), server =>
        [
            (new BulkyReads(server), MostResidentBytes),
            (new UnreadAnswers(server), MostResidentBytesInAFlood),
            (new PiledMail(server), MostResidentBytes),
            (new ExpiredGuests(server), MostResidentBytes),
            (new GuestFlood(server), MostResidentBytes),
            (new SilentBodies(server), MostResidentBytes),
        ]);
        // One address meets its own cap of connections first; ten together meet the server's.
        Console.WriteLine($"A server started with ulimit -n {SmallOpenFiles} and the default --maxConnections");
        met &= await RunOnAsync(
            new(OpenFiles: SmallOpenFiles, AttackerApart: true),
            server =>
            [
                (IdleConnections(server, addresses: 1), MostResidentBytesInAFlood),
                (IdleConnections(server, addresses: 10), MostResidentBytesInAFlood),
            ]);
        Console.WriteLine($"A server started with ulimit -n {SmallOpenFiles} and --maxConnections {FewConnections}");
        met &= await RunOnAsync(
            new(["--maxConnections", $"{FewConnections}"], SmallOpenFiles, AttackerApart: true),
            server => [(IdleConnections(server, addresses: 10), MostResidentBytesInAFlood)]);
        Console.WriteLine("A server started with --newAccountsPerHour 1");
        met &= await RunOnAsync(new(["--newAccountsPerHour", "1"], AttackerApart: true), server =>
            [(new AttackProcess(nameof(WaitingRefusals), server), MostResidentBytesInAFlood)]);
        // Thousands of listeners have a server of their own, so that what they hold is told from what the attacks before them left,
        // and what they leave behind from the next attack's quiet.
        Console.WriteLine("A server for the listeners");
        return await RunOnAsync(new(), server => [(new MailboxListeners(server), MostResidentBytes)]) && met;
    }

    private static async Task<bool> RunOnAsync(Started how, Func<Uri, (Attack, long MostResident)[]> attacksOn)
    {
        // HOSTILE_TURN=WaitingRefusals runs the turns of that attack alone, to try a mend quickly; BulkyReads,UnreadAnswers runs both,
        // as the second asks for the first's documents.
        var only = Environment.GetEnvironmentVariable("HOSTILE_TURN");
        if (only is not null && !attacksOn(new Uri("http://127.0.0.1/")).Any(each => Named(each.Item1, only)))
            return true;
        using var folder = new TemporaryFolder();
        // With the limits that a server sets by address, as they are what an attacker meets.
        // Off the cores of an attack sent from a process of its own, as it would be on a machine of its own.
        using var server = await ServerProcess.StartAsync(
            folder.Path, countsAddresses: true, how.Options, how.OpenFiles, how.AttackerApart ? AttackerCores.Server : null);
        var players = await OrdinaryPlayers.SignInAsync(server.Address);
        // Untimed, so that the server's code for a request is compiled before the first quiet turn.
        await players.TimeTurnAsync(new());
        var met = true;
        foreach (var (attack, mostResident) in attacksOn(server.Address).Where(each => Named(each.Item1, only)))
        {
            // Side by side, so that the machine's other work weighs on both alike.
            var (quiet, attacked, turns) = (new Timings(), new Timings(), 0);
            var quietRefused = await players.TimeTurnAsync(quiet);
            await attack.PrepareAsync();
            using var stop = new CancellationTokenSource();
            // The timing process's own collections stall its players' requests as the server's would: shown, so as not to be taken
            // for the server's.
            var (collections, paused) = (GC.CollectionCount(0), GC.GetTotalPauseDuration());
            var running = attack.RunAsync(stop.Token);
            var refused = 0;
            do
                refused += await players.TimeTurnAsync(attacked);
            while (++turns < MostAttackedTurns && !await attack.IsOverAsync());
            await stop.CancelAsync();
            (collections, paused) = (GC.CollectionCount(0) - collections, GC.GetTotalPauseDuration() - paused);
            await running;
            await Task.Delay(Rest);

            var slowdown = attacked.Percentile(99) / quiet.Percentile(99);
            var peak = server.PeakResidentBytes();
            var alive = server.IsAlive;
            met &= slowdown <= MostSlowdown && peak < mostResident && quietRefused + refused == 0 && alive;
            Console.WriteLine(attack.Name);
            Console.WriteLine($"  {"quiet",-10}{quiet}" + Refusals(quietRefused));
            Console.WriteLine(
                $"  {"attacked",-10}{attacked}   ({slowdown:F2} times at the 99th percentile"
                + (turns > 1 ? $", over {turns} turns)" : ")") + Refusals(refused));
            Console.WriteLine($"  {"attacker",-10}{attack.Outcome}");
            Console.WriteLine($"  {"players",-10}their process collected {collections} times, paused {paused.TotalMilliseconds:F0} ms in all");
            if (attack.FirstRefusal is { } why)
                Console.WriteLine($"  {"refused",-10}first with {why}");
            Console.WriteLine($"  {"server",-10}{peak / 1024.0 / 1024:F0} MB at its peak so far" + (alive ? "" : "; it died"));
        }
        foreach (var notice in server.Notices)
            Console.WriteLine($"server said: {notice}");
        foreach (var error in server.Errors)
            Console.WriteLine($"server: {error}");
        return met && !server.Errors.Any();
    }

    // More than the files that the server may open, from a process of its own, whose thousands of sockets and their collections are
    // not the timed players'.
    private static AttackProcess IdleConnections(Uri server, int addresses) =>
        new(nameof(Bench.IdleConnections), server, addresses, SmallOpenFiles + 500);

    private static bool Named(Attack attack, string? only) =>
        only is null || only.Split(',').Contains((attack as AttackProcess)?.Kind ?? attack.GetType().Name);

    private static string Refusals(int refused) => refused == 0 ? "" : $"; {refused} requests refused";

    /// <summary>
    /// How a server is started: more options, the limit of open files, and whether its attacks are sent from a process of their own,
    /// whose cores it keeps off.
    /// </summary>
    private sealed record Started(string[]? Options = null, int? OpenFiles = null, bool AttackerApart = false);
}
