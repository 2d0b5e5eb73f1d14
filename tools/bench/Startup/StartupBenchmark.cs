using System.Diagnostics;
using Marrowfen.Playtest;

namespace Marrowfen.Bench;

/// <summary>
/// How soon the built game, started as a player starts it, shows its loading screen, on a new install and on a returning player's data;
/// and whether the loader has to stay longer than its own shortest stay while our scene and services get ready.
/// </summary>
internal static class StartupBenchmark
{
    private const double MostSecondsToLoadingScreen = 1;

    /// <summary>For the frame that builds the main scene; a service that kept the loader waiting would take longer.</summary>
    private const double MostSecondsBeyondShortestStay = 0.3;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan LookEvery = TimeSpan.FromMilliseconds(5);

    public static Task<bool> RunAsync()
    {
        using var display = VirtualDisplay.StartIfMissing();
        using var newInstall = new TemporaryFolder();
        using var returning = new TemporaryFolder();
        FreshGame.Run<bool>(PlayUntilHome, returning.Path);

        var (first, again) = (SecondsToLoadingScreen(newInstall.Path), SecondsToLoadingScreen(returning.Path));
        var stay = FreshGame.Run<double>(SecondsOfLoading, returning.Path);
        var (shownMet, stayMet) = (Math.Max(first, again) <= MostSecondsToLoadingScreen,
            stay <= SceneLoader.ShortestSeconds + MostSecondsBeyondShortestStay);
        Console.WriteLine($"the built game's loading screen is up after {first:F2} s on a new install, "
            + $"{again:F2} s on a returning player's data{(shownMet ? "" : "   MISSED")}");
        Console.WriteLine($"the loader lets a returning player in after {stay:F2} s; its shortest stay is "
            + $"{SceneLoader.ShortestSeconds:F2} s{(stayMet ? "" : "   MISSED")}");
        return Task.FromResult(shownMet && stayMet);
    }

    /// <summary>From the start of the process to the first picture of the game in its window.</summary>
    private static double SecondsToLoadingScreen(string folder)
    {
        var configuration = Path.GetFileName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var game = Path.Combine(AppContext.BaseDirectory, "..", "..", "Marrowfen.Desktop", configuration, "Marrowfen.Desktop.dll");
        using var screen = new ScreenWatch();
        var watch = Stopwatch.StartNew();
        using var player = Process.Start(new ProcessStartInfo("dotnet", [game, "--data", folder]) { RedirectStandardError = true })!;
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

    /// <summary>The real time from the first frame to the one in which the main scene takes over, in a window at a player's pace.</summary>
    private static double SecondsOfLoading(string folder)
    {
        using var game = new TimedDriver(DriverOptions.Parse(["--data", folder]));
        var watch = Stopwatch.StartNew();
        game.Until(() => Scene.Name == Marrowfen.Game.MainScene.Name);
        return watch.Elapsed.TotalSeconds;
    }
}
