/*
 * Checks the clock that takes its time from the Date header of web answers. One test plays a
 * simulated clock, one scripts the answers of the HTTP sandbox, and one switches the network off
 * and on to follow the connectivity listeners.
 */
using TimeServer;

namespace Marrowfen.Game.Tests.GameEvents;

public sealed class NetworkClockTests : EngineTest
{
    [Fact]
    public void It_follows_real_time_in_the_local_zone_and_not_the_device_clock()
    {
        Play("clock 2026-06-10T12:00:00+07:00");
        Scene.Add(Node.Of<TimeServerManager>());
        Assert.Equal(DateTime.MinValue, TimeServerManager.CurrentDateTime);
        Until(TimeServerManager.CheckInitialized);

        // Neither stopped game time nor a device clock moved by three days may count; the ten
        // seconds waited must.
        Time.Scale = 0;
        VirtualClock.Advance(TimeSpan.FromDays(3));
        Wait(10);
        Assert.Equal(new DateTime(2026, 6, 10, 12, 0, 10), TimeServerManager.CurrentDateTime, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void It_tries_each_source_then_pauses_and_accepts_a_date_on_an_error_page()
    {
        // The first three answers fail: no connection, a zone written as +0000, and an empty date.
        // The fourth has status 503 but a valid GMT date, which is enough.
        var answers = new Queue<HttpAnswer>(
        [
            HttpAnswer.NoConnection("down"),
            Dated(200, "Tue, 15 Nov 1994 08:12:31 +0000"),
            Dated(200, ""),
            Dated(503, "Tue, 15 Nov 1994 08:12:31 GMT"),
        ]);
        var asked = new List<string>();
        Sandbox.Http.Asked += call => asked.Add(call.Url);
        Sandbox.Http.Script = _ => answers.Dequeue();
        bool? heard = null;
        TimeServerManager.WaitUntilInitialized(isKnown => heard = isKnown, timeOut: 5);

        // Within 29 s each address is asked once, and the 5 s timeout has reported false. The next
        // request starts again at the first address.
        Wait(29);
        Assert.Equal(AppSettings.Current.timeServerUrls, asked);
        Assert.False(heard);

        Until(TimeServerManager.CheckInitialized, seconds: 5);
        Assert.Equal(asked[0], asked[3]);
        Assert.Equal(new DateTime(1994, 11, 15, 8, 12, 31), TimeServerManager.CurrentDateTime);
    }

    [Fact]
    public void Listeners_hear_each_change_of_reachability_while_their_owner_lives()
    {
        var owner = Scene.Add(new Node());
        var heard = new List<bool>();
        TimeServerManager.AddListenerOnConnectivityChanged(owner, () => heard.Add(TimeServerManager.CheckInternetConnection()));
        Play("wait 2\nnet off\nwait 3\nnet on\nwait 2");
        // With its owner gone, the listener must miss the last loss of connection.
        owner.Destroy();
        Play("net off\nwait 2");

        Assert.Equal([false, true], heard);
    }

    private static HttpAnswer Dated(int status, string date) => new(status, "", new Dictionary<string, string> { ["Date"] = date });
}
