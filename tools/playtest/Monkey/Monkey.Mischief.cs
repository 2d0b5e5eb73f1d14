/*
 * Disturbs the world around the game while the monkey plays, and settles it again. Misbehave
 * changes one random setting of the network, the sandbox services or the window, and the changes
 * pile up until Behave resets them, all but the window size. GoHome calls Behave only once the way
 * home is found. Leave sends the game to the background for a random time.
 */
namespace Marrowfen.Playtest;

public sealed partial class Monkey
{
    private const float Hour = 3600;

    /// <summary>
    /// Repeats are weights: of the 14 entries five are 1 s, and two are 25 hours, which is long
    /// enough to cross a midnight.
    /// </summary>
    private static readonly float[] SecondsAway = [1, 1, 1, 1, 1, 40, 40, 40, 600, 600, 3 * Hour, 25 * Hour, 25 * Hour, 8 * 24 * Hour];
    private static readonly float[] AnswerDelays = [0, 0, 0.3f, 2, 8];
    private static readonly (int Width, int Height)[] WindowSizes = [(540, 960), (768, 1024), (450, 1000)];

    /// <summary>
    /// Filled in the constructor, before any mischief, so that Behave can put back the thread on
    /// which each service answered at first.
    /// </summary>
    private readonly Dictionary<string, bool> _usualThreads;

    private SandboxServices Sandbox => _driver.Sandbox;

    private (string Name, ReplyQueue Replies)[] Services =>
    [
        ("cloud", Sandbox.Cloud.Replies), ("web", Sandbox.Http.Replies), ("store", Sandbox.Store.Replies),
        ("sign-in", Sandbox.Facebook.Replies), ("mediation", Sandbox.Ads.Mediation.Replies), ("AdMob", Sandbox.Ads.AdMob.Replies),
    ];

    /// <summary>Changes one thing about the outside world. Each is well more often than not, or little of the game would open.</summary>
    private void Misbehave()
    {
        switch (_random.Next(12))
        {
            case < 3:
                Device.IsOnline = !OneIn(4);
                Note(Device.IsOnline ? "net on" : "net off");
                break;
            case < 5:
                Sandbox.Store.Mode = AnyOf(Enum.GetValues<StoreMode>());
                Note($"store {Sandbox.Store.Mode}");
                break;
            case < 7:
                Sandbox.Ads.Mode = OneIn(2) ? AdsMode.Ok : AnyOf(Enum.GetValues<AdsMode>());
                Sandbox.Ads.RewardLag = OneIn(4) ? AnyOf(AnswerDelays) : null;
                Note($"ads {Sandbox.Ads.Mode}, reward lag {Sandbox.Ads.RewardLag ?? 0} s");
                break;
            // A service that usually answers on another thread keeps doing so; the others do in
            // half of the draws.
            case < 10:
                // Some services call back on a thread of their own, and the game must bring each answer to the main thread.
                var (name, replies) = AnyOf(Services);
                (replies.Delay, replies.OnOtherThread) = (AnyOf(AnswerDelays), _usualThreads[name] || OneIn(2));
                Note($"{name} answers after {replies.Delay} s{(replies.OnOtherThread ? " on another thread" : "")}");
                break;
            case < 11:
                // The refusals draw from a generator of their own, so the number of cloud requests
                // does not shift the monkey's later moves.
                var refusals = OneIn(3) ? new Random(_random.Next()) : null;
                Sandbox.Cloud.Refuses = _ => refusals?.Next(3) == 0;
                Note(refusals is null ? "cloud accepts" : "cloud refuses at times");
                break;
            default:
                var (width, height) = AnyOf(WindowSizes);
                Screen.FitTo(width, height);
                Note($"window {width}x{height}");
                break;
        }
    }

    private void Behave()
    {
        Device.IsOnline = true;
        (Sandbox.Store.Mode, Sandbox.Ads.Mode, Sandbox.Ads.RewardLag, Sandbox.Cloud.Refuses) = (StoreMode.Ask, AdsMode.Ok, null, null);
        foreach (var (name, replies) in Services)
            (replies.Delay, replies.OnOtherThread) = (0, _usualThreads[name]);
    }

    /// <summary>Goes to the background, at times until just before midnight, so that the day changes under an open screen.</summary>
    private void Leave()
    {
        var untilMidnight = (float)(TimeSpan.FromDays(1) - _driver.VirtualClock.GetLocalNow().TimeOfDay).TotalSeconds;
        // At 23:50 local time 600 s are left, so one stay in ten lasts 591 to 600 s; the lower
        // bound of 1 s matters only in the last seconds of a day.
        var seconds = OneIn(10) ? Math.Max(1, untilMidnight - _random.Next(10)) : AnyOf(SecondsAway);
        Note($"background {seconds:0}");
        _driver.Background(seconds);
    }
}
