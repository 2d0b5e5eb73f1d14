namespace SocialServices.Screens;

/// <summary>What a board ranks.</summary>
public enum LeaderboardType
{
    PlayerLeaderboard,
    GuildLeaderboard,
}

/// <summary>One board's panel, with a world and a country tab. While shown it is locked, offline, waiting or listed.</summary>
public partial class SocialLeaderboardLayer : Component
{
    public Element panel = null!;
    public ScrollView? ScrollView;
    public Element MainLayerLeaderBoard = null!;
    public Element NoInternetLayer = null!;
    public Element LockedLayer = null!;
    public Element LoadingLayer = null!;
    public Element EmptyLayer = null!;

    /// <summary>"@level" in it stands for the unlock level.</summary>
    public Text LockedLayer_Text = null!;

    public Text? LoadingLayer_Text;
    public ButtonFilterLeaderboard[] buttonFilterLeaderboards = [];
    public LeaderboardType leaderboardType;
    public string leaderboardID = "";

    /// <summary>True while the country tab is the chosen one.</summary>
    private bool lastFilter;

    public static bool IsUnlocked => Game.UserLevel() >= Game.LeaderboardEnableOnLevel();

    public bool RanksGuilds => leaderboardType == LeaderboardType.GuildLeaderboard;

    public bool IsShowLB { get; private set; }

    public bool IsShowLoading { get; private set; }

    private static ISocialServicesConstant Game => ISocialServicesData.Delegate;

    private static bool IsSignedIn => LoginManager.IsLoggedIn && SocialAccountData.User is not null;

    public virtual void OnShow(bool pushScore)
    {
        IsShowLB = true;
        ScrollView?.SetActive(true);
        panel.SetActive(true);
        ScrollView?.VerticalPosition = 1;
        RefreshLeaderboardLayer();
        if (pushScore)
            PushScore(forcePush: false, RefreshIf);
    }

    /// <param name="hideAll">False leaves the panel's frame and tabs standing.</param>
    public virtual void OnHide(bool hideAll)
    {
        IsShowLB = false;
        if (hideAll || ScrollView is null)
        {
            panel.SetActive(false);
            return;
        }

        Array.ForEach(buttonFilterLeaderboards, tab => tab.SetInteractable(true));
        foreach (var part in new[] { ScrollView, NoInternetLayer, LockedLayer, LoadingLayer })
            part.SetActive(false);
    }

    public virtual void OnLoggedIn(bool success)
    {
        if (!success)
            return;
        LeaderboardManager.instance.Caching.Clear();
        ClearCache();
        RefreshLeaderboardLayer();
        UpdateCountryText();
    }

    public virtual void OnUpdatedProfile(bool success)
    {
        if (!success)
            return;

        // A panel that was waiting for the profile goes on even when it has nothing to push, or its push fails.
        void GoOn(bool pushed) => RefreshIf(pushed || (IsShowLoading && !SocialLoginButtonManager.NeedToSetProfile));
        if (RanksGuilds)
            GoOn(pushed: false);
        else
            PushScore(PushesWithForceOnProfile, GoOn);
        UpdateCountryText();
    }

    /// <summary>Whether a saved profile sends the score even when the board's rule would hold it back, so that the row shows the new name.</summary>
    protected virtual bool PushesWithForceOnProfile => true;

    public virtual void OnClickLbButton(bool IsFilter)
    {
        if (!IsShowLB)
            SocialLeaderboardManager.Instance.ShowLeaderboard(leaderboardID);
        Array.ForEach(buttonFilterLeaderboards, tab => tab.UpdateUI(IsFilter));
        if (lastFilter != IsFilter)
            ScrollView?.VerticalPosition = 1;
        lastFilter = IsFilter;

        if (IsCaching)
        {
            RefreshItem();
        }
        else
        {
            SetLoadingLayer(true);
            ClearListItem();
        }

        GetRanksData(IsFilter);
    }

    public virtual void UpdateCountryText() => Array.ForEach(buttonFilterLeaderboards, tab => tab.UpdateText());

    public virtual void AfterLeaveGuild()
    {
        ClearCache();
        RefreshLeaderboardLayer();
    }

    public virtual void RefreshLeaderboardLayer()
    {
        if (!IsShowLB)
            return;

        var (isLocked, isOffline) = (!IsUnlocked, !SocialLoginButtonManager.HasInternet);
        LockedLayer.SetActive(isLocked);
        NoInternetLayer.SetActive(!isLocked && isOffline);
        MainLayerLeaderBoard.SetActive(!isLocked && !isOffline);
        if (isLocked)
            LockedLayer_Text.Value = LockedLayer_Text.Value.Replace("@level", $"{Game.LeaderboardEnableOnLevel()}");
        else if (!isOffline)
            LoadOrWait();
    }

    public virtual void SetLoadingLayer(bool active)
    {
        LoadingLayer.SetActive(IsShowLoading = active);
        LoadingLayer_Text?.Value = IsSignedIn
            ? isPushingScoreToLeaderboard ? "Pushing score to leaderboard" : "Loading..."
            : LoginManager.IsLoggingIn ? "Signing in..." : "Waiting for login...";
    }

    /// <summary>Answers whether the board is seasonal, and its life cycle.</summary>
    public virtual void OnGetLifeCycle(Action<bool, string>? callback) => callback?.Invoke(false, "");

    protected override void Start()
    {
        panel.SetActive(IsShowLB);
        SetLoadingLayer(false);
    }

    private void RefreshIf(bool isDue)
    {
        if (isDue)
            RefreshLeaderboardLayer();
    }

    private void LoadOrWait()
    {
        if (IsCaching || (IsSignedIn && !SocialLoginButtonManager.NeedToSetProfile))
        {
            OnClickLbButton(lastFilter);
            return;
        }

        // Rows of an account that has gone must not show through the cover.
        ClearListItem();
        SetLoadingLayer(true);
        if (IsSignedIn)
            SocialPopUpManager.Instance.ShowPopUp(SocialPopUpType.SetUpProfile, actionNo: OnProfileRefused);
    }

    private void OnProfileRefused()
    {
        Game.TrackEvent(Constant.TrackingKey.LEADERBOARD_NO_SETTING_PROFILE);
        OnHide(hideAll: true);
    }
}
