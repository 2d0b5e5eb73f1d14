/*
 * Checks Firebase's dependencies at start-up and retries until they are available. Start runs
 * InitFirebaseApp, which waits for the check frame by frame and hands the outcome to
 * OnFirebaseInitialized; that sets the static IsInitialized flag and, on success, raises the hub's
 * event. Other classes read the static flag and CurrentUser, so they need no reference to the
 * component. The OnAdd... methods attach the optional managers to the same node.
 */
namespace SocialServices;

/// <summary>Brings Firebase up once per launch, and tells everyone else whether it is ready and who is signed in.</summary>
public sealed class FirebaseManager : Component
{
    public static FirebaseManager instance = null!;

    /// <summary>
    /// When false, Start launches no check, and IsInitialized stays false until
    /// OnFirebaseInitialized(true) is called.
    /// </summary>
    public bool autoInit = true;
    /// <summary>
    /// Seconds between a failed check and the next attempt.
    /// </summary>
    public float RetryInitDelayTime = 60;

    public static bool IsInitialized { get; private set; }

    public static IAuthUser? CurrentUser => LoginManager.CurrentUser;

    public static bool IsLoggedIn => CurrentUser is not null;

    protected override void Awake()
    {
        instance = this;
        Scene.Keep(this);
    }

    protected override void Start()
    {
        if (autoInit)
            Run(InitFirebaseApp());
    }

    /// <summary>
    /// A failure only clears the flag and raises nothing, so subscribers hear of the first success
    /// however many attempts it took.
    /// </summary>
    public void OnFirebaseInitialized(bool success)
    {
        IsInitialized = success;
        if (success)
            SocialListener.RaiseFirebaseInitialized();
    }

    /// <summary>Renames the signed-in account. With nobody signed in the callback is never called.</summary>
    public void ChangeDisplayName(string newName, Action<bool>? callback)
    {
        if (CurrentUser is null)
        {
            Logger.LogError("User not logged in.");
            return;
        }

        CurrentUser.SetDisplayName(newName).OnMainThread(rename =>
        {
            if (!rename.IsCompletedSuccessfully)
                Logger.LogError("OnChangeDisplayName failed.");
            callback?.Invoke(rename.IsCompletedSuccessfully);
        });
    }

    public void OnAddLeaderboardManager() => AddOnce<LeaderboardManager>();

    public void OnAddGuildManager() => AddOnce<GuildManager>();

    public void OnAddShareManager() => AddOnce<ShareManager>();

    public void OnAddMailManager() => AddOnce<MailManager>();

    public void OnAddFriendManager() => AddOnce<FriendManager>();

    /// <summary>
    /// Looks for an existing component of the type first; a second request logs an error and leaves
    /// the first in place.
    /// </summary>
    private void AddOnce<T>() where T : Component, new()
    {
        if (Node.Get<T>() is null)
            Node.Add(new T());
        else
            Logger.LogError($"{typeof(T).Name} has already added.");
    }

    private IEnumerator<Wait> InitFirebaseApp()
    {
        while (!IsInitialized)
        {
            var check = StartDependencyCheck();
            // The pattern does not match null, so a check that could not be started skips the wait
            // and counts as a failed attempt below.
            while (check is { IsCompleted: false })
                yield return Wait.Frame;

            // A manager of another scene may have got there first, and the event is raised only once.
            if (IsInitialized)
                yield break;

            OnFirebaseInitialized(check is not null && IsAvailable(check));
            if (!IsInitialized)
                yield return Wait.Seconds(RetryInitDelayTime);
        }
    }

    private static Task<DependencyStatus>? StartDependencyCheck()
    {
        // Catches what is thrown while starting the check, such as a service that cannot be
        // obtained; a failure inside the task is handled by IsAvailable.
        try
        {
            return Services.Get<ICloudApp>().CheckDependencies();
        }
        catch (Exception exception)
        {
            Logger.LogError("FirebaseManager: InitFirebaseApp failed.");
            Logger.LogError(exception);
            return null;
        }
    }

    private static bool IsAvailable(Task<DependencyStatus> check)
    {
        // Result is read only after success, because reading it from a failed or cancelled task
        // would throw.
        var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.Unavailable;
        if (status != DependencyStatus.Available)
            Logger.LogError($"Could not resolve all Firebase dependencies: {status}");
        return status == DependencyStatus.Available;
    }
}
