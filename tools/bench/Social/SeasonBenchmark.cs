using Marrowfen.Playtest;
using SocialServices.Screens;
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace Marrowfen.Bench;

/// <summary>The season board in a real window, scrolled up and down with a short list and with a long one.</summary>
internal static class SeasonBenchmark
{
    private const int FewRows = 20, ManyRows = 1000;

    // Less than the short list can move, so that both lists move alike and only their length differs.
    private const int Notches = 8;
    private const double MostTimesFewRows = 1.3;
    private const double Allowance = 0.5;

    public static Task<bool> RunAsync()
    {
        using var display = VirtualDisplay.StartIfMissing();
        using var data = new TemporaryFolder();
        using var game = new TimedDriver(DriverOptions.Parse(["--data", data.Path]));
        game.Play("""
            pref level 7
            home
            tap RANKS
            until SAVE
            tap "Enter your name"
            type Ann
            tap SAVE
            tap SEASON
            """);
        var layer = Scene.Find<SocialSeasonalLbLayer>()!;
        game.Until(() => layer.IsShowLB && !layer.IsShowLoading);

        // A first round fills the caches of glyphs and pictures, which would otherwise weigh on whichever list went first.
        Scroll(game, layer, FewRows);
        Scroll(game, layer, ManyRows);
        var few = Scroll(game, layer, FewRows);
        var many = Scroll(game, layer, ManyRows);
        Console.WriteLine($"{FewRows,5} rows  logic  {few.Logic}");
        Console.WriteLine($"{"",5}       frame  {few.Frame}");
        Console.WriteLine($"{ManyRows,5} rows  logic  {many.Logic}");
        Console.WriteLine($"{"",5}       frame  {many.Frame}");

        bool[] met = [IsAsQuick(many.Logic, few.Logic, "logic"), IsAsQuick(many.Frame, few.Frame, "frame")];
        return Task.FromResult(met.All(isMet => isMet));
    }

    /// <summary>Lists the rows, the player's among them, and turns the wheel down and back up.</summary>
    private static FrameTimings Scroll(TimedDriver game, SocialSeasonalLbLayer layer, int count)
    {
        List<object?> rows = [.. Enumerable.Range(0, count).Select(place => new Map
        {
            ["uid"] = place == count / 2 ? SocialAccountData.UserID : $"rival{place}",
            ["displayName"] = $"Rival {place + 1}",
            ["guildName"] = place % 3 == 0 ? "Triple Threat" : null,
            ["filterValue"] = place % 2 == 0 ? "US" : "JP",
            ["value"] = count - place,
        })];
        layer.OnGetAroundRanks(isFilter: false, result: null);
        layer.OnGetTopRanks(isFilter: false, new() { ["topRanks"] = rows });
        layer.infiniteScroll.View.VerticalPosition = 1;
        game.Wait(0.5f);

        return game.Time(() =>
        {
            for (var turn = 0; turn < Notches; turn++)
                game.Scroll(1);
            for (var turn = 0; turn < Notches; turn++)
                game.Scroll(-1);
        });
    }

    private static bool IsAsQuick(Timings many, Timings few, string what)
    {
        var isMet = many.Percentile(50) <= few.Percentile(50) * MostTimesFewRows + Allowance;
        if (!isMet)
            Console.WriteLine($"A long list makes each {what} slower   MISSED");
        return isMet;
    }
}
