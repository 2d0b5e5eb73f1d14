using SocialServices;

/// <summary>Shows the player's support id, and copies it with the signed-in user's id for a support request.</summary>
public sealed class UserIDController : Component
{
    public const string PLAYER_ID_TEMPLATE_STRING = "User ID: [APP_INSTANCE_ID]";
    public const string PLAYER_ID_TEMPLATE_FULL_STRING = "User ID: [APP_INSTANCE_ID], Auth ID: [AUTH_ID]";

    private const string InstanceIdMark = "[APP_INSTANCE_ID]";
    private const string TapToCopy = "Tap to copy";
    private const float CopiedSeconds = 1.5f;

    /// <summary>The analytics id of this install; empty until it has been fetched.</summary>
    public static string appInstanceID = "";

    public required Text textPlayerID;
    public required Text textTapToCopy;

    /// <summary>The signed-in user's authentication id, or the empty text.</summary>
    public static string userID => LoginManager.CurrentUser?.UserId ?? "";

    public static void CopyToClipboard(string text) => Device.Clipboard = text;

    /// <summary>Fetches the id unless it is known; whatever the outcome, shows it and runs the callback.</summary>
    public void WaitingForAppInstanceID(Action? callback = null)
    {
        if (appInstanceID.Length > 0)
        {
            Finish();
            return;
        }

        UpdatePlayerIDOnUI();
        AppInstanceId.Request(id =>
        {
            appInstanceID = id ?? appInstanceID;
            Finish();
        });

        // In this order, or the line would wipe the "COPIED!" of a copy that waited for the id.
        void Finish()
        {
            UpdatePlayerIDOnUI();
            callback?.Invoke();
        }
    }

    public void UpdatePlayerIDOnUI()
    {
        var isKnown = appInstanceID.Length > 0;
        textTapToCopy.Value = isKnown ? TapToCopy : "Finding...";
        textPlayerID.Value = isKnown ? PLAYER_ID_TEMPLATE_STRING.Replace(InstanceIdMark, appInstanceID) : "Connecting...";
    }

    public void OnCopyClicked() => WaitingForAppInstanceID(ContinueCopyClipboard);

    public void ContinueCopyClipboard()
    {
        CopyToClipboard(PLAYER_ID_TEMPLATE_FULL_STRING
            .Replace("[AUTH_ID]", OrNotFound(userID))
            .Replace(InstanceIdMark, OrNotFound(appInstanceID)));
        textTapToCopy.Value = "COPIED!";
        CancelCalls();
        AfterRealTime(CopiedSeconds, () => textTapToCopy.Value = TapToCopy);
    }

    private static string OrNotFound(string id) => id.Length > 0 ? id : "not found";
}
