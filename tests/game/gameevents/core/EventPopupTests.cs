/*
 * Checks how an event's popups are shown, hidden, kept and destroyed. Owner installs the framework
 * and returns the event that shows templates built by Popup; hides of that event and the manager's
 * HideGameEventPopup both land in Heard, so their order can be compared. A popup is presented a
 * frame after Show, which is why tests step before they look.
 */
using PVKGameEvent;

namespace Marrowfen.Game.Tests.GameEvents;

public sealed class EventPopupTests : FrameworkTest
{
    [Fact]
    public void Hiding_takes_the_newest_popup_first_and_reports_when_none_is_left()
    {
        var owner = Owner();
        var (older, newer) = (owner.Show(Popup(isKept: false))!, owner.Show(Popup(isKept: false))!);
        Step();

        owner.HidePopup();
        Assert.Equal((true, false), (older.IsPresenting, newer.IsPresenting));
        owner.HideAllPopups();
        // Nothing is open by now, so this adds another "none open" and no third hide.
        owner.HidePopup();
        Assert.Equal(["missionpass: hide", "missionpass: hide", "none open", "none open"], Heard);

        // A popup that is not kept outlives its hiding for a while: it still exists after 0.9 s
        // and is gone by 1.1 s.
        Wait(0.9f);
        Assert.False(newer.IsDestroyed);
        Wait(0.2f);
        Assert.True(older.IsDestroyed && newer.IsDestroyed);
    }

    [Fact]
    public void A_kept_popup_that_is_shown_again_before_it_was_put_away_stays()
    {
        var (owner, template) = (Owner(), Popup(isKept: true));
        var popup = owner.Show(template)!;
        Step();
        popup.Hide();
        // Half a second falls before the hidden popup is put away. Showing it again must cancel
        // that, and the full second below would reveal a put-away still pending.
        Wait(0.5f);

        Assert.Same(popup, owner.Show(template));
        Wait(1);
        Assert.True(popup is { IsPresenting: true, Node.Active: true });
    }

    [Fact]
    public void A_popup_that_loads_first_is_shown_when_ready_unless_it_was_hidden_meanwhile()
    {
        var owner = Owner();
        var (waiting, abandoned) = (owner.Show(Popup(isKept: true))!, owner.Show(Popup(isKept: true))!);
        // Cleared before a frame passes, since an initialized popup would be presented on the next
        // one.
        waiting.initialized = abandoned.initialized = false;
        Wait(1);
        Assert.False(waiting.IsPresenting);

        owner.HidePopup(abandoned);
        waiting.initialized = abandoned.initialized = true;
        Step();
        Assert.Equal((true, false), (waiting.IsPresenting, abandoned.IsPresenting));
    }

    [Fact]
    public void The_back_key_hides_the_popup_in_front_and_does_not_reach_the_screen_behind()
    {
        var owner = Owner();
        var (behind, inFront) = (owner.Show(Popup(isKept: false))!, owner.Show(Popup(isKept: false))!);
        Step();

        PressKey(Key.Back);
        Assert.Equal((true, false, false), (behind.IsPresenting, inFront.IsPresenting, Input.BackPressed));
    }

    private RecordingEvent Owner()
    {
        Install();
        GameEventPopupManager.I!.HideGameEventPopup += () => Heard.Add("none open");
        return AddEvent(GameEventConstant.MISSION_PASS);
    }

    private static Template Popup(bool isKept) => new("Popup", () => Ui.TapArea().Attach(new PlainPopup(isKept)));

    private sealed class PlainPopup(bool isKept) : GameEventPopup
    {
        public override bool AutoDestroyAfterUse() => !isKept;
    }
}
