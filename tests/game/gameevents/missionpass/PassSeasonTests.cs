/*
 * Moves the clock past the end of seasons and events and checks what is paid, which event and
 * season come next, and whether the home button stays. Three schedules give the cases: weekly
 * seasons without a gap, short seasons with a pause, and a single week. ReturnHomeAfter also
 * refreshes the events on home, while AdvanceClock alone leaves that to the next tap or launch.
 */
using PVKGameEvent;
using RedeRirov.MissionPass;

namespace Marrowfen.Game.Tests.GameEvents;

/// <summary>How seasons and events end, and which event the player is in.</summary>
public sealed class PassSeasonTests : PassTest
{
    /// <summary>
    /// Four days of season and ten of pause make a cycle of 14 days. Seven days on from the tests'
    /// start is therefore in the pause, and fourteen days on is in the next season.
    /// </summary>
    private const string WithPause = """ "startDate":"2026-06-08","loop":{"type":"day","value":4,"delay":10} """;
    private const string OneWeek = """ "startDate":"2026-06-08","endDate":"2026-06-15","loop":{"type":"none"} """;
    private const string Unclaimed = "Here are your unclaimed rewards!";

    [Theory]
    [InlineData(Weekly, true)]
    [InlineData(WithPause, false)]
    [InlineData(OneWeek, false)]
    public void Unclaimed_rewards_are_paid_once_at_the_end(string schedule, bool isFollowed)
    {
        Begin(Config([Rungs[0], Rung("L,2", "C,20 Unlisted,5", "C,200"), Rungs[2]], schedule));
        // Five wins fill the ladder (0 + 2 + 3); the fifteen below come on top of it and equal the
        // saved levelNeedPassToClaimBonusBank.
        Win(5);
        Open();
        BuyPremium();
        Tap("CheckPoint2/Free");
        Close();
        Win(15);

        ReturnHomeAfter(days: 7);
        Tap("MissionPassButton");
        Until(Unclaimed);
        Home();
        Assert.Empty(GameEventPopupManager.I!.OpenPopups);
        Assert.Equal(isFollowed, CanTap("MissionPassButton"));

        ReturnHomeAfter(days: 0);
        Pass.Show();
        Wait(1);
        ExpectNo(Unclaimed);
        // Read after the second visit, so a double payment would show. The rungs give 60 free and
        // 600 premium coins, the 30 claimed by hand among them; the last 100 belongs to no rung.
        // The unlisted reward does not stop the others.
        Assert.Equal(10 + 20 + 30 + 100 + 200 + 300 + 100, Earned);
        if (isFollowed)
            Assert.Equal((2, false, true), (Progress.currentSeason, Progress.isActivePass, CanTap("ACTIVATE")));
    }

    [Fact]
    public void With_nothing_owed_seasons_follow_by_themselves_also_in_a_theme_that_is_not_shipped()
    {
        // The first rung is reached at once but has just a premium gift, and the pass is not
        // active, so nothing is owed.
        Begin(Config([Rung("L,0", vip: "C,1"), Rung("L,2", "C,20")]));
        Assert.False(Pass.AnyClaimableGift(GiftTest.Now));

        // The themes 0, 1 and 7 are taken in turn by season: the third gets 7, though it is not
        // shipped, and the fourth starts again at 0.
        foreach (var (season, theme) in new[] { (2, 1), (3, 7), (4, 0) })
        {
            ReturnHomeAfter(days: 7);
            Expect("4 DAYS");
            Open();
            Assert.Equal((season, theme), (Progress.currentSeason, MissionPassGameEventDataManager.EventConfig!.GetThemeIndex()));
            Close();
        }
    }

    [Fact]
    public void After_a_season_that_was_never_opened_wins_count_for_the_new_one()
    {
        Begin();
        ReturnHomeAfter(days: 7);
        Win(1);
        Open();
        Expect("1/2");
    }

    [Fact]
    public void With_nothing_to_pay_the_first_tap_opens_the_next_event_or_season()
    {
        Play("pref level 10");
        Resume(Config(), Config(schedule: OneWeek));
        ReturnHomeAfter(days: 7);
        Open();
        Assert.Equal((Key, 2), (Progress.eventKey, Progress.currentSeason));
        Tap("CheckPoint0/CLAIM");
        Close();

        // Home is not refreshed here, so the tap itself must find the new season.
        AdvanceClock(TimeSpan.FromDays(7));
        Open();
        Assert.Equal(3, Progress.currentSeason);
    }

    [Fact]
    public void Wins_after_the_last_event_do_not_bring_its_record_back()
    {
        // The rung that needs no wins has no rewards, so the ended event owes nothing and its
        // record can go.
        Begin(Config([Rung("L,0"), Rungs[1]], OneWeek));
        ReturnHomeAfter(days: 7);
        Win(1);
        Assert.Equal("", Pass.GetData());
    }

    [Fact]
    public void A_pause_with_nothing_to_claim_hides_the_button_until_the_next_season()
    {
        Begin(Config([Rung("L,1", "C,1"), Rung("L,1", "C,1")], WithPause));
        ReturnHomeAfter(days: 7);
        Assert.False(CanTap("MissionPassButton"));
        ReturnHomeAfter(days: 7);
        Open();
    }

    [Fact]
    public void A_new_player_joins_the_newest_valid_event_in_its_season_and_stays_in_it()
    {
        const string Paused = """ "startDate":"2026-06-08","loop":{"type":"day","value":1,"delay":3} """;
        Play("pref level 10");
        // Of the five, the last is disabled, the fourth has an unknown mission and the third is in
        // its pause, which leaves index 1 as the newest.
        Resume(Config(), Config(schedule: OneWeek), Config(schedule: Paused), Config([Rung("X,1")]), Config().Replace("true", "false"));
        Assert.Equal(Key + 1, Progress.eventKey);

        // Two days later the third event's four-day cycle has begun anew, so it is now valid and
        // newer, but the player is not moved.
        ReturnHomeAfter(days: 2);
        Assert.Equal(Key + 1, Progress.eventKey);
    }

    [Theory]
    [InlineData(Weekly, 0, "4 DAYS")]
    [InlineData(WithPause, 2, MissionPassUtilities.Finished)]
    public void The_home_button_shows_its_label_from_the_first_frame_it_shows(string schedule, int daysLater, string label)
    {
        // The first rung's gift is left unclaimed, which keeps the button in the pause after the season.
        Begin(Config(schedule: schedule));
        Open();
        Close();
        AdvanceClock(TimeSpan.FromDays(daysLater));

        Relaunch(() =>
        {
            // Serve is used without Resume, which would go on to home and miss the button's first
            // frames.
            Serve(Config(schedule: schedule));
            Until(() => GameEventManager.I?.GetGameEvent(GameEventConstant.MISSION_PASS) is MissionPassGameEvent pass
                && pass.MissionPassButton.IsButtonActive());

            List<string?> shown = [];
            for (var frame = 0; frame < 60; frame++, Step())
                shown.Add(Pass.MissionPassButton.MissionPassButtonReplaceable?.TextTimeLeft.Value);
            Assert.All(shown, text => Assert.Equal(label, text));
        });
    }
}
