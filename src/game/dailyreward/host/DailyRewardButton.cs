using TimeServer;

namespace RedeRirov.DailyReward;

/// <summary>The daily reward's button on home: decides when the feature shows and when it opens by itself, and counts down.</summary>
public class DailyRewardButton : Component
{
    private const float AutoShowPatience = 1;
    private const float NoticeSeconds = 2;

    public static Action? OnClick;
    public static Action<bool>? OnSetActive;
    public static Func<bool>? IsActive;
    public static Action<Vector3>? OnSetPosition;
    public static Action? OnUpdateTimer;

    public Button _button = null!;
    public Text _textTimer = null!;

    /// <summary>Shown while a claim is possible.</summary>
    public Element _lightEffect = null!;

    public float timer = 1;
    public float timePerUpdate = 1;

    private static bool IsOffered =>
        GameData.GetCurrentLevel() != 0 && DailyRewardConfig.HasValidConfig() && StateDailyReward.IsCountBiggerThan2();

    private bool IsDueToOpen => IsButtonActive()
        && DailyRewardUtilities.IsAbleToShowDailyReward()
        && TimeFromEventHelper.MeetConditionToExecuteNextEvent(StateDailyReward.KeyUserDataDailyRewardAutoShow)
        && IsOffered
        && TimeServerManager.CheckInitialized();

    /// <summary>Not left to waking: a hidden button is not awake, and <see cref="OnSetActive"/> must be able to show it.</summary>
    public void PublishHooks()
    {
        (OnSetActive, IsActive, OnSetPosition) = (SetActiveButton, IsButtonActive, SetPosition);
        OnUpdateTimer = () =>
        {
            timer = 0;
            UpdateTimeLeft();
        };
    }

    /// <summary>For home to run at each entry. A button that shows stays for the rest of the launch.</summary>
    public IEnumerator<Wait> C_CheckAvailable()
    {
        if (IsButtonActive())
            yield break;
        while (!FirebaseRemoteConfigMgr.isFinish)
            yield return Wait.Frame;
        CheckAvailable();
    }

    public void CheckAvailable()
    {
        DailyRewardConfig.LoadFromRemoteConfig(FirebaseRemoteConfigMgr.dailyReward);
        SetActiveButton(IsOffered);
    }

    /// <summary>Opens the popup when it is due, and answers whether it did.</summary>
    public bool CheckAutoShow()
    {
        if (!IsDueToOpen)
            return false;

        StateDailyReward.ShouldShowWithoutAnim = true;
        StateManager.I.LoadPopup(StateDailyReward.Name);
        StateDailyReward.ShouldShowWithoutAnim = false;
        return true;
    }

    /// <summary>Gives the remote values a moment to arrive, then answers whether the caller should open the popup.</summary>
    public IEnumerator<Wait> CheckAutoShow(Action<bool>? callback)
    {
        var start = Time.GameTime;
        while (!(FirebaseRemoteConfigMgr.isFinish && IsButtonActive()) && Time.GameTime - start <= AutoShowPatience)
            yield return Wait.Frame;

        // A player who has started a level meanwhile is not interrupted.
        callback?.Invoke(IsDueToOpen && StateManager.I?.StateHome.IsHomeFree() == true);
    }

    public void SetPosition(Vector3 position) => Rect.AnchoredPosition = position.XY();

    public virtual bool IsButtonActive() => Node.Active;

    public virtual void SetActiveButton(bool isActive) => Node.Active = isActive;

    public virtual void OnClicked()
    {
        if (TimeServerManager.CheckInitialized())
        {
            Log.Info($"Network time: {TimeServerManager.CurrentDateTime}");
            StateManager.I.LoadPopup(StateDailyReward.Name);
            return;
        }

        RestorePanel.I.Show(RestorePanel.NoInternet);
        After(NoticeSeconds, RestorePanel.I.InstantHide);
    }

    public virtual void UpdateTimeLeft()
    {
        var remaining = DailyRewardUtilities.GetRemainingTimeToGetNextDailyReward();
        _lightEffect.SetActive(remaining <= 0);
        DailyRewardUtilities.FormatTextTimer(_textTimer, remaining);
    }

    // The button wakes inside the call that first shows it, so that the test for opening by itself already runs on network time.
    protected override void Awake()
    {
        Run(SwitchToNetworkClock());
        _button.Clicked += OnClicked;
        UpdateTimeLeft();
    }

    protected override void Update()
    {
        if ((timer -= Time.Delta) > 0)
            return;
        timer = timePerUpdate;
        UpdateTimeLeft();
        DailyRewardManager.OnUpdate?.Invoke();
    }

    private static IEnumerator<Wait> SwitchToNetworkClock()
    {
        while (!TimeServerManager.CheckInitialized() || !TimeServerManager.CheckInternetConnection())
            yield return Wait.Frame;
        TimeFromEventHelper.GetCurrentDateTime = () => TimeServerManager.CurrentDateTime;
    }
}
