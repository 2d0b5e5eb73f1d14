/*
 * Finishes a sign-in once the account service has accepted it. OnSignedIn loads the player's
 * document, gathers the identity and expiry changes in one map, and writes them only when needed.
 * Either way the attempt ends through EndAttempt, so the login event comes after the document
 * work.
 */
namespace SocialServices;

// The last step of every sign-in: the player's document is loaded and brought up to date.
public sealed partial class LoginManager
{
    private const int EmptyAccountLifeSeconds = 30 * 24 * 60 * 60;

    private static void OnSignedIn(SignInType type, IAuthUser user) => UserManager.instance.LoadUser((loaded, hasUser) =>
    {
        if (!loaded)
        {
            OnLoginFailed();
            return;
        }

        var update = new Dictionary<string, object?> { [UserField.UserId] = user.UserId };
        AddIdentity(update, type, user);
        AddExpiry(update, UserManager.instance);
        Logger.Log($"User signed in successfully: {user.UserId}. HasUser: {hasUser}");

        // A document that already holds its user id and needs no expiry change is not written, and
        // the identity gathered above is dropped with the map.
        if (UserManager.instance.CurrentUser?.ContainsKey(UserField.UserId) == true && !update.ContainsKey(UserField.Ttl))
        {
            Logger.Log("OnSignedIn LoadUser success.");
            OnLoginSuccess();
            return;
        }

        UserManager.instance.UpdateProfile(update, success =>
        {
            Logger.Log(success ? "OnSignedIn UpdateProfile success." : "OnSignedIn UpdateProfile failed.");
            EndAttempt(success);
        });
    });

    /// <summary>
    /// A type with a provider key takes the id from the user's last matching provider entry, and
    /// adds nothing without one; other types take the account's own id. The type must be in
    /// SignInUserKeys.
    /// </summary>
    private static void AddIdentity(Dictionary<string, object?> update, SignInType type, IAuthUser user)
    {
        var id = SignInConst.SignInProviderKeys.TryGetValue(type, out var providerId)
            ? user.Providers.LastOrDefault(entry => entry.ProviderId == providerId)?.UserId
            : user.UserId;
        if (id is not null)
            update[SignInConst.SignInUserKeys[type]] = id;
    }

    // Judged on the document as it was loaded, so a new provider account expires until its second sign-in.
    private static void AddExpiry(Dictionary<string, object?> update, UserManager users)
    {
        if (users.IsEmptyAccount && !users.HasTtl)
            update[UserField.Ttl] = Utils.SecondsFromNow(EmptyAccountLifeSeconds);
        else if (!users.IsEmptyAccount && users.HasTtl)
            update[UserField.Ttl] = FieldSentinel.Delete;
    }
}
