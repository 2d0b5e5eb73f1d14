using ZEdidaruvo.Ads;

/// <summary>Warns the player a few seconds before an ad break may interrupt the level. The level owns the timers and the break.</summary>
public sealed class AdBreakCountDown : Component
{
    private const float TickSeconds = 0.5f;
    private const float WarningSeconds = 5;
    private const float SlideSeconds = 1;

    public Text text = null!;
    public RectNode transform = null!;
    public RectNode transformHide = null!;
    public RectNode transformShow = null!;

    private float delta;
    private bool countdowning;
    private float timeToCheck;

    private static bool CanBreak => GameManager.I.BasicCheckCanShowInterWhenMatch();

    private static float SecondsToBreak => Math.Max(
        FirebaseRemoteConfigMgr.timeBetween2IntersGeneral - StateManager.I.IntersGeneralTimeCounter,
        FirebaseRemoteConfigMgr.timeBetween2IntersGameplay - GameManager.I.IntersTimeCounter);

    public void ResetAll(bool anim)
    {
        (delta, countdowning) = (0, false);
        SlideTo(transformHide, anim);
    }

    /// <summary><paramref name="y"/> counts from the middle of the screen.</summary>
    public void UpdateY(float y)
    {
        foreach (var rect in new[] { transform, transformHide, transformShow })
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
        SlideTo(transformHide, anim: false);
    }

    // The time keeps adding up while no break is possible, so a countdown that was held up jumps ahead.
    protected override void Update()
    {
        timeToCheck += Time.Delta;
        if (timeToCheck < TickSeconds || AdsManager.I.IsAdsRemoved() || !CanBreak)
            return;
        if (countdowning)
            CountDown(timeToCheck);
        else if (SecondsToBreak <= WarningSeconds && Device.IsOnline)
            StartCountdown();
        timeToCheck = 0;
    }

    private void StartCountdown()
    {
        Log.Info("start countdown");
        (delta, countdowning) = (SecondsToBreak, true);
        // Written at once, or the banner would slide in with the last break's words.
        CountDown(0);
        SlideTo(transformShow, anim: true);
    }

    private void CountDown(float seconds)
    {
        delta = Math.Max(0, delta - seconds);
        text.Value = delta > 0 ? $"Ad will appear in {(int)delta}s" : "Take a break";
    }

    private void SlideTo(RectNode place, bool anim)
    {
        transform.KillTweens();
        if (anim)
            transform.MoveAnchoredTo(place.AnchoredPosition, SlideSeconds);
        else
            transform.AnchoredPosition = place.AnchoredPosition;
    }
}
