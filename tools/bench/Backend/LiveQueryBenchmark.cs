using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using Marrowfen.Backend;
using Marrowfen.Playtest;

namespace Marrowfen.Bench;

/// <summary>
/// An ordinary write to a shared server, timed without and then with the live queries of two attacks: listeners that never read,
/// on a query with a result of megabytes, and 128 listeners on the players of one country from four sessions, which read all. Then
/// a third: a few addresses with 64 listeners each, every one on a query of its own with a result of about 950 KB, which read all,
/// while an ordinary listener is timed from a write to the line that tells it.
/// </summary>
internal static class LiveQueryBenchmark
{
    private const int Turns = 3;
    private const int WritesInATurn = 300;
    private const double MostSlowdown = 2;
    private const long MostResidentBytes = 400L * 1024 * 1024;
    private const int Countrymen = 200;
    private const int Bulky = 24;
    private const int BulkyLength = 190_000;
    private const int SilentListeners = 4;
    private const int ReadingSessions = 4;
    private const int ListenersEach = 32;
    private const int Heavy = 5;
    private const int HeavyLength = 180_000;
    private const int WideAddresses = 4;
    private const int WideEach = 64;
    private const int Probes = 40;
    private const double MostDelayMilliseconds = 1000;

    private static readonly Query Everyone = new("User");
    private static readonly Query BulkiestFive = Everyone.OrderBy("filler").Limit(5);
    private static readonly Query British = Everyone.Where("country", "GB");
    private static readonly Query BelowHeavy = Everyone.Where("level", FilterOperator.Less, HeavyLevel + Heavy);
    private static readonly Query TheWriter = Everyone.Where("writer", true);
    private const int HeavyLevel = 10_000;

    public static async Task<bool> RunAsync()
    {
        using var folder = new TemporaryFolder();
        using var server = await ServerProcess.StartAsync(folder.Path);
        using var connection = new HttpConnection(server.Address);
        var writer = await Fill(connection);

        // In turns, so that the machine's other work weighs on both alike.
        var (quiet, attacked, peak) = (new Timings(), new Timings(), 0L);
        var (silent, refused, reading, heard) = (0, 0, 0, Array.Empty<int>());
        for (var turn = 0; turn < Turns; turn++)
        {
            await TimeWrites(writer, quiet);
            using var stop = new CancellationTokenSource();
            var sockets = await NeverRead(connection, server.Address);
            heard = new int[ReadingSessions * ListenersEach];
            reading = await ReadAll(connection, server.Address, heard, stop.Token);
            await TimeWrites(writer, attacked);
            peak = server.PeakResidentBytes();
            await stop.CancelAsync();
            (silent, refused) = (sockets.Opened.Count, sockets.Refused);
            sockets.Opened.ForEach(socket => socket.Dispose());
        }

        var (calm, crowded, wideHeard) = (new Timings(), new Timings(), new int[WideAddresses * WideEach]);
        using (var listener = await Listen(writer, server.Address))
        {
            await TimeDelays(writer, listener, calm, 0);
            using var stop = new CancellationTokenSource();
            var wide = await ReadWide(connection, server.Address, wideHeard, stop.Token);
            await TimeDelays(writer, listener, crowded, Probes);
            await stop.CancelAsync();
            wideHeard = wideHeard[..wide];
        }
        var widePeak = server.PeakResidentBytes();

        var (bulkiestFive, everyone) = (await Length(BulkiestFive, writer), await Length(Everyone, writer));
        var belowHeavy = await Length(BelowHeavy, writer);
        var slowdown = attacked.Percentile(99) / quiet.Percentile(99);
        Console.WriteLine($"{"write, quiet",-18}{quiet}");
        Console.WriteLine($"{"write, attacked",-18}{attacked}   ({slowdown:F2} times at the 99th percentile; the target is {MostSlowdown})");
        Console.WriteLine(
            $"{"attackers",-18}{silent} listeners that never read on a {bulkiestFive:N0}-byte result, "
            + $"{refused} refused on {everyone:N0} bytes; {reading} of {heard.Length} reading on the British players, "
            + $"{heard.Min()} to {heard.Max()} results each in a turn of {WritesInATurn} writes");
        Console.WriteLine($"{"server memory",-18}{peak / 1024.0 / 1024:F0} MB at its peak; the target is under {MostResidentBytes >> 20} MB");
        Console.WriteLine($"{"listener, quiet",-18}{calm}   (from a write to the line that tells of it)");
        Console.WriteLine($"{"listener, wide",-18}{crowded}   (the target is {MostDelayMilliseconds:F0} ms at the 99th percentile)");
        Console.WriteLine(
            $"{"wide attackers",-18}{wideHeard.Length} reading from {WideAddresses} addresses, each on a query of its own with a "
            + $"{belowHeavy:N0}-byte result, {(wideHeard.Length == 0 ? 0 : wideHeard.Min())} to "
            + $"{(wideHeard.Length == 0 ? 0 : wideHeard.Max())} results each in {Probes} writes");
        Console.WriteLine($"{"server memory",-18}{widePeak / 1024.0 / 1024:F0} MB at its peak with the wide attack too");
        foreach (var error in server.Errors)
            Console.WriteLine($"server: {error}");
        return slowdown <= MostSlowdown && widePeak < MostResidentBytes && crowded.Percentile(99) <= MostDelayMilliseconds
            && wideHeard.Length == WideAddresses * WideEach && !server.Errors.Any();
    }

