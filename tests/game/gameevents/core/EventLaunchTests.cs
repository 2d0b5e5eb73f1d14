/*
 * Launches the game with the remote values arriving before or after the main scene, and expects
 * configured events and no logged error either way.
 */
using PVKGameEvent;

namespace Marrowfen.Game.Tests.GameEvents;

public sealed class EventLaunchTests : GameTest
{
    [Fact]
    public void Remote_values_that_come_before_the_main_scene_configure_the_events_without_an_error()
    {
        Prefs.SetInt("Sandbox_Consent", 1);
        Until(() => FirebaseRemoteConfigMgr.isFinish);
        // Proves the order under test: the values are in and no manager exists yet.
        Assert.Null(GameEventManager.I);
        Home();
        ExpectConfigured();
    }

    [Fact]
    public void So_do_values_that_come_after_it()
    {
        // Holds the answers back until home is reached, which the null configuration below
        // confirms.
        Sandbox.RemoteConfig.Replies.Delay = 20;
        Home();
        Assert.Null(GameEventManager.I!.Config);
        Until(() => FirebaseRemoteConfigMgr.isFinish);
        ExpectConfigured();
    }

    private void ExpectConfigured()
    {
        Assert.NotEmpty(GameEventManager.I!.Config!.events!);
        Assert.DoesNotContain(Logged, entry => entry.Level >= LogLevel.Error);
    }
}
