using ZEdidaruvo.Ads;
using ZEdidaruvo.HelpShift;

/// <summary>The settings popup: sound, vibration, the account, support, rating and privacy.</summary>
public sealed class StateSetting : FadingPopup
{
    public const string Name = "Setting";

    /// <summary>Whether the next return from the background may show the app-open ad.</summary>
    public static bool IsShowAds;

    public ButtonSound Sound = null!;
    public ButtonVibrate Vibrate = null!;
    public UserIDController userIDController = null!;

    /// <summary>Columns that the social screens fill with their sign-in, profile and account buttons; only Android's is shown.</summary>
    public StackLayout PanelButton_SR_Android = null!;
    public StackLayout PanelButton_SR_IOS = null!;

    public Element? btnSignInWithApple;
    public Button? btnSignInWithAppleID;
    public Button? btnSignInWithFB;

    private string _pseudoId = "";

    /// <summary>Whether this return from the background may show the app-open ad. One skip is used up by asking.</summary>
    public static bool CheckShowAds()
    {
        var mayShow = IsShowAds;
        IsShowAds = true;
        return mayShow;
    }

    public static void ResetIsShowAds() => IsShowAds = true;

    /// <summary>Spares the next return an ad, since signing in leaves the app for a moment.</summary>
    public static void DontShowAds() => IsShowAds = false;

    public static void SendEmail() => SupportMail.Open(
        AppSettings.Current.supportEmail,
        "Feedback",
        $"System version: {Device.OperatingSystem}",
        $"User ID: {UserIDController.userID}",
        $"Ads Status: {(AdsManager.I.IsAdsRemoved() ? "Disable" : "Enable")}",
        $"Current Level: {GameData.GetCurrentLevelInGame()}");

    public override void OnEnter(bool isAnim)
    {
        UpdateFunctionButton();
        base.OnEnter(isAnim: true);
        IsShowAds = true;
        userIDController.WaitingForAppInstanceID();
    }

    public override void OnExit(bool isAnim)
    {
        base.OnExit(isAnim: true);
        IsShowAds = true;
    }

    public override void OnKeyBack() => OnCloseClicked();

    public void OnCloseClicked() => StateManager.I.ExitPopUp();

    public void OnSoundClicked() => Sound.OnClicked();

    public void OnVibrateClicked() => Vibrate.OnClicked();

    public void CopyUserID() => userIDController.OnCopyClicked();

    public void OnRatingClicked() => RatingCotroller.Rate();

    public void OnLeaderboardClicked() => GooglePlayerServiceMgr.VisitLeaderboards();

    public void OnMailUsClicked()
    {
        var authId = UserIDController.userID;
        var supportId = authId.Length == 0 ? _pseudoId : $"{_pseudoId}|{authId}";
        HelpShiftManager.I.ShowFAQs(supportId, "", "");
    }

    public void OnPrivacyPolicyClicked()
    {
        if (PolicyController.Instance is { IsDestroyed: false } policy)
            policy.ShowPolicy();
        else
            Device.OpenUrl(AppSettings.Current.privacyPolicyUrl);
    }

    public void UpdateFunctionButton()
    {
        Sound.UpdateStatus();
        Vibrate.UpdateStatus();
    }

    protected override void Awake()
    {
        // The rows below move up by themselves, since the panel is a column.
        btnSignInWithApple?.SetActive(false);
        btnSignInWithAppleID?.OnClick(DontShowAds);
        btnSignInWithFB?.OnClick(DontShowAds);
        AppInstanceId.Request(id =>
        {
            Log.Info(id == null ? "GetAnalyticsInstanceIdAsync failed" : "GetAnalyticsInstanceIdAsync Success");
            _pseudoId = id ?? "";
        });
    }

    protected override void Start()
    {
        PanelButton_SR_IOS.SetActive(false);
        PanelButton_SR_Android.SetActive(true);
    }
}
