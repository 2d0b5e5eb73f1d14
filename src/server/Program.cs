using Marrowfen.Server;

// Settings come from the command line (--data DIR), or from the environment (MARROWFEN_DATA) where they should not show in a process list.
var settings = new ConfigurationBuilder().AddEnvironmentVariables("MARROWFEN_").AddCommandLine(args).Build().Get<ServerSettings>() ?? new();

await using var server = await BackendServer.StartAsync(settings.ToBackendOptions(), settings.Url);
Console.WriteLine($"Listening on {server.Address}");
await server.WaitForShutdownAsync();
