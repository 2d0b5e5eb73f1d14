/*
 * Checks how rewards are shown and paid: the claim-all screen, the floating reward animation and
 * the tooltip. Most tests start a presentation through GameEventExtensions, let some time pass,
 * then compare the labels on screen with the balance in GameData. Payment and display are checked
 * apart, because a reward may be paid before, during or after its animation, yet must be paid
 * once.
 */
using PVKGameEvent;
using PVKGameEvent.DynamicReward;
using PVKGameEvent.ToolTip;
using static PVKGameEvent.ToolTip.GameEventToolTipPosition;

namespace Marrowfen.Game.Tests.GameEvents;

public sealed class RewardPresentationTests : FrameworkTest
{
    private static GameEventFloatingReward Layer => GameEventFloatingReward.Instance!;

    private static Vector3 Middle => Screen.Bounds.Center.WithZ();

    [Fact]
    public void A_batch_shows_its_sums_and_pays_them_once()
    {
        Install();
        var owner = AddEvent(GameEventConstant.MISSION_PASS);
        // The two C entries add up to 150. The unknown id and the zero amount get no cell, and the
        // token shows its amount without a plus.
        List<RewardData> batch = [new("H", 2), new("C", 100), new("Unknown", 9), new("F", 0), new(Token, 3), new("C", 50)];
        owner.ShowClaimAllReward(batch, "Well done", () => Heard.Add("done"));
        Wait(1.5f);
        Assert.Equal(["3", "+150", "+2"], Cells().OrderBy(cell => cell.Node.Position.X).Select(cell => cell.textQuantity.Value));
        Assert.Equal(0, GameData.GetGem());

        Tap("CLAIM");
        // A second click right after the tap must not pay again.
        GameEventClaimAllReward.Instance!.OnClick();
        Wait(4);

        Assert.Equal((150, GameData.StartingHints + 2), (GameData.GetGem(), GameData.GetHint()));
        // Sorted first, so the order of the callback and the token payment is left open.
        Assert.Equal(["done", "missionpass: 3 Token"], Heard.Order());
        Assert.Empty(Canvas.Visible);
    }

    [Fact]
    public void A_second_batch_waits_until_the_first_is_claimed()
    {
        Install();
        GameEventExtensions.ShowClaimAllReward(null, [new("C", 100)], "First", () => Heard.Add("first"));
        GameEventExtensions.ShowClaimAllReward(null, [new("C", 7)], "Second", () => Heard.Add("second"));
        Until("First");
        Tap("CLAIM");
        Until("Second");
        Wait(1.5f);
        // A single cell also shows that those of the first batch are gone.
        Assert.Equal("+7", Assert.Single(Cells()).textQuantity.Value);

        // The back key claims the batch just as the button does: 100 + 7 = 107.
        PressKey(Key.Back);
        Wait(3);
        Assert.Equal(107, GameData.GetGem());
        Assert.Equal(["first", "second"], Heard);
    }

    [Fact]
    public void Leaving_the_game_pays_once_what_is_claimed_or_booked_and_nothing_else()
    {
        Install();
        GameEventExtensions.PlayAnimationClaim(null, [new("C", 1), new("H", 1)], Middle);
        // Going to the background pays the running animation at once; the second of waiting after
        // it would let a double payment happen.
        Background();
        Assert.Equal(1, GameData.GetGem());
        Wait(1);

        GameEventExtensions.PlayAnimationClaim(null, [new("C", 10), new("H", 1)], Middle);
        GameEventExtensions.ShowClaimAllReward(null, [new("C", 100)], isBooked: true);
        GameEventExtensions.ShowClaimAllReward(null, [new("C", 1000)]);
        GameEventExtensions.ShowClaimAllReward(null, [new("C", 10_000)], isBooked: true);
        // 1 + 10 + 100 + 10,000 = 10,111. The 1000 was neither claimed nor booked, so it is lost.
        Relaunch(() => Assert.Equal(10_111, GameData.GetGem()));
    }

