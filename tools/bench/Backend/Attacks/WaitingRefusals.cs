using System.Net;
using System.Text;
using Marrowfen.Backend;

namespace Marrowfen.Bench;

/// <summary>
/// Addresses that have made the one account an hour that they may, each asking for another over and over on many connections at
/// once, as soon as it is told that it asks too often: the server makes each wait out a pause for its refusal.
/// </summary>
internal sealed class WaitingRefusals(Uri server) : Attack
{
    private const int Addresses = 100;
    private const int ConnectionsEach = 150;
    // Each connection's, so that the flood ends by itself.
    private const int MostAsks = 30;
    private const int Turns = 2;

    private readonly List<HttpClient> clients = [];
    private int waiting;
    private int mostWaiting;
    private int toldToWait;
    private int toldAtOnce;
    private int turns;

    public override string Name => $"{Addresses * ConnectionsEach:N0} sign-ins past their share from {Addresses} addresses at once";

    public override string Outcome =>
        $"{mostWaiting:N0} waiting at once at most; {toldToWait:N0} told after the pause, {toldAtOnce:N0} at once and closed; "
        + $"{Refused:N0} failed";

    /// <summary>Each address makes its one account.</summary>
    public override async Task PrepareAsync()
    {
        clients.AddRange(Enumerable.Range(0, Addresses).Select(each => Loopback.FromAddress(Loopback.Address(8, each))));
        await Task.WhenAll(clients.Select(SignIn));
    }

    public override async Task RunAsync(CancellationToken stop)
    {
        await Task.WhenAll(clients.SelectMany(client => Enumerable.Range(0, ConnectionsEach).Select(async _ =>
        {
            for (var ask = 0; ask < MostAsks && !stop.IsCancellationRequested; ask++)
                await SignIn(client);
        })));
        clients.ForEach(client => client.Dispose());
    }

    public override Task<bool> IsOverAsync() => Task.FromResult(++turns >= Turns);

    private async Task SignIn(HttpClient client)
    {
        RaiseTo(ref mostWaiting, Interlocked.Increment(ref waiting));
        try
        {
            await TryAsync(async () =>
            {
                using var body = new StringContent($"{{\"deviceSecret\":\"{Secrets.NewToken()}\"}}", Encoding.UTF8, "application/json");
                using var answer = await client.PostAsync(new Uri(server, Routes.SignInAnonymously), body);
                if (answer.StatusCode == HttpStatusCode.TooManyRequests)
                    Interlocked.Increment(ref answer.Headers.ConnectionClose == true ? ref toldAtOnce : ref toldToWait);
            });
        }
        finally
        {
            Interlocked.Decrement(ref waiting);
        }
    }
}
