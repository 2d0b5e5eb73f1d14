/*
 * Tests the sandbox's remote settings and its web backend, each online and then with the device
 * offline. Both answer through tasks, which Await brings to an end before the result is checked.
 */
namespace Marrowfen.Game.Tests;

public sealed class RemoteAndWebTests : EngineTest
{
    private static readonly Dictionary<string, object> Defaults = new() { ["Speed"] = 1.5f, ["Music"] = true };

    [Fact]
    public void Fetched_settings_replace_the_defaults_and_serve_a_launch_that_is_offline()
    {
        var remote = Sandbox.RemoteConfig;
        remote.SetDefaults(Defaults);
        Play("remote Speed 2,5");
        // A value that was set remotely is not served until it is fetched and activated.
        Assert.Equal(1.5, remote.GetNumber("Speed"));
        Await(remote.FetchAndActivate());
        // With its decimal comma 2,5 is refused as a number, not read as 25 and not replaced by
        // the default 1.5.
        Assert.Throws<FormatException>(() => remote.GetNumber("Speed"));
        Assert.Throws<FormatException>(() => remote.GetInteger("Unknown"));

        Device.IsOnline = false;
        Relaunch(() =>
        {
            Sandbox.RemoteConfig.SetDefaults(Defaults);
            // The failed fetch leaves the values activated in the earlier launch in place; Music,
            // which was not sent, still comes from the defaults.
            Assert.Throws<IOException>(() => Await(Sandbox.RemoteConfig.FetchAndActivate()));
            Assert.Equal(("2,5", true), (Sandbox.RemoteConfig.GetText("Speed"), Sandbox.RemoteConfig.GetBool("Music")));
        });
    }

    [Fact]
    public void A_web_request_is_answered_by_the_backend_whatever_its_host()
    {
        var asked = VirtualClock.GetUtcNow();
        Assert.Equal(asked.ToString("r"), Await(Sandbox.Http.Get("https://time.marrowfen.example/")).Header("date"));

        const string TokenUrl = "https://ids.marrowfen.example/generate-token", Body = """{"email":"a@example.com"}""";
        var anonymous = Await(Sandbox.Http.Post(TokenUrl, Body));
        var token = Await(Await(Services.Get<IAccounts>().SignInAnonymously()).GetIdToken(false));
        var headers = new Dictionary<string, string> { ["Authorization"] = $"Bearer {token}" };

        // Signed in, the caller passes, but a guest owns no address to be given a token for.
        var signedIn = Await(Sandbox.Http.Post(TokenUrl, Body, headers));
        Assert.Equal((401, 403), (anonymous.Status, signedIn.Status));

        Device.IsOnline = false;
        // Being offline shows in the response, not as an exception.
        Assert.True(Await(Sandbox.Http.Get("https://time.marrowfen.example/")).IsConnectionError);
    }
}
