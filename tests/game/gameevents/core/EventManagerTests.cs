/*
 * Tests the live event framework without the whole game: the manager, its events, their sounds and
 * their buy buttons. Events are added to the scene, remote texts are served, and what the events
 * and the store are told is gathered in order in the shared Heard list, which the tests compare as
 * a whole. An exact list thus also rules out calls that are repeated or out of turn.
 */
using PVKGameEvent;
using static PVKGameEvent.GameEventConstant;

namespace Marrowfen.Game.Tests.GameEvents;

public sealed class EventManagerTests : FrameworkTest
{
    /// <summary>
    /// Two entries are usable for the weekly event, b and a. The others are null, lack a key, have
    /// no text served, or have one that cannot be read; the second a is of another type.
    /// </summary>
    private const string Index = """
        {"events":[{"key":"b","type":"collectobject"},null,{"key":"damaged","type":"collectobject"},{"key":"absent","type":"collectobject"},
                   {"type":"collectobject"},{"key":"a","type":"collectobject"},{"key":"a","type":"tournamentV2"}]}
        """;

    [Fact]
    public void A_fetch_before_the_manager_reaches_each_event_with_its_readable_configurations()
    {
        // The text {} is readable and leaves b disabled, so b is still handed over; the 3 given
        // for loop makes its whole configuration unreadable.
        Serve(("GameEvent", Index), ("a", """{"enable":true}"""), ("b", "{}"), ("damaged", """{"loop":3}"""));
        GameEventManager.FetchConfig();
        GameEventsInstaller.Install(Scene.Root);
        var (weekly, pass) = (AddEvent(WEEKLY_CHALLENGE), AddEvent(MISSION_PASS));
        Step();

        Assert.Equal([("b", false), ("a", true)], weekly.Configs.Select(config => (config.Key, config.enable)));
        // The index names no event of this type, so the pass must not receive the weekly ones.
        Assert.Empty(pass.Configs);
    }

    [Fact]
    public void Events_hear_nothing_until_an_index_is_read_and_then_the_latest_home_entry_once()
    {
        Install();
        var weekly = AddEvent(WEEKLY_CHALLENGE);
        weekly.InHomeButton = weekly.Node.AddChild(new RectNode());
        Serve(("GameEvent", "{broken"), ("a", "{}"));
        GameEventManager.FetchConfig();
        // None of these can be delivered yet. Of the three, only the last home entry is told
        // later; the earlier entry and the start of play are dropped.
        Manager.OnEnterHome(0);
        Manager.OnPlayGame();
        Manager.OnEnterHome(1);
        Assert.Empty(Heard);
        Assert.True(weekly is { InHomeButton.Active: false, Rect.IgnoresLayout: true });

        Serve(("GameEvent", Index));
        GameEventManager.FetchConfig();
        // A second fetch must not tell the home entry again.
        GameEventManager.FetchConfig();
        Assert.Equal(["collectobject: home 1"], Heard);
        Assert.True(weekly is { InHomeButton.Active: true, Rect.IgnoresLayout: false });
    }

    [Fact]
    public void A_broken_event_does_not_stop_a_broadcast_and_a_message_reaches_only_its_event()
    {
        Install();
        // This event throws when play starts. The pass must hear of it all the same, and the
        // broken event must still get the message addressed to it.
        AddEvent(WEEKLY_CHALLENGE).IsBroken = true;
        AddEvent(MISSION_PASS);
        Serve(("GameEvent", Index));
        GameEventManager.FetchConfig();

        Manager.OnPlayGame();
        Manager.SendMessage(GameEventFunction.WeeklyChallenge.OnMatch, new() { ["screenPosition"] = 7 });

        Assert.Single(TakeExceptions());
        Assert.Equal(["missionpass: play", "collectobject: match 7"], Heard);
    }

    [Fact]
    public void Home_rewards_play_one_event_at_a_time_before_the_action()
    {
        Install();
        var (weekly, pass) = (AddEvent(WEEKLY_CHALLENGE), AddEvent(MISSION_PASS));
        weekly.HasHomeRewards = pass.HasHomeRewards = true;

        Manager.CheckRewardsOnButtonAtHome(() => Heard.Add("popups"));
        // The pass reports out of turn while the weekly event is still animating; this must
        // neither start the next animation nor run the action.
        pass.CompletedShowRewardsOnButtonAtHome();
        foreach (var finished in new[] { weekly, pass })
        {
            // Lowered before the event reports, as its rewards have then been shown. Only after
            // the last event's report may the popups follow.
            finished.HasHomeRewards = false;
            finished.CompletedShowRewardsOnButtonAtHome();
        }

        Assert.Equal(["collectobject: animates", "missionpass: animates", "popups"], Heard);
    }

    [Fact]
    public void A_loop_plays_once_at_a_time_and_starts_again_after_it_was_stopped()
    {
        Install();
        var player = new GameEventAudioManager(new([new("theme", "MusicBG1")]), autoDestroyAudioObject: true);
        player.PlaySound("theme", isLoop: true);
        // The loop is already playing, so this must not add a second effect.
        player.PlaySound("theme", isLoop: true);
        var first = Assert.Single(AudioSystem.Effects);

        player.StopSound("theme");
        player.PlaySound("theme", isLoop: true);
        // Stopping destroys the old effect, so the restart has to make a new one instead of
        // reviving it.
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, Assert.Single(AudioSystem.Effects));
    }

    [Fact]
    public void A_buy_button_that_wakes_before_the_store_gets_its_price_once_and_hears_of_its_purchase()
    {
        var buy = new GameEventIAPButton { Id = "Pass", PriceText = Art.Skin.Label(""), OnPurchaseSucceeded = () => Heard.Add("bought") };
        Scene.Add(Ui.Canvas("Offer", 0, Art.Skin.GreenButton("BUY").Attach(buy)));
        // Set only after the button has joined the scene, so the price must be asked for later,
        // and just once.
        GameEventIAPManager.Delegate = new GenerousStore(Heard);
        buy.Hidden().SetActive(true);
        Tap("BUY");

        Assert.Equal(["price of Pass", "bought"], Heard);
    }

    /// <summary>
    /// Answers at once: a purchase succeeds within the tap, and a price request is only noted,
    /// leaving the label empty.
    /// </summary>
    private sealed class GenerousStore(List<string> heard) : IGameEventIAPManager
    {
        public void UpdateLocalizationPrice(Text priceText, string purchaseID) => heard.Add($"price of {purchaseID}");

        public void PurchaseIAP(string purchaseID, Action onPurchaseSucceeded) => onPurchaseSucceeded();
    }
}
