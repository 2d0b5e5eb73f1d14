/*
 * Checks how long boot may hold the player before the main scene: without limit while the consent
 * form is open, but for a bounded time when the form fails, the network is gone or the settings
 * service is silent.
 */
namespace Marrowfen.Game.Tests;

public sealed class BootTests : GameTest
{
    private static bool IsInMain => Scene.Name == MainScene.Name;

    [Fact]
    public void The_consent_form_holds_the_first_launch_until_it_is_answered()
    {
        Wait(20);
        Assert.False(IsInMain);

        Assert.True(AnswerConsent());
        Until("LEVEL 1");
    }

    [Fact]
    public void A_consent_form_that_fails_does_not_hold_the_start_for_ever()
    {
        Sandbox.Consent.FormError = "No form today.";
        Until(() => IsInMain, seconds: 10);
    }

    [Fact]
    public void Offline_the_game_starts_after_the_shortest_stay_on_its_built_in_settings()
    {
        Device.IsOnline = false;
        Wait(0.9f);
        Expect("MARROWFEN");

        // Still booting at 0.9 seconds and through by 1.4, so the shortest stay lies between them.
        Until(() => IsInMain, seconds: 0.5f);
        Assert.Equal(16, LevelManager.GetObjectCountByLevel(1));
    }

    [Fact]
    public void A_silent_settings_service_costs_a_bounded_wait_and_its_late_answer_still_counts()
    {
        // With consent already answered, only the settings can delay the start.
        Prefs.SetInt(SampleConsent.AnswerKey, 1);
        Sandbox.RemoteConfig.Serve("CoinToContinue", "250");
        Sandbox.RemoteConfig.Replies.IsSilent = true;
        Wait(4.5f);
        Assert.False(IsInMain);

        Until(() => IsInMain, seconds: 6);
        // The built-in value; the 250 served above replaces it once the answer arrives, even
        // during play.
        Assert.Equal(100, FirebaseRemoteConfigMgr.coinToContinue);

        Sandbox.RemoteConfig.Replies.IsSilent = false;
        Until(() => FirebaseRemoteConfigMgr.coinToContinue == 250);
    }
}
