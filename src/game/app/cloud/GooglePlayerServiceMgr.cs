using ZEdidaruvo;

/// <summary>Signs the player in to the platform's game services, and posts the level reached to their leaderboard.</summary>
public sealed class GooglePlayerServiceMgr : SingletonMono<GooglePlayerServiceMgr>
{
    /// <summary>The answer to this run's last <see cref="SignIn"/>.</summary>
    public static bool isSignIn;

    private static IGameServices Platform => Services.Get<IGameServices>();

    public static void SignIn() => Platform.Authenticate(success => Remember(isSignIn = success));

    public static void SignIn01() => Platform.Authenticate(Remember);

    public static void AddScoreToLeaderboard(string leaderboardId, long score)
    {
        if (score > 0)
            Platform.ReportScore(leaderboardId, score);
    }

    public static void PostTotalLevel(int totalLevel) => AddScoreToLeaderboard(AppSettings.Current.totalLevelLeaderboardId, totalLevel);

    /// <summary>Shows the platform's screen; a player who is not signed in is only signed in, and sees it at the next tap.</summary>
    public static void ShowLeaderboardsUI()
    {
        if (GameData.IsLoginedLB())
            Platform.ShowLeaderboards();
        else
            SignIn01();
    }

    /// <summary>For a leaderboard button: the return from the platform's screen is no new session and brings no ad.</summary>
    public static void VisitLeaderboards()
    {
        GameEventLog.sessionFlag = false;
        ShowLeaderboardsUI();
    }

    protected override void Start()
    {
        Scene.Keep(this);
        Platform.Activate();
        if (GameData.IsLoginedLB())
            SignIn();
    }

    private static void Remember(bool signedIn)
    {
        if (signedIn)
            GameData.LoginLB();
        else
            GameData.NotLoginLB();
    }
}
