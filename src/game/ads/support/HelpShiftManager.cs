/*
 * Start keeps the object across scenes and Init installs the support desk; until then help is
 * null, and a call to show a screen only logs an error. The ShowFAQs overload with user details
 * logs the player in first, then hands over to the plain one. That one sets isShowingHelpShift,
 * which OnAppFocus uses up when focus returns, clearing GameEventLog.sessionFlag so that the
 * return is no new session.
 */
namespace ZEdidaruvo.HelpShift;

/// <summary>Opens the customer-support screens, and logs the player in to them once per launch.</summary>
public sealed class HelpShiftManager : SingletonMono<HelpShiftManager>
{
    private const string NoConfig = "Help shift config not found!!!";

    private readonly Dictionary<string, object> configMap = [];
    private ISupportDesk? help;
    /// <summary>
    /// Set just before the login goes out, and cleared by AuthenticationFailedForUser, so that the
    /// next ShowFAQs with user details tries again.
    /// </summary>
    private bool _loginSent;
    private bool isShowingHelpShift;

    public HelpShiftAppConfig? Config { get; init; }

    public void Init()
    {
        if (Config is null)
        {
            Log.Error(NoConfig);
            return;
        }
        Log.Info("HelpShiftManager init");
        help = Services.Get<ISupportDesk>();
        help.Install(Config.Platform.APP_ID, Config.Platform.DOMAIN_NAME, configMap);
        help.AuthenticationFailed += AuthenticationFailedForUser;
    }

    public void ShowFAQs()
    {
        if (Desk() is not { } desk)
            return;
        isShowingHelpShift = true;
        Log.Info("HelpShiftManager ShowFAQs");
        desk.ShowFaqs(configMap);
    }

    public void ShowFAQs(string? UserID, string? UserName, string? Email)
    {
        if (Desk() is not { } desk)
            return;
        var userData = new Dictionary<string, string>();
        Add("userId", "id", UserID);
        Add("userName", "UserName", UserName);
        Add("userEmail", "Email", Email);
        // Add leaves out empty details, so a player with none of them sees the FAQs without a
        // login, and _loginSent stays false for a later call that has some.
        if (userData.Count > 0 && !_loginSent)
        {
            _loginSent = true;
            desk.Login(userData);
        }
        ShowFAQs();

        void Add(string key, string label, string? value)
        {
            if (string.IsNullOrEmpty(value))
                return;
            userData[key] = value;
            Log.Info($"HelpShiftManager Login with {label} {value}");
        }
    }

    public void ShowConversation()
    {
        if (Desk() is not { } desk)
            return;
        Log.Info("HelpShiftManager ShowConversation");
        desk.ShowConversation(configMap);
    }

    public void AuthenticationFailedForUser(string reason)
    {
        _loginSent = false;
        Log.Info($"AuthenticationFailedForUser: {reason}");
    }

    public void HandleHelpshiftEvent(string eventName, Dictionary<string, object> eventData) { }

    public void LoadConfig() { }

    protected override void Start()
    {
        Scene.Keep(this);
        Init();
    }

    // Focus comes back before the resume, which would otherwise show the app-open interstitial.
    protected override void OnAppFocus(bool focused)
    {
        Log.Info($"HelpShiftManager focus: {focused}");
        // Losing focus must leave the flag set; only the focus gained after the FAQs were opened
        // uses it up.
        if (!focused || !isShowingHelpShift)
            return;
        isShowingHelpShift = false;
        GameEventLog.sessionFlag = false;
    }

    private ISupportDesk? Desk()
    {
        if (help is null)
            Log.Error(NoConfig);
        return help;
    }
}