    [Fact]
    public void A_bonus_is_paid_at_once_and_shown_after_the_pulse_and_a_reused_item_forgets_it()
    {
        Install();
        // 50 times the bonus of 2 is paid immediately, while the label still moves from +50 to
        // +100.
        GameEventExtensions.PlayAnimationClaim(null, [new("C", 50)], Middle, hasOverlay: true, bonus: 2);
        Assert.Equal(100, GameData.GetGem());
        Until("+50");
        Until("+100");
        Wait(2);

        // 1501 minutes are 1440 + 60 + 1, so one day, one hour and one minute. A bonus left over
        // from the run before would change the label.
        GameEventExtensions.PlayAnimationClaim(null, [new("ETime", 1501)], Middle, addData: false);
        Wait(1.2f);
        Expect("+1d1h1m");
        Assert.Single(Layer.Node.GetInChildren<GameEventFloatingRewardItem>());
    }

    [Fact]
    public void A_run_with_nothing_to_show_still_pays_and_lets_go_of_the_screen()
    {
        Install();
        // Without its template no item can appear, yet the second run must still pay 5 + 6.
        Assets.Remove(Layer.GetVariantPrefabPath(GameEventFloatingReward.ItemTemplateName));
        GameEventExtensions.PlayAnimationClaim(null, [], Middle, hasOverlay: true);
        GameEventExtensions.PlayAnimationClaim(null, [new("C", 5), new("C", 6)], Middle, hasOverlay: true);
        Wait(1);

        Assert.Equal(11, GameData.GetGem());
        // Nothing is hit in the middle, so neither overlay still blocks touches.
        Assert.Null(Canvas.HitTest(Middle.XY()));
        Assert.Contains(Logged, entry => entry.Message == "No prefab GE_FloatingRewardItem to load.");
    }

    [Fact]
    public void A_tooltip_opens_towards_the_middle_with_its_rows_upright_and_the_short_one_centred()
    {
        Install();
        Vector3[] offsets = [new(-400, 800, 0), new(400, 800, 0), new(10, 800, 0), new(-400, -800, 0), new(400, -800, 0)];
        foreach (var offset in offsets)
        {
            var spot = Middle + offset;
            GameEventExtensions.ShowToolTip(null, None, spot, [.. "CHFME".Select(name => new RewardData($"{name}", 1))]);
            Wait(0.5f);

            var bubble = GameEventToolTip.Instance!.rectTransformBackground.ScreenBounds;
            var cells = Cells();
            // Unchanged by the intersection means that the bubble lies wholly on the screen.
            Assert.Equal(bubble, bubble.Intersect(Screen.Bounds));
            Assert.Equal(offset.Y > 0, bubble.Top < spot.Y);
            Assert.Equal(5, cells.Count);
            // Five cells make a row of three above a row of two, and the midpoint of the last two
            // must match the centre of the bubble.
            Assert.True(cells[2].Node.Position.Y > cells[3].Node.Position.Y);
            Assert.Equal(bubble.Center.X, (cells[3].Node.Position.X + cells[4].Node.Position.X) / 2, 0.1f);
            // Icons stay above their amounts whichever way the bubble opens.
            Assert.All(cells, cell => Assert.True(cell.imageIcon.Node.Position.Y > cell.textQuantity.Node.Position.Y));
        }

        Click(Middle.XY());
        Assert.Empty(Cells());
    }

    [Fact]
    public void A_tooltip_without_inline_icons_leaves_them_to_the_next()
    {
        Install();
        var widths = new List<float>();
        // The call without icons goes first, so that a setting it left behind would keep the
        // second message narrow.
        foreach (var useIcons in new[] { false, true })
        {
            GameEventExtensions.ShowToolTip(null, DownCenter, Middle, "Win <sprite name=C>", useIcons);
            Step(2);
            widths.Add(GameEventToolTip.Instance!.textMessage.ContentSize.X);
        }

        Assert.True(widths[1] > widths[0] + 30);
    }

    private static List<RewardItem> Cells() => [.. Scene.FindAll<RewardItem>()];
}
