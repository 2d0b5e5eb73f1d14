namespace Marrowfen.Playtest;

/// <summary>How a <see cref="Driver"/> launches the game.</summary>
public sealed record DriverOptions(LaunchOptions Launch)
{
    public const string Usage = "[--window] [--size WxH] [--seed N] " + LaunchOptions.Usage;
    public const int DefaultSeed = 1;

    /// <summary>A Wednesday at noon, far from the end of a day, a week or a month.</summary>
    public static readonly DateTimeOffset StartTime = new(2026, 6, 10, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Whether pictures can be taken.</summary>
    public bool HasWindow { get; init; }

    /// <summary>In pixels. Its shape is the screen's, with or without a window.</summary>
    public (int Width, int Height) Size { get; init; } = (540, 960);

    /// <summary>Where <c>screen</c> and its like print.</summary>
    public TextWriter Output { get; init; } = Console.Out;

    /// <summary>Takes the driver's own options and leaves the rest to the launch.</summary>
    public static DriverOptions Parse(IEnumerable<string> arguments)
    {
        var pairs = arguments.Where(argument => argument != "--window").Chunk(2).ToList();
        var (seed, size) = (Take("--seed"), Take("--size"));
        var launch = LaunchOptions.Parse(pairs.SelectMany(pair => pair)) with
        {
            Seed = seed is null ? DefaultSeed : Values.Integer(seed),
            Profile = new DeviceProfile(),
            // Dozens of launches run side by side in the tests, and compiling all of the code for each, or lending each threads to
            // simulate on, would take the cores from them.
            WarmsCode = false,
            PhysicsThreads = 1,
        };
        var options = new DriverOptions(launch) { HasWindow = arguments.Contains("--window") };
        return size?.Split('x') switch
        {
            null => options,
            [var width, var height] => options with { Size = (Values.Integer(width), Values.Integer(height)) },
            _ => throw new PlaytestException($"\"{size}\" is not a size such as 540x960."),
        };

        string? Take(string name)
        {
            var value = pairs.FindLast(pair => pair.Length == 2 && pair[0] == name)?[1];
            pairs.RemoveAll(pair => pair.Length == 2 && pair[0] == name);
            return value;
        }
    }
}
