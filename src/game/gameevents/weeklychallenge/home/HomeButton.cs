/*
 * Picks which face the challenge wears on home: hidden, live bar, offline bar or a written note.
 * UpdateUi makes the choice, and the three Show...Ui methods each go through ShowParts, which sets
 * all the shared parts again, so nothing lingers from the face shown before. The numbers and the
 * fill belong to progressMono, to which the progress methods pass their data. Init has to run
 * before UpdateUi, because the unlock note reads the start level and ShowParts writes to the
 * button.
 */
using PVKGameEvent.DynamicReward;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The challenge's bar on home, or a note in its place that says why it cannot be played.</summary>
public sealed class HomeButton : Component
{
    private const string DefaultUnlockText = "UNLOCK AT<br>LEVEL {x}";

    public Element timerUiGroup = null!;
    public Element offlineIndicator = null!;
    public Element availableUiGroup = null!;
    public Element unavailableUiGroup = null!;
    public Element backGroundBoxUiGroup = null!;
    public Text textLevelToUnlock = null!;
    public string CustomTextLevelToUnlock = DefaultUnlockText;
    public Image backGroundBoxUI = null!;
    public Element? notUnlockedYetBorder;
    public UiProgressMono progressMono = null!;
    public ChallengeTimer timer = null!;

    private int _startLevel;
    private Button _button = null!;

    public UiProgressMono UiProgressMono => progressMono;

    /// <summary>
    /// An empty custom text falls back to the default. With a start level of 20 the default reads
    /// "UNLOCK AT", a line break, then "LEVEL 20".
    /// </summary>
    private string UnlockNote => (string.IsNullOrEmpty(CustomTextLevelToUnlock) ? DefaultUnlockText : CustomTextLevelToUnlock)
        .Replace("<br>", "\n").Replace("{x}", $"{_startLevel}");

    public void Init(int startLevel, Button button) => (_startLevel, _button) = (startLevel, button);

    public void UpdateUi(bool isConnected, bool isLevelAvailable, bool isDuringChallenge, bool isAnimationPending, CheckPointManager ladder)
    {
        // After its season the bar stays for as long as it has something to show.
        if (!isDuringChallenge && !(isLevelAvailable && isAnimationPending))
        {
            Hide();
            return;
        }

        Show();
        // The order decides which note wins. A locked player who is offline reads the connection
        // note rather than the unlock level, and a player who has claimed everything sees the
        // completed note even when offline.
        if (!isLevelAvailable)
            ShowUnavailableUi(isConnected ? UnlockNote : Constant.NoInternet);
        else if (ladder.IsComplete() && ladder.IsClaimAll())
            ShowUnavailableUi(Constant.EventCompleted);
        else if (isConnected)
            ShowAvailableUi();
        else
            ShowOfflineUi();
    }

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    public void ShowAvailableUi()
    {
        ShowParts(hasBar: true, isLive: true);
        progressMono.ChangeProgressUiColor(Color.White);
        progressMono.ShowDoubleCollect();
    }

    public void ShowOfflineUi()
    {
        ShowParts(hasBar: true, isLive: false);
        progressMono.ChangeProgressUiColor(Constant.HomeProgressUiOfflineColor);
        progressMono.HideDoubleCollect();
    }

    public void ShowUnavailableUi(string message)
    {
        ShowParts(hasBar: false, isLive: false);
        textLevelToUnlock.Value = message;
    }

    public void UpdateProgressDisplay(RewardData reward, Progress progress, Sprite? objectSprite) =>
        progressMono.Init(reward, progress, objectSprite);

    public void UpdateProgressAnimationData(Queue<RewardData> rewards, Queue<Progress> progresses) =>
        progressMono.SetupDataForAnimation(rewards, progresses);

    /// <summary>
    /// A timer whose own node is switched off is left alone, so it needs another call once the node
    /// is on. Stopping has no such condition.
    /// </summary>
    public void StartUpdateTimer()
    {
        if (timer.Node.Active)
            timer.StartUpdate();
    }

    public void StopUpdateTimer() => timer.StopUpdate();

    public void SetInteractable(bool value) => _button.Interactable = value;

    /// <summary>
    /// Live is (true, true), offline is (true, false) and a note is (false, false). The timer and
    /// the button follow isLive alone, so isLive must not be passed without hasBar.
    /// </summary>
    private void ShowParts(bool hasBar, bool isLive)
    {
        availableUiGroup.SetActive(hasBar);
        unavailableUiGroup.SetActive(!hasBar);
        backGroundBoxUiGroup.SetActive(hasBar);
        backGroundBoxUI.Enabled = hasBar;
        offlineIndicator.SetActive(hasBar && !isLive);
        timerUiGroup.SetActive(isLive);
        SetInteractable(isLive);
    }
}
