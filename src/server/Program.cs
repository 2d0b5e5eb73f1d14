using Marrowfen.Backend;
using Marrowfen.Server;

// Settings come from the command line (--data DIR), or from the environment (MARROWFEN_DATA) where they should not show in a process list.
var settings = new ConfigurationBuilder().AddEnvironmentVariables("MARROWFEN_").AddCommandLine(args).Build().Get<ServerSettings>() ?? new();

BackendServer server;
try
{
    server = await BackendServer.StartAsync(settings.ToBackendOptions(), settings.Url, settings.ToLimits(), Console.WriteLine);
}
catch (DamagedDatabaseException damage)
{
    // The players' data is the operator's to repair or give up, so the server changes nothing in it.
    var name = Path.GetFileName(damage.File);
    Console.Error.WriteLine($"{damage.Message} Restore it from a copy, or move it (with {name}-wal and {name}-shm, if they are there) "
        + "out of the folder to begin an empty one.");
    return 1;
}

await using (server)
{
    Console.WriteLine($"Listening on {server.Address}");
    await server.WaitForShutdownAsync();
}
return 0;
