/*
 * Holds what an operator sets as plain mutable properties and turns it into the objects that the
 * server runs on. ToBackendOptions makes the backend's options and ToLimits the server's limits.
 * Both read the properties when called, so a setting must be in place before then. Most limits
 * take their default from BackendOptions or ServerLimits, so a default changed there changes here
 * too.
 */
using Marrowfen.Backend;

namespace Marrowfen.Server;

/// <summary>What an operator can set; docs/backend.md explains each.</summary>
internal sealed class ServerSettings
{
    public string Url { get; set; } = "http://127.0.0.1:5080";

    public string Data { get; set; } = "server-data";

    public bool SampleIdentities { get; set; }

    public string Country { get; set; } = "US";

    public string? CountryKey { get; set; }

    public int NewAccountsPerHour { get; set; } = 100;

    public int MaxLiveQueriesPerAddress { get; set; } = new BackendOptions("").MaxLiveQueriesPerAddress;

    public int MaxConnections { get; set; } = new ServerLimits().MaxConnections;

    public int MaxConnectionsPerAddress { get; set; } = new ServerLimits().MaxConnectionsPerAddress;

    public int MaxRequestsPerAddress { get; set; } = new ServerLimits().MaxRequestsPerAddress;

    public int ReadsPerAddress { get; set; } = new ServerLimits().ReadsPerAddress;

    public int ReservedFiles { get; set; } = new ServerLimits().ReservedFiles;

    public int MaxWaitingRefusals { get; set; } = new ServerLimits().MaxWaitingRefusals;

    /// <summary>
    /// Kept as a number of seconds, so 0.5 means 500 ms; ToLimits turns it back into a TimeSpan.
    /// </summary>
    public double BodyTimeoutSeconds { get; set; } = new ServerLimits().BodyTimeout.TotalSeconds;

    public double RefusalPauseSeconds { get; set; } = new ServerLimits().RefusalPause.TotalSeconds;

    public double LongestRefusalPauseSeconds { get; set; } = new ServerLimits().LongestRefusalPause.TotalSeconds;

    /// <summary>
    /// SampleData and FlushEveryCommit are fixed here and not read from a setting, so no operator
    /// can change them.
    /// </summary>
    public BackendOptions ToBackendOptions() => new(Data)
    {
        SampleData = false,
        SampleIdentities = SampleIdentities,
        FlushEveryCommit = true,
        CountryCode = Country,
        CountryLookupKey = CountryKey,
        NewAccountsPerHour = NewAccountsPerHour,
        MaxLiveQueriesPerAddress = MaxLiveQueriesPerAddress,
        OnFault = Console.Error.WriteLine,
        OnDamage = Console.Error.WriteLine,
    };

    /// <summary>
    /// ReadsAtOnce, OpenFiles and PieceTimeout are not copied, so they keep the defaults of
    /// ServerLimits. ConnectionCap follows from what is set here: with 1,024 open files and 512
    /// reserved, it is 512 whatever larger MaxConnections is asked for.
    /// </summary>
    public ServerLimits ToLimits() => new()
    {
        MaxConnections = MaxConnections,
        MaxConnectionsPerAddress = MaxConnectionsPerAddress,
        MaxRequestsPerAddress = MaxRequestsPerAddress,
        ReadsPerAddress = ReadsPerAddress,
        ReservedFiles = ReservedFiles,
        MaxWaitingRefusals = MaxWaitingRefusals,
        BodyTimeout = TimeSpan.FromSeconds(BodyTimeoutSeconds),
        RefusalPause = TimeSpan.FromSeconds(RefusalPauseSeconds),
        LongestRefusalPause = TimeSpan.FromSeconds(LongestRefusalPauseSeconds),
    };
}