    /// <summary>Players from Britain and players with huge documents, and the one who writes.</summary>
    private static async Task<BackendClient> Fill(HttpConnection connection)
    {
        await Task.WhenAll(Enumerable.Range(0, Countrymen).Select(player => Write(connection, Player(player))));
        await Task.WhenAll(Enumerable.Range(0, Bulky).Select(_ => Write(connection, new() { ["filler"] = new string('x', BulkyLength) })));
        await Task.WhenAll(Enumerable.Range(0, Heavy).Select(each => Write(connection, new()
        {
            ["filler"] = new string('y', HeavyLength),
            ["level"] = HeavyLevel + each,
        })));
        var writer = await Loopback.SignInAsync(connection);
        await writer.MergeAsync("User", writer.Account!.Uid, new() { ["writer"] = true });
        return writer;
    }

    private static async Task Write(HttpConnection connection, Dictionary<string, object?> fields)
    {
        var player = await Loopback.SignInAsync(connection);
        await player.MergeAsync("User", player.Account!.Uid, fields);
    }

    private static Dictionary<string, object?> Player(int player) => new()
    {
        ["displayName"] = $"Player {player}",
        ["country"] = "GB",
        ["level"] = 40 + player,
        ["avatar"] = player % 12,
        ["frame"] = player % 5,
    };

    /// <summary>The writer is British too, so every write may change every result that the attackers wait for.</summary>
    private static async Task TimeWrites(BackendClient writer, Timings timings)
    {
        for (var write = 0; write < WritesInATurn; write++)
            await timings.MeasureAsync(() => writer.MergeAsync("User", writer.Account!.Uid, Player(write)));
    }

    /// <summary>Listeners of one session that read nothing past the answer's first line; answers those opened and those refused.</summary>
    private static async Task<(List<TcpClient> Opened, int Refused)> NeverRead(HttpConnection connection, Uri server)
    {
        var token = await (await Loopback.SignInAsync(connection)).GetIdTokenAsync();
        var (opened, refused) = (new List<TcpClient>(), 0);
        foreach (var query in Enumerable.Repeat(BulkiestFive, SilentListeners).Append(Everyone))
        {
            var socket = new TcpClient { ReceiveBufferSize = 4096 };
            await socket.ConnectAsync(server.Host, server.Port);
            var body = ValueJson.Write(query.ToMap());
            var request = $"POST {Routes.Listen} HTTP/1.1\r\nHost: {server.Authority}\r\nAuthorization: Bearer {token}\r\n"
                + $"Content-Type: application/json\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}";
            await socket.GetStream().WriteAsync(Encoding.UTF8.GetBytes(request));
            var status = new byte["HTTP/1.1 200".Length];
            await socket.GetStream().ReadExactlyAsync(status);
            if (Encoding.ASCII.GetString(status).EndsWith("200", StringComparison.Ordinal))
            {
                opened.Add(socket);
                continue;
            }
            refused++;
            socket.Dispose();
        }
        return (opened, refused);
    }

