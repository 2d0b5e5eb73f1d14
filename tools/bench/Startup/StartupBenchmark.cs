using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Marrowfen.Playtest;

namespace Marrowfen.Bench;

/// <summary>
/// How soon the game, started as a player starts it, shows its loading screen, on a new install and on a returning player's data:
/// both as it is built and as <c>dotnet publish</c> gives it. And whether the loader has to stay longer than its own shortest stay
/// while our scene and services get ready.
/// </summary>
internal static class StartupBenchmark
{
    /// <summary>Asks this program to time the loader in a process of its own, as a player's game is.</summary>
    public const string LoaderArgument = "--startup-loader";

    private const double MostSecondsToLoadingScreen = 1;

    /// <summary>For the frame that builds the main scene; a service that kept the loader waiting would take longer.</summary>
    private const double MostSecondsBeyondShortestStay = 0.3;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan LookEvery = TimeSpan.FromMilliseconds(5);

    public static Task<bool> RunAsync()
    {
        using var display = VirtualDisplay.StartIfMissing();
        using var returning = new TemporaryFolder();
        FreshGame.Run<bool>(PlayUntilHome, returning.Path);

        var met = true;
        foreach (var (name, game) in (ReadOnlySpan<(string, ProcessStartInfo)>)[("built", BuiltGame()), ("published", PublishedGame())])
        {
            using var newInstall = new TemporaryFolder();
            var (first, again) = (SecondsToLoadingScreen(game, newInstall.Path), SecondsToLoadingScreen(game, returning.Path));
            var shownMet = Math.Max(first, again) <= MostSecondsToLoadingScreen;
            Console.WriteLine($"the {name} game's loading screen is up after {first:F2} s on a new install, "
                + $"{again:F2} s on a returning player's data{(shownMet ? "" : "   MISSED")}");
            met &= shownMet;
        }

        var stay = SecondsOfLoadingAlone(returning.Path);
        var stayMet = stay <= SceneLoader.ShortestSeconds + MostSecondsBeyondShortestStay;
        Console.WriteLine($"the loader lets a returning player in after {stay:F2} s; its shortest stay is "
            + $"{SceneLoader.ShortestSeconds:F2} s{(stayMet ? "" : "   MISSED")}");
        return Task.FromResult(met && stayMet);
    }

    /// <summary>The child's side of <see cref="LoaderArgument"/>: prints the seconds of <see cref="SecondsOfLoading"/>.</summary>
    public static int PrintSecondsOfLoading(string folder)
    {
        using var display = VirtualDisplay.StartIfMissing();
        Console.WriteLine(SecondsOfLoading(folder).ToString(CultureInfo.InvariantCulture));
        return 0;
    }

    private static ProcessStartInfo BuiltGame()
    {
        var configuration = Path.GetFileName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var game = Path.Combine(AppContext.BaseDirectory, "..", "..", "Marrowfen.Desktop", configuration, "Marrowfen.Desktop.dll");
        return new ProcessStartInfo("dotnet", [game]);
    }

    /// <summary>The folder that a player's <c>dotnet publish</c> gives, made afresh for this machine.</summary>
    private static ProcessStartInfo PublishedGame()
    {
        var root = Above(AppContext.BaseDirectory);
        var output = Path.Combine(root, "artifacts", "publish", "bench-startup");
        string[] arguments = ["publish", Path.Combine(root, "src", "desktop"), "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier,
            "--self-contained", "-o", output, "--nologo", "-v", "quiet"];
        var publish = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var said = publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0)
            throw new InvalidOperationException($"The game could not be published: {said}");
        return new ProcessStartInfo(Path.Combine(output, OperatingSystem.IsWindows() ? "Marrowfen.Desktop.exe" : "Marrowfen.Desktop"));

        static string Above(string folder) =>
            File.Exists(Path.Combine(folder, "Marrowfen.slnx")) ? folder : Above(Path.GetDirectoryName(folder)!);
    }

    /// <summary>From the start of the process to the first picture of the game in its window.</summary>
    private static double SecondsToLoadingScreen(ProcessStartInfo game, string folder)
    {
        var start = new ProcessStartInfo(game.FileName, [.. game.ArgumentList, "--data", folder]) { RedirectStandardError = true };
        using var screen = new ScreenWatch();
        var watch = Stopwatch.StartNew();
        using var player = Process.Start(start)!;
        try
        {
            while (!screen.ShowsSomething())
            {
                if (player.HasExited)
                    throw new InvalidOperationException($"The game ended before it showed anything: {player.StandardError.ReadToEnd()}");
                if (watch.Elapsed > Patience)
                    throw new TimeoutException($"The game showed nothing within {Patience.TotalSeconds} s.");
                Thread.Sleep(LookEvery);
            }

            return watch.Elapsed.TotalSeconds;
        }
        finally
        {
            player.Kill();
            player.WaitForExit();
        }
    }

    private static bool PlayUntilHome(string folder)
    {
        using var game = new Driver(DriverOptions.Parse(["--data", folder]));
        game.Play("pref level 60\nhome");
        return true;
    }

    /// <summary>
    /// In a process of its own: code loaded into a context that can be unloaded again runs several times slower than a player's,
    /// and code that an earlier game in this one has compiled would run faster.
    /// </summary>
    private static double SecondsOfLoadingAlone(string folder)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(StartupBenchmark).Assembly.Location, LoaderArgument, folder])
        {
            RedirectStandardOutput = true,
        };
        using var timer = Process.Start(start)!;
        var said = timer.StandardOutput.ReadToEnd();
        timer.WaitForExit();
        if (timer.ExitCode != 0)
            throw new InvalidOperationException($"The loader could not be timed: {said}");
        return double.Parse(said.Trim().Split('\n')[^1], CultureInfo.InvariantCulture);
    }

    /// <summary>The real time from the first frame to the one in which the main scene takes over, in a window at a player's pace.</summary>
    private static double SecondsOfLoading(string folder)
    {
        using var game = new TimedDriver(DriverOptions.Parse(["--data", folder]));
        var watch = Stopwatch.StartNew();
        game.Until(() => Scene.Name == Marrowfen.Game.MainScene.Name);
        return watch.Elapsed.TotalSeconds;
    }
}
