/*
 * Tests the stack of popups over home and the switching between full-screen states. The
 * constructor registers four popup templates that build Probe, a popup that counts its entries and
 * back presses, and only then goes home. Tests open popups through Open, which waits out the
 * transition, and close them by key, by button or through StateManager. Several cases act in the
 * middle of a transition, so where the waits stand matters.
 */
using Marrowfen.Art;

namespace Marrowfen.Game.Tests;

public sealed class ScreenStackTests : GameTest
{
    private const float Transition = 0.5f;

    public ScreenStackTests()
    {
        foreach (var name in (string[])["A", "B", "C", "Pooled"])
        {
            // The dialog's close action is the probe's OnKeyBack, so the Close button and the back
            // key take the same path. Only "Pooled" is marked for reuse.
            UIManager.AddTemplate(name, () => ScreenTemplate.Popup<Probe>(probe => Skin.Dialog($"POPUP {name}", probe.OnKeyBack))
                .Set(probe => probe.IsPool = name == "Pooled"));
        }

        Home();
    }

    private static StateManager Stack => StateManager.I;

    private static IEnumerable<string> Showing => Stack.ShowingPopups.Select(popup => popup.ScreenName);

    [Fact]
    public void The_back_key_closes_the_top_popup_once_and_reaches_home_only_when_none_is_left()
    {
        Open("A");
        var top = Open("B");
        // "A" is already open beneath "B", so this request adds no second copy and does not
        // reorder the stack.
        Open("A");
        Assert.Equal(["A", "B"], Showing);

        PressKey(Key.Back);
        // The second press arrives while "B" is still closing. It must neither reach "B" again nor
        // fall through to "A".
        PressKey(Key.Back);
        Wait(Transition);
        Assert.Equal(["A"], Showing);
        Assert.Equal(1, top.BackPresses);

        PressKey(Key.Back);
        Wait(Transition);
        Assert.Equal(0, Host.MovesToBackground);
        // Home is alone now, so this press sends the game to the background and logs the exit
        // once.
        PressKey(Key.Back);
        Assert.Equal(1, Host.MovesToBackground);
        Assert.Single(Sandbox.Analytics.Named("user_exit_game"));
    }

    [Fact]
    public void A_copy_of_a_template_is_discarded_unless_it_was_looked_up_or_is_pooled()
    {
        var plain = OpenAndClose("A");
        Assert.True(plain.IsDestroyed);
        // Closing normally destroys the copy. A pooled one comes back as the same object, and so
        // does "B" once FindPopupByName has handed it out, since the caller may still hold it.
        Assert.Same(OpenAndClose("Pooled"), OpenAndClose("Pooled"));
        Assert.Same(OpenAndClose("B", lookUp: true), Open("B"));
        Assert.True(CanTap("B(Clone)/Close"));

        Probe OpenAndClose(string name, bool lookUp = false)
        {
            var popup = Open(name);
            if (lookUp)
                Assert.Same(popup, Stack.FindPopupByName<Probe>(name));
            Tap("Close");
            Wait(Transition + 1);
            ExpectNo($"POPUP {name}");
            return popup;
        }
    }

    [Fact]
    public void Closing_all_frees_home_and_spares_a_popup_that_is_opened_again_meanwhile()
    {
        var lowest = Open("A");
        Open("B");
        Open("C");
        Stack.ForceExitPopupAll();
        // Checked before any wait: the forced exit switches the canvas off at once, not at the end
        // of the fade.
        Assert.False(lowest.Canvas.Enabled);
        Wait(Transition);
        Assert.Empty(Showing);
        Assert.True(CanTap("Settings"));

        Open("C");
        // "C" is reopened while its closing still runs. Open then waits a full transition, so a
        // late end of that closing would have hidden the popup by the time it is checked.
        Stack.ExitPopUpAll();
        Open("C");
        Expect("POPUP C");
    }

    [Fact]
    public void A_long_chain_of_popups_that_replace_each_other_stays_in_its_layer()
    {
        Open("A");
        for (var link = 0; link < 30; link++)
        {
            // The next popup opens while the last is still fading. If each took a sort order above
            // its predecessor without ever coming down, 30 replacements could climb into the event
            // popups' range.
            Stack.ExitPopUp();
            Open(link % 2 == 0 ? "B" : "A");
        }

        Assert.InRange(Assert.Single(Stack.ShowingPopups).Canvas.SortOrder!.Value, SortOrders.Popups, SortOrders.EventPopups - 1);
    }

    [Fact]
    public void A_missing_popup_or_a_close_too_many_leaves_home_free()
    {
        // No template has this name. Home must stay tappable, so the failed request may not leave
        // a shield or a half-open popup behind.
        Stack.LoadPopup("Nowhere");
        Assert.True(CanTap("Settings"));
        Stack.ExitPopUp();
        Assert.True(CanTap("Settings"));
    }

    [Fact]
    public void A_state_switch_is_shielded_and_ignores_a_second_request()
    {
        var other = Scene.Add(ScreenTemplate.FullScreen<Probe>(_ => Skin.Title("ELSEWHERE")).Named("Other"));
        // LoadState is given only a name, so the new screen has to be among the states before it
        // is requested.
        Stack.states.Add(other);

        Stack.LoadState("Other");
        Stack.LoadState("Other");
        // The current state is still Home until the transition ends; the shield blocks input
        // meanwhile. One entry afterwards shows that the second request was dropped and not
        // queued.
        Assert.Equal((true, true, "Home"), (Stack.IsBusy, Stack.IsShieldOn, Stack.CurrentStateName()));
        Wait(Transition);
        Assert.Equal((false, "Other", 1), (Stack.IsShieldOn, Stack.CurrentStateName(), other.Entries));
        ExpectNo("LEVEL 1");

        Stack.LoadState("Home");
        Home();
        Assert.Equal((1, 1f), (Stack.StateHome.count, Stack.StateHome.CanvasGroup.Alpha));
    }

    [Fact]
    public void The_general_interstitial_timer_counts_game_time()
    {
        Stack.ResetInterGeneralTimerCounter();
        Time.Scale = 10;
        // At tenfold speed 2.9 seconds are 29 seconds of game time, and the further 0.2 make 31.
        // The interstitial becomes due between the two.
        Wait(2.9f);
        Assert.False(Stack.CanShowInterGeneral());
        Wait(0.2f);
        Assert.True(Stack.CanShowInterGeneral());
    }

    private Probe Open(string name)
    {
        Stack.LoadPopup(name);
        Wait(Transition);
        // Returns whatever is on top, which is the named popup only if the request really opened
        // it.
        return (Probe)Stack.TopPopup!;
    }

    private sealed class Probe : FadingPopup
    {
        public int Entries { get; private set; }
        public int BackPresses { get; private set; }

        public override void OnEnter(bool isAnim)
        {
            Entries++;
            base.OnEnter(isAnim);
        }

        public override void OnKeyBack()
        {
            BackPresses++;
            StateManager.I.ExitPopUp();
        }
    }
}
