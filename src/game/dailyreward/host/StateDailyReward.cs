using PvkSDK.PostBidSDK;

namespace RedeRirov.DailyReward;

/// <summary>The daily reward's popup. It lives in the main scene, and so it is what counts the game's launches.</summary>
public sealed class StateDailyReward : GameState
{
    public const string Name = "StateDailyReward";

    /// <summary>When the popup last opened. Any opening uses up the day's automatic one.</summary>
    public const string KeyUserDataDailyRewardAutoShow = "DailyRewardAutoShow";

    private const int MostCountedLaunches = 10;
    private const float CloseGuardSeconds = 0.1f;

    private static readonly PrefInt Launches = new("OpenGame");

    public static bool ShouldShowWithoutAnim;

    public Button btnClose = null!;
    public bool IsHide;

    public static int GetCountOpenGame() => Launches.Get();

    /// <summary>From the second launch on.</summary>
    public static bool IsCountBiggerThan2() => GetCountOpenGame() >= 2;

    public static void IncreaseCount()
    {
        if (GetCountOpenGame() < MostCountedLaunches)
            Launches.Add(1);
    }

    public override void OnEnter(bool isAnim)
    {
        IsExited = false;
        TimeFromEventHelper.OnEventExecute(KeyUserDataDailyRewardAutoShow);
        Canvas.Enabled = true;
        ShowOpaque();
        if (!ShouldShowWithoutAnim)
            CanvasGroup.Set(group => group.Alpha = 0).FadeTo(1, durationIn);
        AudioSystem.playEffect("Game Bonus_2_Points");
        if (isAnim)
            GrowPanel();
        else
            EnterPanel(isAnim: false);

        ShouldShowWithoutAnim = false;
        DailyRewardManager.OnShow?.Invoke();
    }

    public override void OnExit(bool isAnim)
    {
        IsExited = true;
        FadeOut();
        base.OnExit(isAnim);
        DailyRewardManager.OnHide?.Invoke();
    }

    public void Hide()
    {
        if (!IsHide)
            Run(CloseOnceOnTop());
    }

    protected override void Awake()
    {
        DailyRewardManager.OnCloseClick = Hide;
        btnClose.Clicked += Hide;
        Log.Info($"DailyRewardCount: {DailyRewardUtilities.GetDailyRewardCount()}");
    }

    protected override void Start()
    {
        DailyRewardActionInitializer.Init();
        IncreaseCount();
    }

    private void GrowPanel()
    {
        var (from, to) = PostBidSDKUtilities.IsTablet() ? (0.8f, 0.9f) : (0.9f, 1);
        background?.Alpha = BackgroundAlpha;
        moveablePanel.KillTweens();
        moveablePanel.Scaled(from).ScaleTo(to, durationIn);
    }

    // The stack closes its top popup, which after a claim may be another one. Giving up would leave this one without a close button.
    private IEnumerator<Wait> CloseOnceOnTop()
    {
        IsHide = true;
        while (!IsExited && StateManager.I.ShowingPopups.Contains(this) && StateManager.I.TopPopup != this)
            yield return Wait.Frame;
        if (!IsExited && StateManager.I.TopPopup == this)
            StateManager.I.ExitPopUp();
        yield return Wait.Seconds(CloseGuardSeconds);

        IsHide = false;
    }
}
