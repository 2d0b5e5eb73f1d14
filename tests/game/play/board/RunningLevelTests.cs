/*
 * Checks what is kept when a level is interrupted and how it comes back: saving in the background
 * or on closing, loading a record, and leaving for home. Relaunch restarts the game on the same
 * saved data, so state is noted before it and compared inside its callback. A record is used only
 * if its objects can still be won; otherwise a new level is made.
 */
namespace Marrowfen.Game.Tests;

public sealed class RunningLevelTests : BoardTest
{
    /// <summary>
    /// In a record this index marks a weekly object, and 0 is an ordinary kind.
    /// </summary>
    private const string Weekly = """{"index":-99,"posy":1}""";
    private const string Toy = """{"index":0,"posy":1}""";

    [Fact]
    public void Closing_the_window_mid_level_keeps_the_board_the_holder_the_clock_and_the_stars()
    {
        Begin(level: 2, triples: 6);
        Solve(2);
        var kind = InReach().First().Index;
        // Two of a kind stay in the holder without merging, so the save has held objects to bring
        // back.
        TapKinds(kind, kind);
        Wait(5);
        var (board, seconds, stars) = (Describe(), LevelClock.remainTime, Hud.StarCount);
        // Copied to an array now, since a lazy query would read the new board after the relaunch.
        var places = Board.FreeObjects.Select(toy => toy.Node.Position).ToArray();

        Relaunch(() =>
        {
            StartLevel();
            Assert.Equal((board, stars), (Describe(), Hud.StarCount));
            Assert.InRange(LevelClock.remainTime, seconds - 0.1f, seconds);
            // Objects are paired by position in the list, which holds because the names were just
            // found to be in the same order.
            Assert.InRange(places.Zip(Board.FreeObjects, (place, toy) => Vector3.Distance(place, toy.Node.Position)).Max(), 0, 0.1f);
            Solve();
            Assert.Equal((true, false), (Board.isComplete, GameData.HasSaveGame()));
        });

        static string Describe() => $"{string.Join(' ', Board.FreeObjects.Select(toy => toy.Node.Name))} | {string.Join(' ', HeldKinds)}";
    }

    [Fact]
    public void Nothing_is_saved_while_the_pile_pours_or_the_last_triple_merges()
    {
        // Going to the background 1.5 seconds after PLAY falls while the pile is still pouring.
        Play("""
            pref level 1
            remote CustomLevel {"level":{"count":[1],"time":[300]}}
            home
            tap Home/Play
            tap PLAY
            wait 1.5
            background
            """);
        Assert.False(GameData.HasSaveGame());
        Until(() => Board.IsLive && Physics.IsAtRest);

        // All three objects are taken but not yet merged, so a record would hold a level with
        // nothing left to play.
        TapKinds(0, 0, 0);
        Background();

        Assert.False(GameData.HasSaveGame());
    }

    [Fact]
    public void The_objects_are_made_as_the_chain_pours_after_the_weekly_collectibles_and_the_looks_of_every_kind_are_ready_before()
    {
        // 0.2 seconds after PLAY the chain has not begun to pour, so only the weekly objects
        // exist.
        Play("""
            pref level 60
            remote CustomLevel {"level":{"count":[4],"time":[300]}}
            remote RepeatObject 1,0
            home
            tap Home/Play
            wait 1
            tap PLAY
            wait 0.2
            """);

        // The collectibles come first, their count drawn before the kinds, and are shuffled in with the objects made after them.
        var weekly = Board.dragableObjects.Count;
        // Needed because Assert.All passes on an empty list.
        Assert.True(weekly > 0);
        Assert.All(Board.dragableObjects, toy => Assert.True(toy.IsWeekly));
        // Four triples can be of four kinds at most. A window would be given the look of each, and of the collectibles, to put on
        // its GPU while the chain swings in.
        Assert.True(SpinWait.SpinUntil(() => Runtime.Current.Draw().Upcoming.Distinct().Count() == 4 + 1, TimeSpan.FromSeconds(30)));
        Until(() => Board.IsLive);
        // Four triples add 12 ordinary objects to the weekly ones counted earlier.
        Assert.Equal((4, 12 + weekly), (Board.PairCount, Board.dragableObjects.Count));
    }

    /// <summary>
    /// Text that does not parse, a missing list, weekly objects alone and two toys without a third
    /// all give a new level of 16 triples, or 48 objects. Three toys form a triple, so the last
    /// record loads, but its weekly object is dropped as no event is running for it.
    /// </summary>
    [Theory]
    [InlineData("not a record", 48)]
    [InlineData("""{"remainTime":50,"dragableObjs":null}""", 48)]
    [InlineData($$"""{"remainTime":50,"dragableObjs":[{{Weekly}}]}""", 48)]
    [InlineData($$"""{"remainTime":50,"dragableObjs":[{{Toy}},{{Toy}}]}""", 48)]
    [InlineData($$"""{"remainTime":50,"dragableObjs":[{{Toy}},{{Weekly}},{{Toy}},{{Toy}}]}""", 3)]
    public void A_record_that_cannot_be_won_gives_way_to_a_new_level_and_weekly_objects_need_their_event(string record, int objects)
    {
        GameData.SetCurrentLevel(1);
        GameData.SaveGame(record);

        StartLevel();

        Assert.Equal(objects, Board.dragableObjects.Count);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Coming_back_to_a_level_shows_an_ad_unless_the_ads_are_removed(int adsRemoved, bool showsAd)
    {
        Play($"pref RemoveAds {adsRemoved}");
        Begin(level: 5, triples: 2);

        Background();

        // TryUntil gives false when the time is up instead of failing, so the case without an ad
        // can be checked too.
        Assert.Equal(showsAd, TryUntil(() => Sandbox.Ads.OnScreen != null, seconds: 3));
    }

    [Fact]
    public void No_board_is_drawn_behind_home()
    {
        Begin(level: 1, triples: 2);
        // Makes sure that there was a camera during play, so its absence at home means something.
        Assert.NotNull(Camera.Main);

        Tap("Pause");
        Wait(0.5f);
        PressKey(Key.Back);
        Home();

        Assert.Null(Camera.Main);
        Assert.Empty(Scene.FindAll<DragableObject>());
    }
}
