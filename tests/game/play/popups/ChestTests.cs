/*
 * Checks what a chest can contain, that a claim pays it exactly once, or twice over for a video,
 * and that an opened chest survives a restart of the game. Most tests call Open, which brings up
 * the popup and notes the balances before the claim, and finish in AssertPaid, which compares the
 * balances with that note. Tests of a restart copy the contents first and go on inside Relaunch,
 * where the chest is offered again, already paid, or dropped because its stored text is invalid.
 */
using System.Globalization;

namespace Marrowfen.Game.Tests;

public sealed class ChestTests : LevelPopupTest
{
    /// <summary>
    /// The order must match Contents, because AssertPaid adds the two arrays position by position.
    /// </summary>
    private static int[] Stock =>
        [GameData.GetGem(), GameData.GetHint(), GameData.GetFreeze(), GameData.GetMagnet(), GameData.GetTimeBooster()];

    [Fact]
    public void A_chest_holds_6_to_19_coins_and_one_of_six_equally_likely_pairs_of_boosters()
    {
        var rewards = Enumerable.Range(0, 3000).Select(_ => ChestReward.Draw()).ToList();
        // The key has one digit each for hint, freeze, magnet and extra time, in that order: 0110
        // is one freeze and one magnet, 2000 is two hints.
        var pairs = rewards.CountBy(it => $"{it.HintCount}{it.FreezeCount}{it.MagnetCount}{it.ExtraTimeCount}").ToList();

        Assert.Equal(Enumerable.Range(6, 14), rewards.Select(reward => reward.Coins).Distinct().Order());
        Assert.Equal(["0002", "0020", "0110", "0200", "1001", "2000"], pairs.Select(pair => pair.Key).Order());
        // 3000 draws over six pairs give about 500 each, with a standard deviation near 20, so a
        // fair draw very rarely leaves this range.
        Assert.All(pairs, pair => Assert.InRange(pair.Value, 420, 580));
    }

    [Theory]
    [InlineData("StarChest", "CLAIM", 1)]
    [InlineData("LevelChest", "ClaimByVideo", 2)]
    public void A_chest_pays_what_it_shows(string chest, string button, int times)
    {
        var (popup, before) = Open(chest);
        Expect($"+{popup.Reward.Coins}");
        Tap(button);
        Wait(8);

        AssertPaid(before, popup.Reward, times);
        Expect($"{GameData.GetGem()}");
        // The plain claim of the star chest sends ClaimStarChest; the video claim of the level
        // chest must not send ClaimLevelChest.
        Assert.Equal(times == 1, Sent.Contains($"Claim{chest}"));
    }

    [Theory]
    [InlineData("CLAIM", 1)]
    [InlineData("ClaimByVideo", 2)]
    public void The_home_counter_keeps_the_old_balance_until_the_claimed_coins_count_up_into_it(string button, int times)
    {
        var (popup, before) = Open("LevelChest");
        var counter = StateManager.I.StateHome.CoinQuanlity;
        // Starts with the value on show before the claim. The loop then adds a value only when it
        // differs from the last, so the list holds each step of the count.
        var shown = new List<int> { int.Parse(counter.Value, CultureInfo.InvariantCulture) };
        Tap(button);
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            Step();
            if (int.Parse(counter.Value, CultureInfo.InvariantCulture) is var value && value != shown[^1])
                shown.Add(value);
        }

