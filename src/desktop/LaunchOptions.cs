namespace Marrowfen.Desktop;

/// <summary>What a launch is made from. The defaults are a player's: their own folder, the real clock, this machine.</summary>
public sealed record LaunchOptions
{
    public const string Usage = "[--data DIR] [--server URL] [--scene NAME]";

    public string DataFolder { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Device.AppName);

    /// <summary>The shared backend; with none, the backend runs in this process.</summary>
    public Uri? Server { get; init; }

    /// <summary>The scene to start in place of the boot scene.</summary>
    public string? Scene { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int Seed { get; init; } = Random.Shared.Next();

    public DeviceProfile Profile { get; init; } = DeviceProfile.OfThisMachine();

    /// <summary>Whether the game's code is compiled ahead on threads of its own, as a player's game does to keep its frames short.</summary>
    public bool WarmsCode { get; init; } = true;

    /// <summary>How many threads a pile in motion may be simulated on, as a player's game does to keep the pour's frames short.</summary>
    public int PhysicsThreads { get; init; } = Physics.ThreadsFor(Environment.ProcessorCount);

    /// <exception cref="LaunchException">An option is unknown, or its value is missing or malformed.</exception>
    public static LaunchOptions Parse(IEnumerable<string> arguments) =>
        arguments.Chunk(2).Aggregate(new LaunchOptions(), (options, pair) => pair switch
        {
            ["--data", { Length: > 0 } folder] => options with { DataFolder = folder },
            ["--server", var address] => options with { Server = ParseServer(address) },
            ["--scene", var name] => options with { Scene = name },
            _ => throw new LaunchException($"Cannot use \"{string.Join(' ', pair)}\". The options are {Usage}."),
        });

    private static Uri ParseServer(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var server) && server.Scheme is "http" or "https"
            ? server
            : throw new LaunchException($"--server needs an http or https address, not \"{address}\".");
}
