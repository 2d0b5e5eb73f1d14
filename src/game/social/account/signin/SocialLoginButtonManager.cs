/*
 * Signs the player in once Firebase is ready, then reacts to the SocialListener events by updating
 * data and refreshing the buttons collected in Start. AutoLogin takes one step per call, and a
 * failed login calls it again, so AutoLoginStep carries the progress from provider to guest. When
 * both have failed, FixedUpdate starts the sequence over while the device is online.
 * RecentLoginButton and _onSwitchAccount carry a provider click across to the event that reports
 * its result.
 */
namespace SocialServices.Screens;

/// <summary>Keeps the player signed in, with the last provider or as a guest, and keeps the account buttons true.</summary>
public sealed partial class SocialLoginButtonManager : Component
{
    private const float RetrySeconds = 2;
    private const float ResultSeconds = 1;

    private List<ILoginButton> ILoginButtons = [];
    private SocialBasicLoginButton? RecentLoginButton;
    private SignInStep AutoLoginStep;
    private float currentTime;
    /// <summary>
    /// Set when the player accepts a switch; cleared by the next login or link result, or by a new
    /// provider click.
    /// </summary>
    private bool _onSwitchAccount;
    /// <summary>
    /// Stays false until AutoLogin has run with the services enabled, which keeps FixedUpdate from
    /// signing in ahead of SignInWhenReady.
    /// </summary>
    private bool _needToCheckInternetConnection;

    private enum SignInStep { NothingTried, ProviderTried, GuestTried }

    public static SocialLoginButtonManager Instance { get; private set; } = null!;

    public static bool HasInternet => Device.IsOnline;

    /// <summary>
    /// Both fields must be present: a player with a name but no country still has a profile to set
    /// up.
    /// </summary>
    public static bool NeedToSetProfile =>
        ISocialServicesData.IsEnabled && SocialAccountData.User is { } user
        && !(user.ContainsKey(UserField.DisplayName) && user.ContainsKey(UserField.Country));

    private static SocialPopUpManager Popups => SocialPopUpManager.Instance;

    public void UpdateAccountStatus() => ILoginButtons.ForEach(button => button.UpdateUI());

    public void OnSetUpProfileClicked() => Popups.ShowPopUp(SocialPopUpType.SetUpProfile);

    public void AutoLoginResetStepCount() => AutoLoginStep = SignInStep.NothingTried;

    /// <summary>Takes the next step: the last provider, then the guest. After that it waits for the retry.</summary>
    public void AutoLogin()
    {
        if (!ISocialServicesData.IsEnabled)
            return;
        _needToCheckInternetConnection = true;
        // With a saved Facebook token the first call starts Facebook and returns. If that fails,
        // OnLoggedIn calls again, the step is ProviderTried and the guest follows. If the guest
        // fails too, the step is GuestTried and this returns until FixedUpdate resets it.
        if (AutoLoginStep == SignInStep.GuestTried || (AutoLoginStep == SignInStep.NothingTried && TryLastProvider()))
            return;
        LoginWithGuest();
    }

