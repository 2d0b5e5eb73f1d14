using System.Diagnostics;
using Marrowfen.Game.Common;
using Marrowfen.Playtest;

namespace Marrowfen.Bench;

/// <summary>
/// The first opening of each popup of the screen stack in a real window: the longest frame from the one that opens it to the end of its
/// entrance. Those that home shows by itself open as they come. Each of the others opens once in a game of its own, over home, or over
/// a level when it cannot open over home, or through the play that brings it on when only the popups before it prepare it.
/// </summary>
internal static class PopupBenchmark
{
    private const double LongestFrameMilliseconds = 50;

    private const string SetUp = """
        pref level 60
        pref diamond 5000
        remote CustomLevel {"level":{"count":[20],"time":[600]}}
        home
        """;

    /// <summary>The popups that only the ones before them prepare, and the play that brings each on as a player meets it.</summary>
    private static readonly Dictionary<string, string> ReachedByPlay = new()
    {
        // With no pack unlocked yet, the second level cleared unlocks the first: this level's clear is that second.
        [StateNewPack.Name] = """
            pref levelProgressUnlockPack 1
            play
            solve
            until CLAIM
            tap CLAIM
            until OK
            """,

        // A full holder, whose pictures the popup paints as it opens.
        [StateTimeUp.Name] = """
            play
            jam
            """,
    };

    public static Task<bool> RunAsync()
    {
        using var display = VirtualDisplay.StartIfMissing();
        var (longest, others) = FreshGame.Run<(Dictionary<string, (double, double)>, List<string>)>(OpenAtHome);
        List<string> unopened = [];
        foreach (var name in others)
        {
            Func<string, bool, (double, double)?> openOnce = OpenOnce;
            var opening = FreshGame.Run<(double, double)?>(openOnce, name, false) ?? FreshGame.Run<(double, double)?>(openOnce, name, true);
            if (opening is { } longestOfIt)
                longest[name] = longestOfIt;
            else
                unopened.Add(name);
        }

        Console.WriteLine($"{"first opening",-28} {"its step",9} {"whole frame",12}");
        foreach (var (name, (step, frame)) in longest.OrderByDescending(opening => opening.Value.Item2))
            Console.WriteLine($"{name,-28} {step,6:F2} ms {frame,9:F2} ms{(frame > LongestFrameMilliseconds ? "   MISSED" : "")}");
        if (unopened.Count > 0)
            Console.WriteLine($"could not be opened: {string.Join(", ", unopened)}");
        return Task.FromResult(longest.Values.All(opening => opening.Item2 <= LongestFrameMilliseconds) && unopened.Count == 0);
    }

    /// <summary>The popups that home opens by itself, with their longest steps and frames, and the other popups.</summary>
    private static (Dictionary<string, (double, double)> Longest, List<string> Others) OpenAtHome()
    {
        var longest = InGameOfItsOwn(openings => openings.Longest.ToDictionary(), out var others);
        return (longest, others);
    }

    /// <summary>The longest step and frame of a popup's first entrance, or none when it cannot open there.</summary>
    private static (double, double)? OpenOnce(string name, bool overLevel) => InGameOfItsOwn(openings =>
    {
        try
        {
            if (ReachedByPlay.TryGetValue(name, out var play))
            {
                openings.Game.Play(play);
            }
            else
            {
                if (overLevel)
                    openings.Game.Play("play");
                openings.Open(name);
            }

            openings.Game.Wait(1);
            return openings.Longest.TryGetValue(name, out var opening) ? opening : ((double, double)?)null;
        }
        catch (PlaytestException)
        {
            // A popup that cannot open over home is tried again over a level.
            openings.Game.TakeExceptions();
            return ((double, double)?)null;
        }
    }, out _);

    private static T InGameOfItsOwn<T>(Func<FirstOpenings, T> play, out List<string> notYetOpened)
    {
        using var data = new TemporaryFolder();
        using var game = new TimedDriver(DriverOptions.Parse(["--data", data.Path]));
        var openings = new FirstOpenings(game);
        game.Play(SetUp);
        var result = play(openings);
        notYetOpened = openings.NotYetOpened();
        game.TakeExceptions();
        return result;
    }

    /// <summary>Watches the screen stack, and keeps the longest step and frame of each popup's first entrance.</summary>
    private sealed class FirstOpenings
    {
        private readonly Dictionary<string, int> _framesLeft = [];
        private double _untimedMilliseconds;

        public FirstOpenings(TimedDriver game)
        {
            Game = game;
            game.FrameEnded += Take;
        }

        public TimedDriver Game { get; }

        public Dictionary<string, (double Step, double Frame)> Longest { get; } = [];

        /// <summary>The popups of the screen stack, in the scene or made on demand, that have not opened yet.</summary>
        public List<string> NotYetOpened() =>
        [
            .. StateManager.I.popups.Select(popup => popup.ScreenName)
                .Concat(Assets.LoadAll<Template>(UIManager.PopupFolder).Select(template => template.Name))
                .Distinct().Where(name => !Longest.ContainsKey(name)),
        ];

        /// <summary>Opens a popup between frames, as a tap would inside one, and counts that time towards the next frame.</summary>
        public void Open(string name)
        {
            var start = Stopwatch.GetTimestamp();
            StateManager.I.LoadPopup(name);
            _untimedMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        private void Take(double step, double frame)
        {
            (step, frame) = (step + _untimedMilliseconds, frame + _untimedMilliseconds);
            _untimedMilliseconds = 0;
            if (SceneInstance<StateManager>.Find() is not { } screens)
                return;
            foreach (var popup in screens.ShowingPopups.Where(popup => !Longest.ContainsKey(popup.ScreenName)))
            {
                var entranceFrames = (int)Math.Ceiling(popup.durationIn / Runtime.FrameSeconds) + 1;
                (Longest[popup.ScreenName], _framesLeft[popup.ScreenName]) = ((0, 0), entranceFrames);
            }

            foreach (var (name, left) in _framesLeft.Where(entry => entry.Value > 0).ToList())
            {
                var (longestStep, longestFrame) = Longest[name];
                (Longest[name], _framesLeft[name]) = ((Math.Max(longestStep, step), Math.Max(longestFrame, frame)), left - 1);
            }
        }
    }
}
