/*
 * Covers what follows a won level: the stars and their video multiplier, progress towards the next
 * pack of objects, and the ways on from the clear popup. The private Win plays a short level and
 * hands over the star popup, from which a test claims and goes on to StateClear. Scripts set
 * progress and remote options before the level begins, because the win builds on them.
 */
namespace Marrowfen.Game.Tests;

public sealed class ClearTests : LevelPopupTest
{
    [Fact]
    public void Level_2_has_48_objects_and_earns_the_first_pack_whose_objects_open_level_3()
    {
        Play("pref levelProgressUnlockPack 1");
        Begin(1);
        // Levels are counted from 0 here, so Begin(1) starts the one shown as level 2.
        Assert.Equal((48, 360), (Board.dragableObjects.Count, LevelClock.maxTime));
        Solve();

        var popup = UntilOpen<StateNewPack>();
        var pack = Assets.LoadAll<Template>("Pack01");
        Assert.Equal(8, pack.Count);
        Assert.Equal(pack, popup.ShowingObjects.Select(toy => toy.Origin));
        // Viewport coordinates run from 0 to 1 across the picture, and a positive Z lies in front
        // of the camera.
        Assert.All(popup.ShowingObjects, toy =>
            Assert.True(popup.CameraPreview.WorldToViewport(toy.Position) is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 }));

        // The objects that were on show come back out of the pool, and must take taps like any other.
        Tap("OK");
        UntilOpen<StateClear>();
        Play("tap NEXT\ntap Close\nplay");
        Assert.All(pack, kind => Assert.Contains(Board.dragableObjects, toy => toy.Node.Origin == kind));
        Solve();
    }

    /// <summary>
    /// Going home is forced by either chest. Winning level 3 leads to level 4, at which a level
    /// chest is ready, and 999 stars need just one more.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(2, 999, false)]
    [InlineData(3, 0, false)]
    public void A_chest_that_is_ready_sends_the_player_home(int level, int starsInChest, bool offersNext)
    {
        Play($"pref StarChestProgress {starsInChest}\npref totalPack 2\npref levelProgressUnlockPack 2");
        Win(level);
        Tap("CLAIM");
        // A stored progress of 2 shows as %40, and this win takes it to 3, %60. The old value must
        // be seen first, as the bar starts from there.
        Until("%40");
        UntilOpen<StateClear>();

        Expect("%60");
        Assert.Equal((offersNext, !offersNext), (CanTap("NEXT"), Shows("A reward waits")));
        // The star chest is capped: 999 plus the stars of this win still gives 1000.
        Assert.Equal(Math.Min(starsInChest + Hud.StarCount, 1000), GameData.GetStarChestProgress());
    }

    [Fact]
    public void With_every_pack_unlocked_nothing_is_counted_and_the_rating_is_asked_at_the_second_visit_only()
    {
        Play("pref totalPack 185\npref LevelChestReward 9\npref usedHint 1");
        Win(2);
        foreach (var asksForRating in new[] { false, true })
        {
            Tap("CLAIM");
            UntilOpen<StateClear>();
            Expect("You have every pack!");
            Tap("NEXT");
            Assert.Equal(asksForRating, OpenPopups.Contains(StateRating.Name));
            // Only the first round plays another level, which brings the second round to the same
            // CLAIM button.
            if (!asksForRating)
                Play("play\nsolve\nuntil CLAIM");
        }

        Assert.Equal(0, NewPackController.GetLevelProgressUnlockPack());
    }

    [Theory]
    [InlineData(0, 0.5f, 5)]
    [InlineData(0, 0.3f, 4)]
    [InlineData(1, 0.3f, 3)]
    public void A_video_multiplies_the_stars_by_the_zone_at_which_the_needle_stopped(int barOption, float place, int factor)
    {
        Play($"remote ProgressBarOption {barOption}");
        var popup = Win(2);
        // Waits for the left end first, so that the next wait catches the needle on its way to the
        // right. A place of 0.5 then stops it just past (0.5 - 0.56) × 2 = -0.12 of the limit, and
        // 0.3 past -0.52.
        Until(() => popup.Indicator.AnchoredPosition.X < popup.MoveLimit.X + 1);
        Until(() => popup.Indicator.AnchoredPosition.X > (place - 0.56f) * 2 * popup.Limit.Y);
        WatchVideo("ClaimByVideo");

        Until($"{factor * Hud.StarCount}");
        UntilOpen<StateClear>();
        Assert.Equal(factor * Hud.StarCount, GameData.GetStarChestProgress());
        Assert.Equal(1, NewPackController.GetLevelProgressUnlockPack());
        Assert.Single(Sent, $"ua_claim_star_video_{factor}");
    }

    [Theory]
    [InlineData("ads skip")]
    [InlineData("ads fail")]
    [InlineData("ads no-fill")]
    public void Without_a_reward_the_needle_sweeps_on(string trouble)
    {
        var popup = Win(2);
        Play($"{trouble}\ntap ClaimByVideo\nwait 8");
        var before = popup.Indicator.AnchoredPosition;
        // A few frames are enough to tell a moving needle from one that stayed where the failed
        // video had stopped it.
        Step(7);

        Assert.NotEqual(before, popup.Indicator.AnchoredPosition);
        Assert.Equal((false, 0), (popup.IsExited, GameData.GetStarChestProgress()));
    }

    [Fact]
    public void Home_after_an_interstitial_shows_with_the_popup_gone()
    {
        // Without a pause between ads, the interstitial can come after a level this short.
        Play("remote TimeBetween2IntersGeneral 0");
        Win(11);
        Tap("CLAIM");
        var popup = UntilOpen<StateClear>();
        Tap("Home");
        WatchAd();
        Assert.Equal(AdFormat.Interstitial, Sandbox.Ads.Shown.Last().Format);

        List<float> popupOverHome = [];
        // Steps at the end of each round, so the very first frame after the ad is checked too.
        for (var frame = 0; frame < 60; frame++, Step())
        {
            // Collects the popup's alpha for frames in which home is drawn with the popup still
            // active. The list should stay empty, and if it does not, the failure shows how
            // visible the popup was.
            if (StateManager.I.StateHome.Canvas.Enabled && popup.Node.Active)
                popupOverHome.Add(popup.CanvasGroup.Alpha);
        }
        Assert.Empty(popupOverHome);
        Assert.Equal(StateManager.HomeName, StateManager.I.CurrentStateName());
    }

    private StateStarMultiple Win(int level)
    {
        Begin(level, triples: 2);
        Solve();
        return UntilOpen<StateStarMultiple>();
    }
}
