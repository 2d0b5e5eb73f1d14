using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using Marrowfen.Backend;
using Marrowfen.Playtest;

namespace Marrowfen.Bench;

/// <summary>
/// An ordinary write to a shared server, timed without and then with the live queries of two attacks: listeners that never read,
/// on a query with a result of megabytes, and 128 listeners on the players of one country from four sessions, which read all.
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

    private static readonly Query Everyone = new("User");
    private static readonly Query BulkiestFive = Everyone.OrderBy("filler").Limit(5);
    private static readonly Query British = Everyone.Where("country", "GB");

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

        var (bulkiestFive, everyone) = (await Length(BulkiestFive, writer), await Length(Everyone, writer));
        var slowdown = attacked.Percentile(99) / quiet.Percentile(99);
        Console.WriteLine($"{"write, quiet",-18}{quiet}");
        Console.WriteLine($"{"write, attacked",-18}{attacked}   ({slowdown:F2} times at the 99th percentile; the target is {MostSlowdown})");
        Console.WriteLine(
            $"{"attackers",-18}{silent} listeners that never read on a {bulkiestFive:N0}-byte result, "
            + $"{refused} refused on {everyone:N0} bytes; {reading} of {heard.Length} reading on the British players, "
            + $"{heard.Min()} to {heard.Max()} results each in a turn of {WritesInATurn} writes");
        Console.WriteLine($"{"server memory",-18}{peak / 1024.0 / 1024:F0} MB at its peak; the target is under {MostResidentBytes >> 20} MB");
        foreach (var error in server.Errors)
            Console.WriteLine($"server: {error}");
        return slowdown <= MostSlowdown && peak < MostResidentBytes && !server.Errors.Any();
    }

    /// <summary>Players from Britain and players with huge documents, and the one who writes.</summary>
    private static async Task<BackendClient> Fill(HttpConnection connection)
    {
        await Task.WhenAll(Enumerable.Range(0, Countrymen).Select(player => Write(connection, Player(player))));
        await Task.WhenAll(Enumerable.Range(0, Bulky).Select(_ => Write(connection, new() { ["filler"] = new string('x', BulkyLength) })));
        return await SignIn(connection);
    }

    private static async Task Write(HttpConnection connection, Dictionary<string, object?> fields)
    {
        var player = await SignIn(connection);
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
        var token = await (await SignIn(connection)).GetIdTokenAsync();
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
            var token = await (await SignIn(connection)).GetIdTokenAsync();
            var http = FromAddress(IPAddress.Parse($"127.0.0.{session + 2}"));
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

    private static HttpClient FromAddress(IPAddress address) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, stop) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(address, 0));
            await socket.ConnectAsync(context.DnsEndPoint, stop);
            return new NetworkStream(socket, ownsSocket: true);
        },
    });

    /// <summary>The stored length of the result's documents.</summary>
    private static async Task<long> Length(Query query, BackendClient reader) =>
        (await reader.QueryAsync(query)).Sum(document => (long)ValueJson.Write(document.Fields).Length);

    private static async Task<BackendClient> SignIn(HttpConnection connection)
    {
        var client = new BackendClient(connection, Secrets.NewToken());
        await client.SignInAnonymouslyAsync();
        return client;
    }
}