        Assert.Equal(before[0], shown[0]);
        Assert.Equal(before[0] + times * popup.Reward.Coins, shown[^1]);
        // Equal to its own sorted copy means that the counter never went down on its way.
        Assert.Equal(shown.Order(), shown);
    }

    [Fact]
    public void A_reward_that_arrives_after_the_plain_claim_pays_nothing_more()
    {
        // Later than the ad's wait for it, so that the popup is answered first.
        Sandbox.Ads.RewardLag = 3;
        var (popup, before) = Open("StarChest");
        Tap("ClaimByVideo");
        Until(() => Sandbox.Ads.OnScreen != null);
        Until(() => Sandbox.Ads.OnScreen == null);
        // LOADING has to be seen before its end is awaited, or the next wait could succeed before
        // the text had even appeared.
        Until("LOADING");
        Until(() => !Shows("LOADING"));
        Tap("CLAIM");
        // Leaves room for the late reward to arrive, since a second payment would show only after
        // that.
        Wait(5);

        AssertPaid(before, popup.Reward, times: 1);
    }

    [Theory]
    [InlineData("LevelChest", "LEVEL CHEST", "5/10")]
    [InlineData("StarChest", "STAR CHEST", "0/1000")]
    public void A_chest_left_unclaimed_by_a_quit_is_offered_again_at_the_next_home_with_the_same_reward(string chest, string heading, string progress)
    {
        var (popup, before) = Open(chest);
        var contents = Contents(popup.Reward);

        Relaunch(() =>
        {
            Until(heading);
            var again = UntilOpen<StateOpenChest>();
            Assert.Equal(contents, Contents(again.Reward));
            Wait(1);
            Expect($"+{contents[0]}");
            Tap("CLAIM");
            Home();
            Expect(progress);
            AssertPaid(before, contents, times: 1);

            // A second restart shows that the claim was remembered: the chest is neither offered
            // nor paid again.
            Relaunch(() =>
            {
                Wait(3);
                ExpectNo("CLAIM");
                AssertPaid(before, contents, times: 1);
            });
        });
    }

    [Theory]
    [InlineData("CLAIM", 1)]
    [InlineData("ClaimByVideo", 2)]
    public void A_game_closed_as_soon_as_the_chest_is_claimed_has_paid_it_once(string button, int times)
    {
        var (popup, before) = Open("LevelChest");
        var contents = Contents(popup.Reward);
        Tap(button);
        // Ends at the first change of the balances, so the game closes right after the payment,
        // while the popup may still be busy.
        Until(() => !Stock.SequenceEqual(before));

        Relaunch(() =>
        {
            Wait(3);
            ExpectNo("CLAIM");
            AssertPaid(before, contents, times);
        });
    }

    /// <summary>
    /// The bad rows have no known field, 5 coins where 6 is the least, 20 where 19 is the most, a
    /// hint with a magnet, which is no possible pair, and text that breaks off. The last row is a
    /// possible draw and shows that a good chest still gets through.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"a":1}""")]
    [InlineData("""{"Coins":5,"HintCount":2}""")]
    [InlineData("""{"Coins":20,"MagnetCount":2}""")]
    [InlineData("""{"Coins":12,"HintCount":1,"MagnetCount":1}""")]
    [InlineData("{\"Coins\":12,")]
    [InlineData("""{"Coins":12,"FreezeCount":1,"MagnetCount":1}""", true)]
    public void A_stored_chest_that_no_draw_could_give_is_forgotten_with_an_error_and_never_offered(string stored, bool isSound = false)
    {
        Play("pref level 4\nhome");
        Prefs.SetString("OpenedLevelChest", stored);
        var before = Stock;

        Relaunch(() =>
        {
            if (isSound)
            {
                Until("LEVEL CHEST");
                Assert.Equal(12, UntilOpen<StateOpenChest>().Reward.Coins);
                // Being offered does not use the chest up: its text stays stored until it is
                // claimed.
                Assert.Equal(stored, Prefs.GetString("OpenedLevelChest"));
                return;
            }

            Until(() => Prefs.GetString("OpenedLevelChest") == "");
            // Gives a wrongly offered popup time to appear before its absence is checked.
            Wait(3);
            ExpectNo("LEVEL CHEST");
            Assert.Equal(before, Stock);
            Assert.Contains(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("OpenedLevelChest"));
        });
    }

    private static int[] Contents(ChestReward reward) =>
        [reward.Coins, reward.HintCount, reward.FreezeCount, reward.MagnetCount, reward.ExtraTimeCount];

    private static void AssertPaid(int[] before, ChestReward reward, int times) => AssertPaid(before, Contents(reward), times);

    /// <summary>
    /// The factor applies to boosters as well as coins: 10 coins before, 12 found and times 2 must
    /// leave 10 + 2 × 12 = 34.
    /// </summary>
    private static void AssertPaid(int[] before, int[] contents, int times) =>
        Assert.Equal(before.Zip(contents, (had, found) => had + times * found), Stock);

    private (StateOpenChest Popup, int[] Before) Open(string chest)
    {
        Play($"pref level 4\npref StarChestProgress 1000\nhome\ntap {chest}\nwait 1");
        // The tuple is evaluated from left to right, so the balances are read once the popup is
        // open and before the caller claims anything.
        return (UntilOpen<StateOpenChest>(), Stock);
    }
}
