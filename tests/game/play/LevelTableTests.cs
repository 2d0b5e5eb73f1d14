/*
 * Checks the triples, seconds and failure help that LevelManager gives for a level, first from
 * built-in rules and then from fetched remote values. AssertLevels takes level numbers as the
 * player sees them and passes one less to LevelManager, which counts from zero.
 */
namespace Marrowfen.Game.Tests;

public sealed class LevelTableTests : RemoteValuesTest
{
    [Fact]
    public void The_built_in_rules_serve_until_the_tree_is_in()
    {
        AssertLevels((2, 10, 410), (10, 28, 315), (11, 28, 435), (19, 20, 400), (23, 39, 600), (25, 26, 390), (50, 35, 400), (51, 43, 530),
            (75, 52, 370));
        Fetch();
        AssertLevels((2, 16, 360), (30, 45, 425), (31, 58, 420), (51, 58, 313), (201, 58, 360));
    }

    [Fact]
    public void The_first_matching_node_decides_and_unsound_nodes_are_dropped_alone()
    {
        // Level 51 is also odd, but "from50" comes first and its lists start at 50, giving the
        // second entries, 45 and 420. Levels 2, 4 and 6 lose their unsound nodes and use the
        // general list by remainder: 2 % 3 picks 7, 4 % 3 picks 6, 6 % 3 picks 5. Level 12 keeps
        // its own time, 90.5 cut to 90, though its count of 0 is refused.
        Fetch(("CustomLevel", """
            {"level": {
              "count": [5, 6, 7], "time": 300,
              "2": {"count": [1, "many"], "time": 1},
              "4": {"count": 1e12, "time": 1},
              "6": {"count": 1},
              "%0": {"count": 1, "time": 1},
              "12": {"count": 0, "time": [[90.5], [1]]},
              "from50": {"count": [40, 45, 50], "time": [400, 420], "hard": {"count": 60, "time": 500}},
              "odd": {"count": "25/30", "time": "350"}
            }}
            """));
        AssertLevels((60, 60, 500), (51, 45, 420), (7, 30, 350), (2, 7, 300), (4, 6, 300), (6, 5, 300), (12, 35, 90));
    }

    [Fact]
    public void Runs_of_failures_earn_time_and_the_skip_until_the_level_is_cleared()
    {
        Fetch(("OptionLevelFail", "2,15,1"));
        // Each second failure adds 15 seconds to the base of 360, so failures 1 to 5 give 360,
        // 375, 375, 390, 390. The skip is offered from the second on.
        var help = Enumerable.Range(0, 5).Select(_ =>
        {
            GameData.FailedOnThisLevel();
            return (LevelManager.GetTimeByLevel(1), LevelManager.NeedSkipOptionalOnCurrentLevel());
        });
        Assert.Equal([(360, false), (375, true), (375, true), (390, true), (390, true)], help.ToList());

        GameData.IncreaseLevel();
        Assert.False(LevelManager.NeedSkipOptionalOnCurrentLevel());
    }

    private static void AssertLevels(params (int Shown, int Triples, float Seconds)[] levels) => Assert.Equal(
        levels,
        levels.Select(level =>
            (level.Shown, LevelManager.GetObjectCountByLevel(level.Shown - 1), LevelManager.GetTimeByLevel(level.Shown - 1))));
}
