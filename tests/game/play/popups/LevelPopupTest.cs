using Marrowfen.Game.Common;

namespace Marrowfen.Game.Tests;

/// <summary>The base of a test of the popups around a level.</summary>
public abstract class LevelPopupTest : BoardTest
{
    protected IEnumerable<string> Sent => Sandbox.Analytics.Events.Select(sent => sent.Name);

    protected int Interstitials => Sandbox.Ads.Shown.Count(ad => ad.Format == AdFormat.Interstitial);

    /// <summary>Waits until this popup is the only one, and answers taps.</summary>
    /// <remarks>
    /// It may wait from the first frame of a launch. Behind the loading screen the accessor would make a screen stack of its own,
    /// without the shield and the screens that the main scene gives it, so the wait only looks for one.
    /// </remarks>
    protected T UntilOpen<T>() where T : GameState
    {
        Until(() => SceneInstance<StateManager>.Find() is { ShowingPopups: [T { CanvasGroup.Interactable: true }], IsShieldOn: false },
            what: typeof(T).Name);
        return (T)StateManager.I.TopPopup!;
    }

    protected StateTimeUp RunOutOfTime()
    {
        Until(() => Board.IsLive && !OpenPopups.Any());
        LevelClock.RemainTime = 0.01f;
        return UntilOpen<StateTimeUp>();
    }

    /// <summary>Refuses the continue of a level in which no star was earned.</summary>
    protected void GiveUp()
    {
        RunOutOfTime();
        Wait(2);
        Tap("No thanks");
    }

    protected void WatchVideo(string button)
    {
        Tap(button);
        WatchAd();
    }
}
