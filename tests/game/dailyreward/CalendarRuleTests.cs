/*
 * Checks the daily reward's calendar rules without playing through the game. A replaceable clock
 * stamps a claim and then answers the questions about the next one, so each case is just two
 * moments. The countdown text is checked on bare numbers, and the package's own clock against
 * scripted network answers.
 */
using System.Globalization;
using RedeRirov.DailyReward;
using static RedeRirov.DailyReward.DailyRewardUtilities;
using PackageClock = RedeRirov.TimeProcess.TimeServer;

namespace Marrowfen.Game.Tests.Daily;

public sealed class CalendarRuleTests : EngineTest
{
    [Fact]
    public void After_one_claim_the_clock_decides_the_next()
    {
        (string Claimed, string Now, bool CanClaim, int Day, float Remaining)[] cases =
        [
            ("2026-03-10 23:59:30", "2026-03-10 23:59:30", false, 1, 30),
            ("2026-03-10 23:59:30", "2026-03-11 00:00:01", true, 2, 0),
            ("2026-03-10 12:00:00", "2026-03-10 11:00:00", false, 1, 13 * 3600),
            ("2026-03-10 00:00:01", "2026-03-11 23:59:59", true, 2, 0),
            ("2026-03-10 23:59:59", "2026-03-12 00:00:01", true, 1, 0),
            ("2026-12-31 09:00:00", "2027-01-01 09:00:00", true, 2, 0),
            ("2026-12-30 09:00:00", "2027-01-01 09:00:00", true, 1, 0),
            ("2026-03-10 12:00:00", "2026-03-08 12:00:00", true, 1, 0),
        ];

        foreach (var row in cases)
        {
            // The order matters: the old claim is wiped so that no row inherits a streak, and the
            // clock is set before the claim because the claim is stamped with it.
            CheatManager.ClearDailyRewardData();
            SetNow(row.Claimed);
            SetDailyRewardData();
            SetNow(row.Now);
            Assert.Equal(0, GetShownWeek());
            // The row's own moments stand on both sides so that a failure shows which row broke.
            // Remaining time runs to midnight: 11:00 leaves 13 hours, even though the claim was
            // made at 12:00.
            Assert.Equal(row, (row.Claimed, row.Now, IsAbleToShowDailyReward(), GetDisplayDay(), GetRemainingTimeToGetNextDailyReward()));
        }
    }

    [Fact]
    public void The_timer_leaves_out_the_larger_units_that_are_zero() => Assert.Equal(
        ["CLAIM REWARD", "00:59", "01:02:05", "01:00:01:01"],
        new[] { 0, 59, 3725, 86461 }.Select(GetTimeFormat));

    [Fact]
    public void The_packages_own_clock_asks_again_after_an_unreadable_answer()
    {
        // Neither of the first two answers gives a usable time, the second being far out of range;
        // 86400 seconds is the start of 2 January 1970, hence ten seconds past midnight below.
        var bodies = new Queue<string>(["<html>", """{"unixtime":"1e300"}""", """{"unixtime":86400}"""]);
        Sandbox.Http.Script = _ => new HttpAnswer(200, bodies.Dequeue(), new Dictionary<string, string>());
        var clock = Scene.Add(Node.Of<PackageClock>());
        Wait(45);
        Assert.True(clock is { FinishRequest: true, IsServerTime: false });

        Until(() => clock.IsServerTime);
        Wait(10);
        Assert.Equal(new DateTime(1970, 1, 2, 0, 0, 10), clock.CurrentDateTime, TimeSpan.FromSeconds(0.1));
    }

    private static void SetNow(string moment) =>
        RedeRirov.DailyReward.TimeFromEventHelper.GetCurrentDateTime = () => DateTime.Parse(moment, CultureInfo.InvariantCulture);
}
