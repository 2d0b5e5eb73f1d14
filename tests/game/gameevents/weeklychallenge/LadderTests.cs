/*
 * Restores a weekly ladder from its stored text and checks how wins are carried over, which steps
 * are shown and which texts are refused. UserProgress turns text into a record, and
 * CheckPointManager lays that record over steps that must already have been processed. The text
 * holds the current index, the progress and further fields parted by bars, then one entry for each
 * step.
 */
using PVKGameEvent.WeeklyChallenge;

namespace Marrowfen.Game.Tests.WeeklyChallenge;

public sealed class LadderTests : EngineTest
{
    [Theory]
    [InlineData("2|3|5|0|4-12-1|0-0-1;1-0-1;2-0-0;3-0-0", 2, 3, new[] { 2 })]
    [InlineData("3|0|5|0|0-0-0|0-0-1;1-1-0;2-1-0;3-0-0", 3, 0, new[] { 1, 2, 3 })]
    [InlineData("0|7|-1|0|0-0-0|0-0-0", 1, 2, new[] { 0, 1 })]
    [InlineData("0|99|5|0|0-0-0|0-0-0", null, null, new[] { 0, 1, 2, 3 })]
    [InlineData("-1|0|5|0|0-0-0|0-1-1;1-1-1;2-1-1;3-1-1", null, null, null)]
    [InlineData("-1|0|5|0|0-0-0|0-1-1;1-1-1", 2, 0, new[] { 2 })]
    public void A_stored_text_restores_a_ladder_of_four_fives(string text, int? current, int? progress, int[]? shown)
    {
        var record = UserProgress.ReadSaveData(text, out var isRead);
        var ladder = new CheckPointManager();
        var settings = WeeklyChallengeInstaller.Settings;
        var step = new CheckPointData { mission = 5, reward = 1, type = settings.DoubleCollectInfo.AbbreviatedName };
        ladder.ProcessCheckPointData([step, step, step, step], settings);
        ladder.SetCheckPointsData(record.CurrentCheckPointIndex, record.CurrentProgress, record.CheckPointsStatus);

        Assert.True(isRead);
        // The record is written after the ladder has used it, so restoring must leave it
        // unchanged, even where progress was carried over.
        Assert.Equal(text, UserProgress.ConvertToSaveData(record).ToString());
        Assert.Equal((current, progress), (ladder.CurrentCheckPoint?.Index, ladder.CurrentCheckPoint?.Progress.Current));
        Assert.Equal(shown, ladder.GetCheckPointListForAnimation()?.Select(checkPoint => checkPoint.Index));
    }

    [Fact]
    public void An_incomplete_text_is_not_read() =>
        Assert.All(["4|0|1|0|7-12", "4|0|1|0|7-12|", "4|0|1|0|7|0-0-0", "4|0|1|0|7-12|0-0-0;1-0"], text =>
        {
            // The texts say 4, so index 0 shows that no part of a refused text is kept.
            Assert.Equal(0, UserProgress.ReadSaveData(text, out var isRead).CurrentCheckPointIndex);
            Assert.False(isRead);
        });

    // A ladder that is not valid is saved with no steps; the store that holds it is the weekly's own, and not damage.
    [Fact]
    public void A_store_saved_while_its_ladder_was_not_valid_is_whole_and_an_incomplete_record_is_not()
    {
        var written = UserProgress.ConvertToSaveData(new UserProgress()).ToString();

        Assert.True(WeeklyStoreShape.IsWhole(new() { [ConfigData.UserProgressData] = written }));
        Assert.All(["", "4|0|1|0|7", "4|0|1|0|7-12|", "4|0|1|0|7|0-0-0"], text =>
            Assert.False(WeeklyStoreShape.IsWhole(new() { [ConfigData.UserProgressData] = text })));
    }
}
