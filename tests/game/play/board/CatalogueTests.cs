/*
 * Checks which templates a level's objects are made from: the order of the packs, seasonal objects
 * and how often a kind repeats. TemplateOf compares the template each node came from, so a
 * look-alike from another pack would fail.
 */
namespace Marrowfen.Game.Tests;

public sealed class CatalogueTests : BoardTest
{
    /// <summary>
    /// The arguments after the level are pairs of a kind and its path. At level 5 the pack just
    /// unlocked fills kinds 0 to 7, and the catalogue goes on from the start index at kind 8. At 16
    /// the ten levels are over, so that pack follows Pack01 at kind 9, and kind 17 wraps round to
    /// the first pack.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "Pack02/Tile_1", 7, "Pack02/Tile_8", 8, "_Pack003/Tile_40", 9, "Pack01/Tile_1")]
    [InlineData(16, 0, "_Pack003/Tile_40", 1, "Pack01/Tile_1", 9, "Pack02/Tile_1", 17, "_Pack001/Tile_1")]
    public void The_newest_pack_comes_first_for_ten_levels_and_then_joins_the_catalogue(int level, params object[] kindsAndPaths)
    {
        Play("pref totalPack 2\npref NearestLevelUnlockPack 5\npref startIndex 119");

        Begin(level, triples: 18);

        Assert.All(kindsAndPaths.Chunk(2), pair => Assert.Same(Assets.Load<Template>((string)pair[1]), TemplateOf((int)pair[0])));
    }

    [Fact]
    public void A_level_saved_in_the_season_keeps_its_seasonal_objects_after_it()
    {
        Play("""
            clock 2026-12-20T12:00:00Z
            pref Christmas_2021 "12/21/2026"
            """);
        Begin(level: 2, triples: 2);
        Assert.Same(Assets.LoadAll<Template>("PackChristmas")[1], TemplateOf(1));
        // Moves the clock to 23 December, past the stored date, so only the saved level can still
        // bring back the seasonal object.
        AdvanceClock(TimeSpan.FromDays(3));

        Relaunch(() =>
        {
            StartLevel();
            Assert.Same(Assets.LoadAll<Template>("PackChristmas")[1], TemplateOf(1));
        });
    }

    [Fact]
    public void Repeated_kinds_come_in_runs_no_longer_than_the_remote_setting_allows()
    {
        Play("remote RepeatObject 1,2");

        Begin(level: 24);

        // Each kind comes in whole triples, so a third of its objects is its number of triples.
        var triplesOfEachKind = Board.FreeObjects.CountBy(toy => toy.Index).Select(kind => kind.Value / 3).ToList();
        Assert.Equal((52, 1, 3), (triplesOfEachKind.Sum(), triplesOfEachKind.Min(), triplesOfEachKind.Max()));
    }

    /// <summary>
    /// Single also fails if objects of one kind came from different templates.
    /// </summary>
    private static Template? TemplateOf(int kind) =>
        Assert.Single(Board.FreeObjects.Where(toy => toy.Index == kind).Select(toy => toy.Node.Origin).Distinct());
}
