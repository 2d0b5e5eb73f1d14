using System.Diagnostics;
using System.Globalization;

namespace Marrowfen.Bench;

/// <summary>
/// An attack sent from a process of its own, as an attacker's client is: what its thousands of requests cost a client, its threads
/// and its collections, are then not the ordinary players' whose requests are timed beside it; they share the server and the
/// machine alone. It is told what to do, line by line, on its standard input.
/// </summary>
/// <remarks>
/// It runs on cores of its own, as an attacker's client runs on a machine of its own (<see cref="AttackerCores"/>).
/// </remarks>
internal sealed class AttackProcess(string kind, Uri server, params int[] arguments) : Attack
{
    public const string Argument = "--attack";

    /// <summary>The attacks that may be sent from a process of their own, by name, with the numbers that shape them.</summary>
    private static readonly Dictionary<string, Func<Uri, int[], Attack>> Kinds = new()
    {
        [nameof(WaitingRefusals)] = (server, _) => new WaitingRefusals(server),
        [nameof(IdleConnections)] = (server, numbers) => new IdleConnections(server, addresses: numbers[0], connections: numbers[1]),
    };

    private readonly string name = Kinds[kind](server, arguments).Name;
    private Process? attacker;
    private string outcome = "";

    /// <summary>The attack's class, as <c>HOSTILE_TURN</c> names it.</summary>
    public string Kind => kind;

    public override string Name => name;

    public override string Outcome => outcome;

    public override async Task PrepareAsync()
    {
        string[] command = ["dotnet", typeof(AttackProcess).Assembly.Location, Argument, kind, server.ToString(),
            .. arguments.Select(each => each.ToString(CultureInfo.InvariantCulture))];
        var start = AttackerCores.Start(command, AttackerCores.Attacker);
        (start.RedirectStandardInput, start.RedirectStandardOutput) = (true, true);
        attacker = Process.Start(start)!;
        await AnswerToAsync(null);
    }

    public override async Task RunAsync(CancellationToken stop)
    {
        await AnswerToAsync("run");
        await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        outcome = await AnswerToAsync("stop");
        var refusal = await attacker!.StandardOutput.ReadLineAsync();
        FirstRefusal = refusal is "" ? null : refusal;
        await attacker.WaitForExitAsync();
        attacker.Dispose();
    }

    public override async Task<bool> IsOverAsync() => bool.Parse(await AnswerToAsync("over"));

    /// <summary>Sends the attack in this process, as its parent tells it to.</summary>
    public static async Task<int> RunAloneAsync(string kind, string server, string[] arguments)
    {
        var attack = Kinds[kind](new Uri(server), [.. arguments.Select(each => int.Parse(each, CultureInfo.InvariantCulture))]);
        await attack.PrepareAsync();
        Console.WriteLine("ready");
        using var stop = new CancellationTokenSource();
        var running = Task.CompletedTask;
        while (Console.ReadLine() is { } order)
        {
            switch (order)
            {
                case "run":
                    running = attack.RunAsync(stop.Token);
                    Console.WriteLine("running");
                    break;
                case "over":
                    Console.WriteLine(await attack.IsOverAsync());
                    break;
                case "stop":
                    await stop.CancelAsync();
                    await running;
                    Console.WriteLine(attack.Outcome);
                    Console.WriteLine(attack.FirstRefusal ?? "");
                    return 0;
            }
        }
        return 1;
    }

    /// <summary>Sends the order, if any, and answers the attacker's line in reply.</summary>
    private async Task<string> AnswerToAsync(string? order)
    {
        if (order is not null)
            await attacker!.StandardInput.WriteLineAsync(order);
        return await attacker!.StandardOutput.ReadLineAsync() ?? throw new InvalidOperationException("The attacker's process ended.");
    }
}
