using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Marrowfen.Desktop;
using Marrowfen.Playtest;

namespace Marrowfen.Bench;

/// <summary>
/// How soon the game, started as a player starts it, shows its loading screen, on a new install and on a returning player's data:
/// both as it is built and as <c>dotnet publish</c> gives it, and whether that is the first picture on the screen. And whether the
/// loader stays any longer than its own waits make it: the shortest stay, the consent step and the remote values, each as long as
/// the loader's rules let it last; and whether it keeps moving meanwhile.
/// </summary>
internal static class StartupBenchmark
{
    /// <summary>Asks this program to time the loader in a process of its own, as a player's game is.</summary>
    public const string LoaderArgument = "--startup-loader";

    /// <summary>How many times as long as a bare window of the same library takes to show its first frame.</summary>
    private const double MostTimesBareWindow = 4;

    /// <summary>The bare window is timed this many times, and its median taken, as one start can be slowed by a passing task.</summary>
    private const int BareWindowStarts = 3;

    /// <summary>What our own work may add to the loader's waits: building and waking the main scene, and slow frames.</summary>
    private const double MostSecondsOfOurs = 0.3;

    /// <summary>The longest that a frame of the loading screen may take, as in a level.</summary>
    private const double MostFrameMilliseconds = 50;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan LookEvery = TimeSpan.FromMilliseconds(5);

    public static Task<bool> RunAsync()
    {
        using var display = VirtualDisplay.StartIfMissing();
        using var returning = new TemporaryFolder();
        FreshGame.Run<bool>(PlayUntilHome, returning.Path);

        var bareWindow = new Timings();
        for (var start = 0; start < BareWindowStarts; start++)
            bareWindow.Add(SecondsToFirstPicture(new ProcessStartInfo("dotnet", [typeof(BareWindow).Assembly.Location, BareWindow.Argument])).Seconds);
        var bare = bareWindow.Percentile(50);
        Console.WriteLine($"a bare window of the same library shows its first frame after {bare:F2} s "
            + $"(median of {BareWindowStarts} starts)");

        var met = true;
        foreach (var (name, game) in (ReadOnlySpan<(string, ProcessStartInfo)>)[("built", BuiltGame()), ("published", PublishedGame())])
        {
            using var newInstall = new TemporaryFolder();
            var (first, again) = (SecondsToLoadingScreen(game, newInstall.Path), SecondsToLoadingScreen(game, returning.Path));
            var shownMet = IsLoadingScreenInTime(Math.Max(first.Seconds, again.Seconds), bare);
            Console.WriteLine($"the {name} game's loading screen is up after {first.Seconds:F2} s on a new install, "
                + $"{again.Seconds:F2} s on a returning player's data: {Math.Max(first.Seconds, again.Seconds) / bare:F2} times the bare "
                + $"window's of at most {MostTimesBareWindow:F1}{(shownMet ? "   met" : "   MISSED")}");
            var firstMet = IsLoadingScreen(first.First) && IsLoadingScreen(again.First);
            Console.WriteLine($"the {name} game's first picture on the screen is "
                + (firstMet ? "the loading screen's, over the whole window, on both starts   met"
                    : $"not the loading screen's: {first.First} on a new install, {again.First} on a returning player's data   MISSED"));
            met &= shownMet && firstMet;
        }

        var stay = LoaderStayAlone(returning.Path);
        var stayMet = stay.Ours <= MostSecondsOfOurs;
        Console.WriteLine($"the loader lets a returning player in {stay.Seconds:F2} s after its first frame ({stay.WallSeconds:F2} s by the "
            + $"wall); its own waits are {stay.Written:F2} s, ours {stay.Ours:F2} s of at most {MostSecondsOfOurs:F2} s "
            + $"({stay.OursUnmadeUp:F2} s if no slow frame were made up)"
            + (stayMet ? "" : "   MISSED"));
        var movingMet = stay.LongestFrame.Seconds * 1000 <= MostFrameMilliseconds;
        Console.WriteLine($"the longest frame while the loading screen shows took {stay.LongestFrame.Seconds * 1000:F1} ms, its step "
            + $"{stay.LongestFrame.Step * 1000:F1} ms and its drawing with the renderer's warm-up the rest, of at most "
            + $"{MostFrameMilliseconds:F0} ms{(movingMet ? "   met" : "   MISSED")}");
        return Task.FromResult(met && stayMet && movingMet);
    }

