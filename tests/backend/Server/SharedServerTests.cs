/*
 * Runs the backend as a server over HTTP and checks that clients get right answers, and lose no
 * answered write, when it restarts, sends large answers, opens an older database file, is killed
 * or finds its file damaged. Some tests use the server that the base class runs and restart it in
 * place. The others start a process with StartServer on a data folder of their own, and read the
 * server's address from the end of its first output line. After a kill they open the same folder
 * in this process and compare what is stored with what was answered.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using Marrowfen.Server;

namespace Marrowfen.Backend.Tests;

public sealed class SharedServerTests() : BackendTest(Transport.Http)
{
    [Fact]
    public async Task TeamMatesHearChatAndMailLiveAndGoOnAfterTheServerRestarts()
    {
        var (team, members) = await Team("ann", "bob");
        var (ann, bob) = (members[0], members[1]);
        using var chat = new Feed(bob, PlayerActions.Chat(team));
        using var mail = new Feed(ann, ann.Mailbox());
        // Takes the first result of both queries, so that each later Next returns a change and not
        // the opening state.
        await Task.WhenAll(chat.Next(), mail.Next());
        await ann.Say(team, "donate_coin");
        Assert.Single(await chat.Next());

        // Long enough for the ID tokens that the live queries were opened with to expire.
        Clock.Now += TimeSpan.FromHours(2);
        await Restart();
        // The gift reaches both feeds: it puts a letter in ann's mailbox and raises the count on
        // her chat message, which stays the only one.
        await bob.Gift("ann");

        Assert.Equal("bob", Assert.Single(await mail.Next()).Fields["sender"]);
        Assert.Equal(1L, Assert.Single(await chat.Next()).Fields["donated"]);
    }

    /// <summary>
    /// A large answer is sent on in pieces: a letter of several bytes, an escape or a broken surrogate pair may fall where one
    /// piece ends, and the client is sent the very bytes of the text that the backend answers in this process.
    /// </summary>
    [Fact]
    public async Task ALargeAnswerIsSentByteForByteAsTheBackendWritesIt()
    {
        var players = await Task.WhenAll(Enumerable.Range(0, 3).Select(each => Guest($"ann{each}")));
        // Each repeat takes 20 bytes as JSON in UTF-8 (1+2+2+2+3+4+6), so one player's letters
        // take 220,000 and three players' 660,000, past the 524,288 that is asserted below; two
        // players' would fall short.
        var letters = string.Concat(Enumerable.Repeat("x\"é\\क😀\u0001", 11_000));
        await Task.WhenAll(players.Select(player => player.Write(new() { ["letters"] = letters, ["broken"] = "a\uD800b" })));
        var token = await players[0].GetIdTokenAsync();
        var request = new BackendRequest("POST", Routes.Query, ValueJson.Write(new Query("User").ToMap()), token);

        using var http = new HttpClient { BaseAddress = Address };
        http.DefaultRequestHeaders.TryAddWithoutValidation("Authorization", $"Bearer {request.IdToken}");
        using var answer = await http.PostAsync(request.Path, new StringContent(request.Body!));
        var sent = await answer.Content.ReadAsByteArrayAsync();

        // Nothing is written between the two calls, so the same request finds the same documents
        // here as over HTTP.
        var written = Service.Handle(request).Body;
        Assert.True(sent.Length > 512 * 1024);
        Assert.Equal(Encoding.UTF8.GetBytes(written), sent);
        Assert.Contains("\"letters\":\"x\\\"é\\\\क😀\\u0001x\\\"", written);
    }

    [Fact]
    public async Task AFileOfTheFormerVersionOpensWithItsChatAndMailInOrder()
    {
        var (team, members) = await Team("ann", "bob");
        var (ann, bob) = (members[0], members[1]);
        foreach (var kind in new[] { "normal", "donate_coin", "normal" })
            await ann.Say(team, kind);
        // These are sent at once, so their order is not known beforehand; the test therefore
        // compares with the order read before the restart.
        await Task.WhenAll(bob.Mail("ann"), bob.Mail("ann"), ann.Mail("bob"));
        var (chat, mail) = (await bob.Ids(PlayerActions.Chat(team)), await ann.Ids(ann.Mailbox().Limit(10)));

        // Takes the file back to version 1 by dropping four tables, and closes it before the
        // restart, so that the backend has to open it in that state.
        using (var database = new Database(Options))
        {
            database.Execute("DROP TABLE field_pairs");
            database.Execute("DROP TABLE long_keys");
            database.Execute("DROP TABLE removed_devices");
            database.Execute("DROP TABLE removed_accounts");
            database.Execute("PRAGMA user_version = 1");
        }
        await Restart();

        Assert.Equal((chat, mail), (await bob.Ids(PlayerActions.Chat(team)), await ann.Ids(ann.Mailbox().Limit(10))));
        // Shows that the equal texts are not both empty: ann has bob's two letters, while her own
        // went to bob.
        Assert.Equal(2, mail.Split(' ').Length);
        Assert.Equal(3, chat.Split(' ').Length);
    }

    [Fact]
    public async Task AKilledServerLosesNoWriteThatItAnsweredAndWritesNoSecretOut()
    {
        var data = Path.Combine(Folder, "killed");
        using var process = StartServer(data);
        // Reading starts at once, as a server that fills an unread error pipe would block.
        var errors = process.StandardError.ReadToEndAsync();
        var answered = new List<string>();
        try
        {
            using var connection = new HttpConnection(new Uri((await process.StandardOutput.ReadLineAsync())!.Split(' ')[^1]));
            var ann = await new BackendClient(connection, "the-secret-of-ann").EnterAsGuest("ann");
            Assert.Empty(await ann.QueryAsync(new Query("UserGuild")));
            await Refused(Forbidden, ann.IssueSampleTokenAsync(SampleIdentity.All[0].UserId));
            await Refused(Forbidden, ann.MergeAsync("User", "bob", new() { ["displayName"] = "Ann" }));

            // The list sends all 500 writes now and keeps their tasks; a lazy sequence would send
            // them again each time it is gone through.
            var writes = Enumerable.Range(0, 500).Select(_ => ann.Mail("ann")).ToList();
            // Waits for one answer, so that the kill falls while other writes may still be under
            // way.
            await writes[20];
            process.Kill();
            await process.WaitForExitAsync();
            await Refused(ServiceUnavailable, ann.Mail("ann"));
            answered.AddRange(await Task.WhenAll(writes.Where(write => write.IsCompletedSuccessfully)));
        }
        finally
        {
            process.Kill();
        }

        // Signing in, refusals and many writes: nothing of them reaches the operator's screen, let alone a token.
        Assert.Empty(await process.StandardOutput.ReadToEndAsync() + await errors);

        using var reopened = InProcessConnection.Open(new BackendOptions(data));
        var returning = await new BackendClient(reopened, "the-secret-of-ann").EnterAsGuest("ann");
        // The stored letters are the superset: a write may be stored although the kill cut off its
        // answer, but an answered one must be there.
        Assert.Subset((await returning.QueryAsync(returning.Mailbox())).Select(mail => mail.Id).ToHashSet(), answered.ToHashSet());
    }

    /// <summary>
    /// Players on addresses of their own write at once, so that the writer writes them in groups, each answered after its one flush;
    /// a server killed among them has every write that it answered when it starts again.
    /// </summary>
    [Fact]
    public async Task AServerKilledWhileItWritesGroupsLosesNoWriteThatItAnswered()
    {
        var data = Path.Combine(Folder, "killed");
        using var process = StartServer(data);
        var address = new Uri((await process.StandardOutput.ReadLineAsync())!.Split(' ')[^1]);
        var (answered, enough) = (new ConcurrentDictionary<string, long>(), new TaskCompletionSource());
        try
        {
            var players = await Task.WhenAll(Enumerable.Range(1, 16).Select(each =>
                new BackendClient(new HttpConnection(address, new ForwardedFor($"203.0.113.{each}")), $"the-secret-of-player-{each}")
                    .EnterAsGuest($"player{each}")));
            var writing = players.Select(async player =>
            {
                // Has no end of its own: the loop stops when a write fails because the server is
                // gone.
                for (var level = 1L; ; level++)
                {
                    await player.Write(new() { ["level"] = level });
                    // Set only after the write is answered, so the map holds each player's highest
                    // answered level.
                    answered[player.Uid()] = level;
                    if (level == 30)
                        enough.TrySetResult();
                }
            }).ToList();
            await enough.Task.WaitAsync(TimeSpan.FromSeconds(60));
            process.Kill();
            // The continuations swallow the failures that the kill causes, and once they are done
            // nobody changes the map.
            await Task.WhenAll(writing.Select(write => write.ContinueWith(_ => { }, TaskScheduler.Default)));
        }
        finally
        {
            process.Kill();
        }

        var writtenBefore = answered.ToDictionary();
        using var reopened = InProcessConnection.Open(new BackendOptions(data));
        var reader = await new BackendClient(reopened, "the-secret-of-the-reader").EnterAsGuest("reader");
        // A higher level is allowed: if 30 was answered and 31 was stored without an answer, 31
        // passes, but 29 would be a lost write.
        foreach (var (uid, level) in writtenBefore)
            Assert.InRange((long)(await reader.Read("User", uid))!["level"]!, level, long.MaxValue);
    }

    /// <summary>
    /// With 0 the whole file is overwritten; with 100 the header of the SQLite file stays whole and
    /// only what follows it is damaged.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public async Task ADamagedDatabaseStopsTheServerWithOneLineThatNamesItAndIsLeftAsItWas(int keptBytes)
    {
        var data = Path.Combine(Folder, "damaged");
        InProcessConnection.Open(new BackendOptions(data) { SampleData = false }).Dispose();
        var file = Path.Combine(data, "backend.db");
        var bytes = File.ReadAllBytes(file);
        // The seed is the case's own number, so each run damages the file with the same bytes.
        new Random(keptBytes).NextBytes(bytes.AsSpan(keptBytes));
        File.WriteAllBytes(file, bytes);

        using var process = StartServer(data);
        // Both streams are read while the server runs, since waiting for its exit first could hang
        // on a full pipe.
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync();

        Assert.NotEqual(0, process.ExitCode);
        Assert.Equal("", await output);
        var line = Assert.Single((await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(Path.GetFullPath(file), line);
        Assert.Equal(bytes, File.ReadAllBytes(file));
    }

    /// <summary>A server in a process of its own, as an operator starts it, on the port that the system chooses.</summary>
    private static Process StartServer(string data) => Process.Start(
        new ProcessStartInfo("dotnet", [typeof(BackendServer).Assembly.Location, "--data", data, "--url", "http://127.0.0.1:0"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
}