    /// <summary>The guest is the account that was last signed in on this device, if there is one.</summary>
    public void LoginWithGuest()
    {
        if (!ISocialServicesData.IsEnabled)
            return;
        // Recorded before signing in, so that a failure reported to OnLoggedIn finds GuestTried
        // and stops there instead of asking for the guest again without a pause.
        AutoLoginStep = SignInStep.GuestTried;

        // The record also holds the provider's tokens, so only these two of its fields are logged.
        var last = LoginManager.LastLoginInfo;
        var lastId = last.Text(UserField.UserId);
        Logger.LogFormat("LoginWithGuest lastLoginInfo: {0}", last.Value(LoginManager.SignInTypeKey));
        Logger.Log($"LoginWithGuest : {(lastId == "" ? "null" : lastId)}");
        LoginManager.instance.SignIn(SignInType.Guest, lastId == "" ? null : new() { [LoginManager.GuestIdKey] = lastId });
    }

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        SocialListener.OnLoggedIn += OnLoggedIn;
        SocialListener.OnLinked += OnLinked;
        SocialListener.OnLoggedOut += UpdateAccountStatus;
        SocialListener.OnDeletedAccount += OnDeletedAccount;
        SocialListener.OnUpdatedProfile += OnUpdatedProfile;
    }

    protected override void OnDisable()
    {
        SocialListener.OnLoggedIn -= OnLoggedIn;
        SocialListener.OnLinked -= OnLinked;
        SocialListener.OnLoggedOut -= UpdateAccountStatus;
        SocialListener.OnDeletedAccount -= OnDeletedAccount;
        SocialListener.OnUpdatedProfile -= OnUpdatedProfile;
    }

    protected override void Start()
    {
        // Collected once, inactive objects included, so that buttons in a closed popup are
        // refreshed too; one created after this line is not in the list.
        ILoginButtons = [.. Scene.FindAll<ILoginButton>(includeInactive: true)];
        UpdateAccountStatus();
        Run(SignInWhenReady());
    }

    protected override void FixedUpdate()
    {
        if ((currentTime += Time.FixedDelta) < RetrySeconds)
            return;
        currentTime = 0;
        // A login in progress must be left alone, because resetting its step would start a second
        // one beside it.
        if (!_needToCheckInternetConnection || LoginManager.IsLoggedIn || LoginManager.IsLoggingIn || !HasInternet)
            return;
        AutoLoginResetStepCount();
        AutoLogin();
    }

    private IEnumerator<Wait> SignInWhenReady()
    {
        yield return Wait.Until(() => FirebaseManager.IsInitialized);
        AutoLogin();
    }

    private bool TryLastProvider()
    {
        var last = LoginManager.LastLoginInfo;
        // Apple, Guest and a missing record return false, which sends AutoLogin straight to the
        // guest. So does Facebook without a saved token, and the step is recorded only after that
        // check.
        if (last.Value(LoginManager.SignInTypeKey) is not (SignInType type and (SignInType.Facebook or SignInType.GameCenter)))
            return false;

        Logger.Log($"LoginManager signin with {type}");
        var token = last.Text(FacebookLogin.ACCESS_TOKEN_KEY);
        if (type == SignInType.Facebook && token == "")
            return false;
        AutoLoginStep = SignInStep.ProviderTried;
        // Wraps the saved token as a successful answer, the same shape that a provider click
        // passes to SignIn; Game Center has no token to pass.
        LoginManager.instance.SignIn(type, type == SignInType.Facebook ? Outcome.Success(token) : null);
        return true;
    }

    private void OnLoggedIn(bool success)
    {
        // Copied and cleared before the branches, so a failed switch does not leave the flag on
        // for the automatic sign-in that AutoLogin starts next.
        var wasSwitch = _onSwitchAccount;
        _onSwitchAccount = false;
        if (success)
        {
            Run(CountryDetection.FillInMissingCountry());
            TakeRecentButton()?.OnLoginSuccess();
            if (wasSwitch)
                TakeOverCloudSave();
            else
                SocialAccountData.SyncDataWithServerData();
        }
        else
        {
            AutoLogin();
        }

        UpdateAccountStatus();
    }

    private void OnLinked(bool success)
    {
        _onSwitchAccount = false;
        if (success)
        {
            TakeRecentButton()?.OnLinkSuccess();
            SocialAccountData.SyncDataWithServerData();
        }

        UpdateAccountStatus();
    }

    private void OnUpdatedProfile(bool success)
    {
        if (success)
            UpdateAccountStatus();
    }

    private void OnDeletedAccount(bool success)
    {
        // The account that the pending button was meant for may be gone, so the guest login below
        // must not report success to it.
        RecentLoginButton = null;
        if (success)
        {
            ProviderStatus.ResetAllLogoutProviderStatus();
            SocialAccountData.DeleteDeviceDataForAccountDeletion();
            LoginWithGuest();
            // Uses the same delay as the result text, and only on success: after a failure the
            // popup stays open for another try.
            AfterRealTime(ResultSeconds, () => Popups.HidePopUp(SocialPopUpType.DeleteAccount));
        }

        Popups.HideLoading(success ? "Success!" : "Failed!", ResultSeconds);
    }

    private static void TakeOverCloudSave()
    {
        // The device's data has to be deleted before the pull, or the deletion could take the new
        // account's data with it.
        ProviderStatus.ResetAllLogoutProviderStatus();
        SocialAccountData.DeleteDeviceData();
        SocialAccountData.PullPlayerDataFromServer();
    }

    /// <summary>
    /// Gives the button out once, so a later automatic login cannot activate it again. A button
    /// destroyed while the provider was answering comes back as null.
    /// </summary>
    private SocialBasicLoginButton? TakeRecentButton()
    {
        var button = RecentLoginButton;
        RecentLoginButton = null;
        return button.IsAlive() ? button : null;
    }
}
