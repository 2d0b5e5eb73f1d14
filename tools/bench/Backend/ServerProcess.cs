using System.Collections.Concurrent;
using System.Diagnostics;
using Marrowfen.Server;

namespace Marrowfen.Bench;

/// <summary>A shared server as an operator starts it, in a process of its own, so that its memory can be told from its clients'.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process process;
    private readonly ConcurrentQueue<string> errors = [];
    private readonly ConcurrentQueue<string> notices = [];

    private ServerProcess(Process process, Uri address) => (this.process, Address) = (process, address);

    public Uri Address { get; }

    /// <summary>What it wrote to its standard error, which a sound run leaves empty.</summary>
    public IEnumerable<string> Errors => errors;

    /// <summary>What it told its operator, after the address it listens on.</summary>
    public IEnumerable<string> Notices => notices;

    public bool IsAlive
    {
        get
        {
            process.Refresh();
            return !process.HasExited;
        }
    }

    /// <param name="countsAddresses">Counts what one address makes and holds, as a server does by default.</param>
    /// <param name="options">More of the operator's options.</param>
    /// <param name="openFiles">The limit of open files that it is started with, as a host may set it; the shell's otherwise.</param>
    /// <param name="cores">The cores that it is held to, as taskset names them; every core otherwise.</param>
    public static async Task<ServerProcess> StartAsync(
        string folder, bool countsAddresses = false, string[]? options = null, int? openFiles = null, string? cores = null)
    {
        string[] arguments = [typeof(BackendServer).Assembly.Location, "--data", folder, "--url", "http://127.0.0.1:0", .. options ?? []];
        // The players of most benchmarks come from this machine, hundreds at once, so what one address may make and hold is not
        // counted there.
        if (!countsAddresses)
            arguments = [.. arguments, "--newAccountsPerHour", "1000000", "--maxConnectionsPerAddress", "1000000",
                "--maxRequestsPerAddress", "1000000"];
        string[] command = openFiles is { } limit
            ? ["/bin/sh", "-c", $"ulimit -n {limit} && exec dotnet \"$@\"", "server", .. arguments]
            : ["dotnet", .. arguments];
        var start = AttackerCores.Start(command, cores);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        var process = Process.Start(start)!;
        var listening = await process.StandardOutput.ReadLineAsync() ?? throw new InvalidOperationException("The server did not start.");
        var server = new ServerProcess(process, new Uri(listening.Split(' ')[^1]));
        process.ErrorDataReceived += (_, line) => server.errors.Enqueue(line.Data ?? "");
        process.BeginErrorReadLine();
        // Read on, as the first line was, so that a server that has much to say is never held up by a full pipe.
        _ = Task.Run(async () =>
        {
            while (await process.StandardOutput.ReadLineAsync() is { } notice)
                server.notices.Enqueue(notice);
        });
        return server;
    }

    /// <summary>The most memory that the process has held in RAM at once, so far, in bytes.</summary>
    public long PeakResidentBytes()
    {
        process.Refresh();
        return process.PeakWorkingSet64;
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