    /// <summary>
    /// Each session from an address of its own, as an attacker with a few addresses could, so that all 128 are let in; answers how
    /// many opened. Each listener counts the results it reads.
    /// </summary>
    private static async Task<int> ReadAll(HttpConnection connection, Uri server, int[] heard, CancellationToken stop)
    {
        var opened = 0;
        for (var session = 0; session < ReadingSessions; session++)
        {
            var token = await (await Loopback.SignInAsync(connection)).GetIdTokenAsync();
            var http = Loopback.FromAddress(IPAddress.Parse($"127.0.0.{session + 2}"));
            for (var each = 0; each < ListenersEach; each++)
            {
                var listener = session * ListenersEach + each;
                var message = new HttpRequestMessage(HttpMethod.Post, new Uri(server, Routes.Listen))
                {
                    Content = new StringContent(ValueJson.Write(British.ToMap()), Encoding.UTF8, "application/json"),
                };
                message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
                var answer = await http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, stop);
                if (!answer.IsSuccessStatusCode)
                    continue;
                opened++;
                _ = CountResults(answer, heard, listener, stop);
            }
        }
        return opened;
    }

    /// <summary>
    /// Two sessions from each address, as a session holds 32; each listener's query is its own, as its limit is, and its result is
    /// the British players, the writer and the heavy ones, so that every write changes it. Answers how many opened.
    /// </summary>
    private static async Task<int> ReadWide(HttpConnection connection, Uri server, int[] heard, CancellationToken stop)
    {
        var (opened, token) = (0, "");
        for (var address = 0; address < WideAddresses; address++)
        {
            var http = Loopback.FromAddress(IPAddress.Parse($"127.0.0.{address + 10}"));
            for (var each = 0; each < WideEach; each++)
            {
                if (each % ListenersEach == 0)
                    token = await (await Loopback.SignInAsync(connection)).GetIdTokenAsync();
                var answer = await Open(http, server, BelowHeavy.Limit(300 + address * WideEach + each), token, stop);
                if (!answer.IsSuccessStatusCode)
                    continue;
                _ = CountResults(answer, heard, opened++, stop);
            }
        }
        return opened;
    }

    private static async Task<HttpResponseMessage> Open(HttpClient http, Uri server, Query query, string token, CancellationToken stop)
    {
        var message = new HttpRequestMessage(HttpMethod.Post, new Uri(server, Routes.Listen))
        {
            Content = new StringContent(ValueJson.Write(query.ToMap()), Encoding.UTF8, "application/json"),
        };
        message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return await http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, stop);
    }

    /// <summary>An ordinary player's listener on the writer's own document, from the writer's session and the loopback address.</summary>
    private static async Task<StreamReader> Listen(BackendClient writer, Uri server)
    {
        var answer = await Open(new HttpClient(), server, TheWriter, await writer.GetIdTokenAsync(), default);
        var lines = new StreamReader(await answer.Content.ReadAsStreamAsync());
        await lines.ReadLineAsync();
        return lines;
    }

    /// <summary>Each write, timed until the listener reads the line that holds it.</summary>
    private static async Task TimeDelays(BackendClient writer, StreamReader listener, Timings delays, int first)
    {
        for (var probe = first; probe < first + Probes; probe++)
        {
            var (start, name) = (Stopwatch.GetTimestamp(), $"Player {1000 + probe}\"");
            await writer.MergeAsync("User", writer.Account!.Uid, Player(1000 + probe));
            while (await listener.ReadLineAsync() is { } line && !line.Contains(name, StringComparison.Ordinal))
            {
                // An empty line, or an earlier write's.
            }
            delays.AddSince(start);
        }
    }

    /// <summary>Counts the lines that are not empty, and reads them as bytes, so that the reading takes little from the writer.</summary>
    private static async Task CountResults(HttpResponseMessage answer, int[] heard, int listener, CancellationToken stop)
    {
        using var _ = answer;
        using var stream = await answer.Content.ReadAsStreamAsync(stop);
        var (buffer, previous) = (new byte[64 * 1024], (byte)'\n');
        try
        {
            while (await stream.ReadAsync(buffer, stop) is > 0 and var read)
            {
                foreach (var next in buffer.AsSpan(0, read))
                {
                    if (next == '\n' && previous != '\n')
                        heard[listener]++;
                    previous = next;
                }
            }
        }
        catch (OperationCanceledException)
        {
            // The run is over.
        }
    }

    /// <summary>The stored length of the result's documents.</summary>
    private static async Task<long> Length(Query query, BackendClient reader) =>
        (await reader.QueryAsync(query)).Sum(document => (long)ValueJson.Write(document.Fields).Length);
}