    /// <summary>The child's side of <see cref="LoaderArgument"/>: prints the <see cref="LoaderStay"/> of <see cref="TimeLoader"/>.</summary>
    public static int PrintSecondsOfLoading(string folder)
    {
        using var display = VirtualDisplay.StartIfMissing();
        Console.WriteLine(TimeLoader(folder).ToString());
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

    /// <summary>Whether the slower of a game's two starts is within its target beside the bare window's, both in seconds.</summary>
    internal static bool IsLoadingScreenInTime(double slower, double bareWindow) => slower <= bareWindow * MostTimesBareWindow;

    /// <summary>Whether a game's first picture on the screen was its first frame, the loading screen, over the whole window.</summary>
    internal static bool IsLoadingScreen(ScreenWatch.Picture? first) => first is { IsWhole: true, IsBlack: false };

    private static (double Seconds, ScreenWatch.Picture? First) SecondsToLoadingScreen(ProcessStartInfo game, string folder) =>
        SecondsToFirstPicture(new ProcessStartInfo(game.FileName, [.. game.ArgumentList, "--data", folder]));

    /// <summary>From the start of the process to the first picture in its window; and what its window showed first, black or not.</summary>
    private static (double Seconds, ScreenWatch.Picture? First) SecondsToFirstPicture(ProcessStartInfo start)
    {
        start.RedirectStandardError = true;
        using var screen = new ScreenWatch();
        var watch = Stopwatch.StartNew();
        using var player = Process.Start(start)!;
        ScreenWatch.Picture? first = null;
        try
        {
            while ((first ??= screen.Look()) is null || !screen.ShowsSomething())
            {
                if (player.HasExited)
                    throw new InvalidOperationException($"{start.FileName} ended before it showed anything: {player.StandardError.ReadToEnd()}");
                if (watch.Elapsed > Patience)
                    throw new TimeoutException($"{start.FileName} showed nothing within {Patience.TotalSeconds} s.");
                Thread.Sleep(LookEvery);
            }

            return (watch.Elapsed.TotalSeconds, first);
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
    private static LoaderStay LoaderStayAlone(string folder)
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
        return LoaderStay.Parse(said.Trim().Split('\n')[^1]);
    }

    /// <summary>The loader's stay, from its first frame on screen to the frame in which the main scene takes over, at a player's pace.</summary>
    private static LoaderStay TimeLoader(string folder)
    {
        using var game = new TimedDriver(DriverOptions.Parse(["--data", folder]), warmsUpBetweenFrames: true);
        var stay = new LoaderStay();
        game.FrameEnded += (stepMilliseconds, frameMilliseconds) => stay.Count(frameMilliseconds / 1000, stepMilliseconds / 1000);
        game.Until(() => Scene.Name == Marrowfen.Game.MainScene.Name);
        if (!stay.HasEnded)
            throw new InvalidOperationException("The loader never said that it let the main scene in.");
        return stay;
    }
}

/// <summary>
/// Splits the loader's stay, frame by frame, into its own waits and ours. Its own waits are the game time in which its rules hold the
/// start: its shortest stay, then, while the consent window is open, the consent step, a consent form that waits for the player, and
/// the remote values within the loader's patience. They are judged here from what the consent manager, the device and the remote
/// values say, not from the loader, so a loader that held the start longer than its rules would be caught. Ours is the rest: the
/// frames in which the shortest stay has passed but the main scene is not built, the frames from the loader's letting go to the main
/// scene's taking over, and whatever slow frames during the waits make them last longer than their game time. A player's window
/// makes up for a slow frame with up to <see cref="MainLoop.MostStepsPerFrame"/> steps in the next, so only what it cannot make up
/// counts, and whatever it is still behind when the waits end.
/// </summary>
internal sealed class LoaderStay
{
    private SceneLoader? _loader;
    private bool _isInPhaseTwo;
    private double _shortestStayLeft = SceneLoader.ShortestSeconds, _phaseTwo, _behind;
    private long _firstShown;

    public double Written { get; private set; }
    public double Ours { get; private set; }
    public double WallSeconds { get; private set; }

    /// <summary>In seconds, the longest of the frames that drew the loading screen after its first, and the game's step within it.</summary>
    public (double Seconds, double Step) LongestFrame { get; private set; }

    /// <summary>Ours if no slow frame were made up, as in a window that ran one step a frame.</summary>
    public double OursUnmadeUp { get; private set; }

    public bool HasEnded { get; private set; }
    public double Seconds => Written + Ours;

    public static LoaderStay Parse(string line)
    {
        var figures = line.Split(' ').Select(figure => double.Parse(figure, CultureInfo.InvariantCulture)).ToArray();
        return new()
        {
            Written = figures[0],
            Ours = figures[1],
            WallSeconds = figures[2],
            OursUnmadeUp = figures[3],
            LongestFrame = (figures[4], figures[5]),
            HasEnded = true,
        };
    }

    /// <summary>Counts a frame that has just ended, and took <paramref name="seconds"/> of real time to step and draw.</summary>
    public void Count(double seconds, double step)
    {
        if (HasEnded)
            return;
        if (_loader is null)
        {
            // The first frame is the loading screen's coming up, timed on its own.
            _loader = Scene.Find<SceneLoader>() ?? throw new InvalidOperationException("The game did not start with its loader.");
            _firstShown = Stopwatch.GetTimestamp();
            return;
        }

        var frame = (double)Time.SmoothDelta;
        _isInPhaseTwo |= _loader.IsWaitingForServices;
        if (!_loader.HasLetGo && IsOwnWait(frame))
        {
            Written += frame;
            OursUnmadeUp += Math.Max(0, seconds - frame);
            var mostBehind = (MainLoop.MostStepsPerFrame - 1) * frame;
            _behind = Math.Max(0, _behind + seconds - frame);
            Ours += Math.Max(0, _behind - mostBehind);
            _behind = Math.Min(_behind, mostBehind);
        }
        else
        {
            Ours += _behind + Math.Max(seconds, frame);
            OursUnmadeUp += Math.Max(seconds, frame);
            _behind = 0;
        }

        if (Scene.Name == Marrowfen.Game.MainScene.Name)
        {
            HasEnded = true;
            WallSeconds = Stopwatch.GetElapsedTime(_firstShown).TotalSeconds;
        }
        else if (seconds > LongestFrame.Seconds)
        {
            LongestFrame = (seconds, step);
        }
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Written} {Ours} {WallSeconds} {OursUnmadeUp} {LongestFrame.Seconds} {LongestFrame.Step}");

    private bool IsOwnWait(double frame)
    {
        if (!_isInPhaseTwo)
        {
            if (_shortestStayLeft <= 0)
                return false;
            _shortestStayLeft -= frame;
            return true;
        }

        _phaseTwo += frame;
        var isPatient = _phaseTwo <= SceneLoader.PatienceSeconds;
        var consent = UmpManager.I;
        var isFormUp = consent is { PopupLoaded: true } && UmpManager.IsConsentLoaded();
        var isDone = consent is { ConsentDone: true };
        var isWindowOpen = isPatient && Device.IsOnline && UmpManager.WaitForConsentIfNeeded();
        var awaitsPlayer = isFormUp && !isDone && consent is { FormFailed: false };
        var awaitsConsent = isWindowOpen && (!isFormUp || !isDone);
        return awaitsConsent || awaitsPlayer || (isPatient && !FirebaseRemoteConfigMgr.isFinish);
    }
}
