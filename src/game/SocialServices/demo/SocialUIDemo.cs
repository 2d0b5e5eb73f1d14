namespace SocialServices.Demo.Basic;

/// <summary>The demo's frame: a sign-in window, then a tab bar. It can also fill a leaderboard with test accounts.</summary>
public sealed class SocialUIDemo : Component
{
    /// <summary>A board for the test run alone, so that its accounts top no board that players see.</summary>
    private const string TestLeaderboardId = "leaderboard_demo_run";
    private const int NoTab = -1;

    public Node tab = null!;
    public Node window = null!;
    public Node signInWindow = null!;

    /// <summary>What the empty window says between the sign-in and the first tab.</summary>
    public Node? noTabHint;
    public SocialProfileDemo profileUI = null!;

    private readonly int _autoCreateMax = 15;
    private readonly string _autoCreateCountry = "VN";
    private int _currentTab = NoTab;
    private int _autoCreateCurrent;
    private bool _autoCreateTesting;

    protected override void Start()
    {
        ShowLayout(isSignedIn: false);
        SocialListener.OnFirebaseInitialized += () => Logger.Log("Firebase Initialized.");
        SocialListener.OnLoggedIn += OnSignedIn;
    }

    public void SignInWithGuest() => LoginManager.instance.SignIn(SignInType.Guest);

    public void SignInWithFacebook() => LoginManager.instance.SignIn(SignInType.Facebook);

    public void SignInWithApple() => LoginManager.instance.SignIn(SignInType.Apple);

    public void SignInWithGameCenter() => LoginManager.instance.SignIn(SignInType.GameCenter);

    public void SignInWithLast()
    {
        var info = LoginManager.LastLoginInfo;
        if (info.Value(LoginManager.SignInTypeKey) is not SignInType type)
        {
            Logger.Log("Dont have login info");
            return;
        }

        // The record's other entries are tokens, which no log may hold.
        foreach (var key in new[] { LoginManager.SignInTypeKey, UserField.UserId })
            Logger.LogFormat("{0}: {1}", key, info.Value(key));
        LoginManager.instance.SignIn(type);
    }

    public void SignOut()
    {
        LoginManager.instance.SignOut();
        OnSignedOut();
    }

    public void ChangeTab(int newTab)
    {
        _currentTab = newTab;
        UpdateWindow();
    }

    public void OnSignedIn(bool success)
    {
        if (!success)
        {
            Logger.Log("Login failed.");
            _autoCreateTesting = false;
        }
        else if (_autoCreateTesting)
        {
            After(1, NameTestAccount);
        }
        else
        {
            ShowLayout(isSignedIn: true);
            profileUI.UpdateInfo();
        }
    }

    public void OnSignedOut()
    {
        if (_autoCreateTesting)
            return;

        _currentTab = NoTab;
        ShowLayout(isSignedIn: false);
    }

    /// <summary>Starts the test run, or takes its next step. The counter is never reset, so the run happens once.</summary>
    public void AutoCreateAndPushLeaderboard()
    {
        _autoCreateTesting = ++_autoCreateCurrent <= _autoCreateMax;
        if (_autoCreateTesting)
            LoginManager.instance.SignIn(SignInType.Guest, new() { [LoginManager.GuestIdKey] = $"Test_{Rng.Range(1, 100_000)}" });
        else
            Logger.Log("All Done.");
    }

    private void NameTestAccount()
    {
        var users = UserManager.instance;
        users.UpdateProfile(
            new() { [UserField.DisplayName] = users.CurrentUser.Value(UserField.UserId), [UserField.Country] = _autoCreateCountry },
            written =>
            {
                if (written)
                {
                    PushTestScore(Rng.Range(5, 501));
                    return;
                }

                LoginManager.instance.SignOut();
                AutoCreateAndPushLeaderboard();
            });
    }

    private void PushTestScore(int score) => LeaderboardManager.instance.PushToLeaderboard(TestLeaderboardId, score, callback: pushed =>
    {
        _autoCreateTesting = pushed;
        if (!pushed)
            return;

        LoginManager.instance.SignOut();
        Logger.LogFormat("Done: {0}", score);
        AutoCreateAndPushLeaderboard();
    });

    private void ShowLayout(bool isSignedIn)
    {
        tab.Active = isSignedIn;
        UpdateWindow();
        signInWindow.Active = !isSignedIn;
    }

    private void UpdateWindow()
    {
        for (var i = 0; i < window.Children.Count; i++)
        {
            window.Children[i].Active = i == _currentTab;
            tab.Children.ElementAtOrDefault(i)?.Get<Button>()?.Interactable = i != _currentTab;
        }

        noTabHint?.Active = tab.Active && _currentTab < 0;
    }
}
