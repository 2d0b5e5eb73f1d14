/*
 * Checks how consent stands between boot and the main scene. An unanswered form holds the player
 * there, while a failed form, a late status or a missing network delays the game only for a
 * limited time. The tests let time pass until IsInGame is true or a deadline ends.
 */
namespace Marrowfen.Game.Tests.Ads;

public sealed class ConsentTests : GameTest
{
    private const string Form = "YOUR PRIVACY";

    private static bool IsInGame => Scene.Name == MainScene.Name;

    [Fact]
    public void The_form_holds_the_first_launch_until_it_is_answered_and_does_not_return()
    {
        Wait(20);
        PressKey(Key.Back);
        Expect(Form);
        Assert.False(IsInGame);
        Tap("DECLINE");
        Until(() => IsInGame, 1);

        // Declining counts as an answer too, so the second launch must get through without the
        // form.
        Relaunch(() =>
        {
            Until(() => IsInGame, 10);
            ExpectNo(Form);
        });
    }

    [Fact]
    public void A_form_that_fails_is_logged_and_leaves_the_step_unfinished_until_the_consent_window_closes()
    {
        Sandbox.Consent.FormError = "The form is broken.";
        Until(() => Logged.Any(entry => entry is { Level: LogLevel.Error, Message: "The form is broken." }));
        Wait(3);

        // Three seconds after the error the step still holds the game; within three more it starts
        // anyway.
        Assert.True(UmpManager.I is { PopupLoaded: true, ConsentDone: false });
        Assert.False(IsInGame);
        Until(() => IsInGame, 3);
        ExpectNo(Form);
    }

    [Theory]
    [InlineData("offline")]
    [InlineData("broken form")]
    [InlineData("late status")]
    public void Trouble_with_consent_does_not_keep_the_player_out(string trouble)
    {
        Device.IsOnline = trouble != "offline";
        Sandbox.Consent.FormError = trouble == "broken form" ? "The form is broken." : null;
        Sandbox.Consent.Replies.Delay = trouble == "late status" ? 8 : 0;

        Until(() => IsInGame, 10);
        // Leaves time for a form that would turn up late, over the running game.
        Wait(20);

        ExpectNo(Form);
    }
}
