/*
 * Brings the event to life when the player enters home. EnterHome sets the event up, starts the
 * schedule and the widgets, announces the entry and last of all lets a waiting season switch
 * begin. It sets _inHomeScreen, which PlayGame clears, and only while that is set may a switch
 * start. Offer buttons are collected in a set and shown or hidden together, at once when added or
 * whenever the widgets start.
 */
using TimeServer;

namespace PVKGameEvent.WeeklyChallenge;

// Entering home, and the widgets that stand there and in the shop.
public sealed partial class WeeklyChallengeGameEvent
{
    private readonly HashSet<WeeklyChallengeOfferButtonGeneral> _offerButtons = [];
    private HomeButton? _homeButton;
    private DateTime? _eventEndTime;

    /// <summary>From entering home until the next level starts.</summary>
    private bool _inHomeScreen;

    public static event Action? NotifyEnterHome;

    public override void EnterHome(int inHomeCount)
    {
        InitIfNeeded();
        // SetupGameEvent leaves IsSetUp false while the server's time is unknown, so the next
        // entry home tries again.
        if (!IsSetUp)
        {
            SetupGameEvent();
            UpdateGameEvent();
        }

        _inHomeScreen = true;
        // IncreaseProgress has already handed the sum to homeRewardAnimator. The empty queue tells
        // PlayGame that a new run begins and its bonus must be chosen again.
        _scoreFromPreviousLevels.Clear();
        StartHomeWidgets();
        if (_isEnable)
            NotifyEnterHome?.Invoke();
        // A switch stops the timers and hides the offer buttons that StartHomeWidgets has just
        // started. In the other order they would run on until the rebuild.
        CheckAndHandleEndEvent();
        base.EnterHome(inHomeCount);
    }

    public override void RefreshInHomeButton()
    {
        base.RefreshInHomeButton();
        foreach (var entry in layoutElements)
            entry.IgnoresLayout = !_isEnable;
        panel.SetActive(_isEnable);
    }

    public void SetOfferButtonGeneral(WeeklyChallengeOfferButtonGeneral button)
    {
        _offerButtons.Add(button);
        // A button added while a switch is pending is left alone here; StartHomeWidgets updates it
        // after the rebuild if the event is enabled.
        if (_isEnable && !_pendingCheckToSwitchEvent)
            UpdateOfferButtons();
    }

    /// <summary>Writes the season's countdown, as in 3d 04h 05m.</summary>
    public void UpdateTimeLeft(Text text)
    {
        if (_appPause || _configInUse == null)
            return;
        // Comparing with null gives false, so a missing end date or a season that is not running
        // leads to the empty text, not to the out-of-time one.
        var left = IsDuringChallenge ? _configInUse.GetTimeSpanTillEndSeason() : null;
        if (TimeServerManager.CurrentDateTime >= _eventEndTime || left <= TimeSpan.Zero)
            text.Value = Constant.EventOutOfTime;
        else
            text.Value = left is { } span ? $"{span.Days}d {span.Hours:00}h {span.Minutes:00}m" : "";
    }

    private void StartHomeWidgets()
    {
        // The schedule is watched between seasons too, so that the next one begins while the player stays on home.
        if (_isEnable || dateTimeEventManager.GetEventCount() > 0)
            dateTimeEventManager.StartUpdate();
        if (!_isEnable)
            return;

        UpdateHomeButtonUi();
        UpdateRewardList();
        UpdateProgressAnimationData();
        UpdateOfferButtons();
        StartUpdateConnectionForUi();
        _homeButton?.StartUpdateTimer();
    }

    private void UpdateHomeButtonUi() =>
        _homeButton?.UpdateUi(IsOnline, IsLevelReached, IsDuringChallenge, homeRewardAnimator.IsAnimationPending, checkPointManager);

    private void UpdateOfferButtons()
    {
        var isOnOffer = GetCurrentLevelUsingWeeklyChallenge() >= ConfigData.StartOfferLevel && IsDuringChallenge;
        foreach (var button in _offerButtons)
        {
            // The template depends on ThemeIndex, so it is chosen here, when the button is first
            // updated, and not when it is added.
            if (!button.Initialized)
                button.Init(button.GetButtonType() == OfferButtonType.InHome ? OfferButton : ShopButton);
            if (isOnOffer)
                button.WeeklyChallengeCallShow();
            else
                button.WeeklyChallengeCallHide();
        }
    }
}
