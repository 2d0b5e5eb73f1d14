/*
 * Checks which weekly configuration ConfigHandler picks from a list, and when that choice resets
 * the player's progress. Choose and Fetch run the handler on lists built by Loop, Paused and Once,
 * which stand for a running, a waiting and a single event. The handler remembers the last good
 * fetch between calls, so the order of fetches matters. The last test covers theme numbers and
 * booster times.
 */
using PVKGameEvent;
using PVKGameEvent.WeeklyChallenge;

namespace Marrowfen.Game.Tests.WeeklyChallenge;

public sealed class WeeklyConfigTests : WeeklyTest
{
    [Fact]
    public void The_configuration_is_chosen_in_order_of_preference()
    {
        Home();
        var season = Loop().GetCurrentSeason();

        // The player's own running season wins over an equally good later entry. Once that season
        // is over, as in the next line, the last running entry is taken and progress resets.
        Assert.Equal((0, false), Choose(saved: (0, season), Loop(), Loop()));
        Assert.Equal((1, true), Choose(saved: (0, season - 1), Loop(), Loop()));
        Assert.Equal((0, true), Choose(saved: null, Loop(), Paused(), Loop(enable: false)));
        // With all loops in their pause the player's own is kept, but progress still resets.
        Assert.Equal((0, true), Choose(saved: (0, 1), Paused(), Paused()));
        // A loop in its pause goes before an event that has not begun, although that one starts on
        // 1 July and the loop only on 2 July.
        Assert.Equal((1, true), Choose(saved: null, Paused(), Paused(), Once("2026-07-01")));
        // Among events yet to begin the earliest start wins, and of two equal ones the later
        // entry.
        Assert.Equal((1, true), Choose(saved: null, Once("2026-07-01"), Once("2026-07-01"), Once("2026-08-01")));

        // The player's own has ended.
        Assert.Equal((1, true), Choose(saved: (0, 0), Once("2026-05-01", end: "2026-06-01"), Loop()));
        Assert.Equal((null, true), Choose(saved: (0, 0), Once("2026-05-01", end: "2026-06-01")));
    }

    [Fact]
    public void Tuning_keeps_the_progress_a_new_schedule_resets_it_and_a_bad_fetch_falls_back_to_the_last_good_one()
    {
        Home();
        var season = Loop().GetCurrentSeason();
        (Action<WeeklyChallengeEventConfig> Change, bool Resets)[] cases =
        [
            (config => config.endDate = "2027-01-01", false),
            (config => config.Checkpoints![0].mission = 50, false),
            (config => config.Objects = [2, 1], true),
            (config => config.startDate = "2026-01-01 01:00:00", true),
            (config => (config.Objects, config.Checkpoints![0].type) = ([2, 1], "Unknown"), false),
            (config => config.Objects = [1, 2, 1], false),
        ];

        foreach (var (change, resets) in cases)
        {
            // Each case starts from the plain loop, so that it is the last good fetch and no
            // earlier case has an effect.
            Fetch(Loop());
            var changed = Loop();
            change(changed);
            var (config, isReset) = Fetch(changed).GetConfigToUse(true, 0, season);
            Assert.Equal((true, resets), (config != null, isReset));
        }
    }

    [Fact]
    public void A_missing_theme_is_the_first_and_an_unreadable_expiry_is_no_booster()
    {
        Home();
        var config = Once("2026-06-01");
        // Objects count from 1 and themes from 0: object 2 is theme 1, while 7 and an empty list
        // fall back to theme 0.
        Assert.Equal([1, 0, 0], new List<int>[] { [2], [7], [] }.Select(ThemeOf));

        Weekly.PlayerPrefs.SetString("expiry", "soon");
        TimeBoosterData.Init([new("expiry", "X")], Weekly);
        Assert.False(TimeBoosterData.IsActive("X"));
        TimeBoosterData.ExtendExpireTime("X", 10);
        TimeBoosterData.ExtendExpireTime("X", 30);
        // The unreadable time counts as none left, and the second extension adds to the first: 10
        // + 30 minutes.
        Assert.Equal(TimeSpan.FromMinutes(40), TimeBoosterData.GetTimeTillExpire("X"));

        int ThemeOf(List<int> objects)
        {
            config.Objects = objects;
            return config.GetCurrentThemeIndex(themeCount: 2);
        }
    }

    private static (int?, bool) Choose((int Index, int Season)? saved, params WeeklyChallengeEventConfig[] configs)
    {
        // The same list is fetched twice, so the second handler finds no changed schedule and a
        // reset comes from the choice alone.
        Fetch(configs);
        var (config, isReset) = Fetch(configs).GetConfigToUse(saved != null, saved?.Index ?? 0, saved?.Season ?? 0);
        return (config?.IndexInList, isReset);
    }

    private static ConfigHandler Fetch(params WeeklyChallengeEventConfig[] configs)
    {
        var handler = new ConfigHandler(configs, Weekly.ConfigData, Weekly.GameEventRewardTypeList, 2, Weekly);
        // This has to run before GetConfigToUse is asked for its choice.
        handler.GetValidAndResetInfo();
        return handler;
    }

    private static WeeklyChallengeEventConfig Loop(bool enable = true) =>
        Config("2026-01-01", "", new() { type = "day", value = 7, delay = 0 }, enable);

    /// <summary>
    /// One day from 1 June and 30 days of pause: the next season starts on 2 July.
    /// </summary>
    private static WeeklyChallengeEventConfig Paused() => Config("2026-06-01", "", new() { type = "day", value = 1, delay = 30 });

    private static WeeklyChallengeEventConfig Once(string start, string end = "2026-12-01") => Config(start, end, new() { type = "none" });

    private static WeeklyChallengeEventConfig Config(string start, string end, EventLoopConfig loop, bool enable = true) => new()
    {
        enable = enable,
        startDate = start,
        endDate = end,
        loop = loop,
        Objects = [1, 2],
        Checkpoints = [new() { mission = 5, reward = 1, type = "C" }],
    };
}
