/*
 * Walks through the settings popup: sound and vibration switches, the support ID, the privacy
 * page, rating and the platform leaderboard. OpenSettings brings each screen test to the open
 * popup, and Host, Haptics and Sandbox record what reached the device or the services. Two tests
 * relaunch the game to see which choices were stored.
 */
namespace Marrowfen.Game.Tests;

public sealed class SettingsTests : GameTest
{
    [Fact]
    public void Sound_and_vibration_stay_off_in_the_next_launch()
    {
        OpenSettings();
        Tap("Setting/Sound");
        Tap("Setting/Vibrate");
        Relaunch(() =>
        {
            OpenSettings();
            // Opening settings takes a tap that would normally click and vibrate, so silence here
            // proves that both switches were restored from storage.
            Assert.Empty(Host.Sounds);
            Assert.Empty(Haptics.Recent);

            Tap("Setting/Vibrate");
            // Switching vibration back on gives exactly one light impact, at once.
            Assert.Equal([Haptic.LightImpact], Haptics.Recent);
        });
    }

    [Fact]
    public void The_support_id_is_copied_even_when_it_cannot_be_fetched_and_is_found_later()
    {
        Device.IsOnline = false;
        OpenSettings();
        Expect("Connecting...");
        Tap("UserId");
        Until("COPIED!");
        // Even a failed lookup copies a text, with "not found" in place of both IDs, so the player
        // has something to send to support.
        Assert.Equal("User ID: not found, Auth ID: not found", Host.Clipboard);

        Device.IsOnline = true;
        // The second tap looks the ID up again now that the device is online; the earlier failure
        // is not remembered.
        Tap("UserId");
        Until("Tap to copy");
        Assert.StartsWith("User ID: instance-", Host.Clipboard);
    }

    [Fact]
    public void The_privacy_page_opens_a_prepared_mail_and_the_back_key_closes_the_page_alone()
    {
        OpenSettings();
        Tap("PRIVACY");
        Tap("Write to us");
        Until(() => Host.Links.Count == 1);
        Assert.StartsWith(
            "mailto:privacy@marrowfen.example?subject=Marrowfen%20-%20Privacy%20Policy%20Question&body=%0A%0A%0A%0A%0AApp%20name",
            Host.Links[0]);

        PressKey(Key.Back);
        Wait(1);
        ExpectNo("Write to us");
        // The button lies in the settings popup, so reaching it shows that the back key closed the
        // privacy page and nothing beneath.
        Tap("RATE US");
        Assert.Equal(("https://store.marrowfen.example/apps/com.marrowfen.game", true), (Host.Links[^1], RatingCotroller.isRated()));
    }

    [Fact]
    public void The_platform_leaderboard_signs_in_at_the_first_tap_and_keeps_the_best_level()
    {
        OpenSettings();
        Tap("SCORES");
        Until(GameData.IsLoginedLB);
        // The first tap only signs in; the board needs the second tap below.
        ExpectNo("HIGHEST LEVEL");

        GooglePlayerServiceMgr.PostTotalLevel(12);
        // A lower level posted later must not replace the best one, so the board still shows 12.
        GooglePlayerServiceMgr.PostTotalLevel(3);
        Tap("SCORES");
        Until("HIGHEST LEVEL");
        Expect("12");
        Relaunch(() =>
        {
            Sandbox.GameServices.RefusesSignIn = true;
            // The stored login is checked again in the next launch, and a refused sign-in clears
            // it.
            Until(() => !GameData.IsLoginedLB());
        });
    }

    [Fact]
    public void Signing_in_spares_one_return_from_the_background_its_ad()
    {
        StateSetting.DontShowAds();
        // The request is used up by the first check: that one answers false, the next true again.
        Assert.Equal([false, true], [StateSetting.CheckShowAds(), StateSetting.CheckShowAds()]);
    }

    private void OpenSettings()
    {
        Home();
        Tap("Settings");
        Wait(0.5f);
    }
}
