using System.Security.Cryptography;

namespace SocialServices;

// A guest is known by an id alone. The server gives a token for it only to a device that made the account or has been in it.
public sealed partial class LoginManager
{
    public const string GuestIdKey = "guestId";

    private const int GuestIdLength = 32;

    private static string DeviceGuestId => Device.Id.Replace("-", "").ToLowerInvariant();

    private void SignInWithGuest(string guestId)
    {
        Logger.Log("Signing in to guest");
        var uid = guestId.Length > 0 ? guestId : DeviceGuestId;
        functions.Call(CloudFunction.GENERATE_ACCESS_TOKEN, new Dictionary<string, object?> { ["uid"] = uid })
            .OnMainThread(call => OnGuestToken(uid, call));
    }

    private void OnGuestToken(string uid, Task<object?> call)
    {
        var token = (call.IsCompletedSuccessfully ? call.Result as Dictionary<string, object?> : null).Text("accessToken");
        if (token.Length > 0)
        {
            Authenticate(SignInType.Guest, Accounts.SignInWithCustomToken(token), nameof(SignInWithGuest), () => Record(new GuestLogin()));
        }
        else if (IsLockedOut(uid, call))
        {
            Logger.LogWarning("SignInWithGuest: this device can no longer enter its account, and starts a new one.");
            SignInWithGuest(RandomNumberGenerator.GetHexString(GuestIdLength, lowercase: true));
        }
        else
        {
            Logger.LogError("SignInWithGuest: get accesstoken failed.");
            OnLoginFailed();
        }
    }

    // The device has lost its secret, or a stranger has claimed the id since the account was removed. Asking again would never help.
    private static bool IsLockedOut(string uid, Task call) =>
        call.Exception?.GetBaseException() is UnauthorizedAccessException && (uid == DeviceGuestId || uid == Prefs.GetString(UserIdPref));
}
