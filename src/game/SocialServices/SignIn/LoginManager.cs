/*
 * Runs the player's sign-in from request to event and keeps the resulting account in static state.
 * SignIn checks for a refusal, raises IsLoggingIn and picks a provider, the guest path or the
 * anonymous path. Accepted requests meet in Authenticate, which sets CurrentUser, records the
 * login and passes on to OnSignedIn for the document. EndAttempt lowers the flag and raises the
 * event. Awake must run before SignIn, since it sets the instance that providers call back and the
 * functions that guests need.
 */
namespace SocialServices;

/// <summary>Signs the player in and out and holds the account. Every attempt ends in one <see cref="SocialListener"/> event.</summary>
public sealed partial class LoginManager : Component
{
    public static LoginManager instance = null!;
    public static IAuthUser? CurrentUser;

    public ICloudFunctions functions = null!;

    public static bool IsLoggingIn { get; private set; }

    public static bool IsLoggedIn => CurrentUser is not null;

    private static IAccounts Accounts => Services.Get<IAccounts>();

    protected override void Awake()
    {
        instance = this;
        functions = Services.Get<ICloudFunctions>();
        // The flag is static and outlives the component, so an attempt cut off earlier would
        // otherwise block each later SignIn.
        IsLoggingIn = false;
    }

    public void SignIn(SignInType type, Dictionary<string, object?>? authData = null)
    {
        if (RefusalOf(type) is { } refusal)
        {
            // An attempt that is running keeps its flag and reports its own end.
            Logger.LogError($"SignIn: {refusal}");
            SocialListener.RaiseLoggedIn(false);
            return;
        }

        IsLoggingIn = true;
        // The provider gets no success callback: success comes back through
        // SignInWithOtherProvider, and only failure needs a direct way to end the attempt.
        if (Utils.GetLoginProvider(type) is { } provider)
            provider.SignIn(authData, null, OnLoginFailed);
        else if (type == SignInType.Guest)
            SignInWithGuest(authData.Text(GuestIdKey));
        else
            SignInWithAnonymous();
    }

    /// <summary>For providers: signs in with their credential, and runs <paramref name="onSignedIn"/> once it is accepted.</summary>
    public void SignInWithOtherProvider(SignInType type, Credential credential, IAccounts auth, Action? onSignedIn) =>
        Authenticate(type, auth.SignInWithCredential(credential), nameof(SignInWithOtherProvider), onSignedIn);

    /// <summary>Asks a provider for its credential without signing in.</summary>
    public void AuthToProvider(SignInType type, Action<Dictionary<string, object?>> callback)
    {
        if (Utils.GetLoginProvider(type) is { } provider)
        {
            provider.AuthToProvider(callback);
            return;
        }

        Logger.LogError("AuthToProvider: wrong type");
        callback(Outcome.Failure());
    }

    public void SignOut()
    {
        Accounts.SignOut();
        CurrentUser = null;
        UserManager.instance.CurrentUser = null;
        // Clearing the record also makes the stored type's provider delete its tokens, so the next
        // launch has nothing to sign in with.
        LastLoginInfo = null;
        IsLoggingIn = false;
        SocialListener.RaiseLoggedOut();
        Logger.Log("User signed out successfully.");
    }

    /// <summary>Answers a freshly made ID token, or null.</summary>
    public void GetIdToken(Action<string?> callback)
    {
        if (CurrentUser is null)
            callback(null);
        else
            CurrentUser.GetIdToken(true).OnMainThread(token => callback(Logger.Succeeded(token, nameof(GetIdToken)) ? token.Result : null));
    }

    /// <summary>
    /// Gives the reason why a sign-in may not start, or null when it may. The key check also
    /// protects AddIdentity, which later indexes SignInUserKeys by this type.
    /// </summary>
    private static string? RefusalOf(SignInType type)
    {
        if (!FirebaseManager.IsInitialized)
            return "Please wait to Firebase App initiatlized.";
        if (!SignInConst.SignInUserKeys.ContainsKey(type))
            return "SignInConst.SignInUserKeys type not found";
        return IsLoggingIn ? "Is logging in" : null;
    }

    private static void SignInWithAnonymous()
    {
        Logger.Log("Signing in to anonymous");
        Authenticate(SignInType.Anonymous, Accounts.SignInAnonymously(), nameof(SignInWithAnonymous), () => Record(new AnonymousLogin()));
    }

    private static void Record(ILogin login) => login.SignIn(Outcome.Success(null), null, null);

    private static void Authenticate(SignInType type, Task<IAuthUser> request, string operation, Action? record) =>
        request.OnMainThread(signIn =>
        {
            if (!Logger.Succeeded(signIn, operation))
            {
                OnLoginFailed();
                return;
            }

            // This must come before the record is made, because saving a record takes the user id
            // from CurrentUser. IsLoggedIn therefore turns true before the document is loaded and
            // the event raised.
            CurrentUser = signIn.Result;
            record?.Invoke();
            OnSignedIn(type, signIn.Result);
        });

    private static void OnLoginSuccess() => EndAttempt(true);

    private static void OnLoginFailed() => EndAttempt(false);

    /// <summary>
    /// The flag falls before the event, so a handler can call SignIn again at once without being
    /// refused.
    /// </summary>
    private static void EndAttempt(bool success)
    {
        IsLoggingIn = false;
        SocialListener.RaiseLoggedIn(success);
    }
}
