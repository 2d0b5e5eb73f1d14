/*
 * Links a further provider to the account that is already signed in. LinkToProvider hands over to
 * the provider, which fetches a credential and comes back through StartLinkToProvider; OnLinked
 * then stores the new identity in the player's document. The outcome is reported through
 * SocialListener.RaiseLinked.
 */
namespace SocialServices;

// Adding a provider to the signed-in account. The last sign-in record stays as it is.
public sealed partial class LoginManager
{
    public void LinkToProvider(SignInType type, Dictionary<string, object?>? authData = null)
    {
        if (Utils.GetLoginProvider(type) is { } provider)
        {
            // The success callback is null because OnLinked reports success, after the document
            // has been written.
            provider.LinkProvider(authData, null, OnLinkFailed);
            return;
        }

        var isKnown = SignInConst.SignInUserKeys.ContainsKey(type);
        Logger.LogError(isKnown ? "LinkToProvider: wrong type" : "LinkToProvider: SignInConst.SignInUserKeys type not found");
        OnLinkFailed();
    }

    /// <summary>For providers: links their credential to the signed-in account.</summary>
    public void StartLinkToProvider(SignInType type, Credential credential, IAccounts auth)
    {
        if (auth.CurrentUser is null)
        {
            OnLinkFailed();
            return;
        }

        auth.Link(credential).OnMainThread(link =>
        {
            if (Logger.Succeeded(link, "CoLinkToProvider"))
                OnLinked(type, link.Result);
            else
                OnLinkFailed();
        });
    }

    private static void OnLinked(SignInType type, IAuthUser user)
    {
        CurrentUser = user;
        // The expiry is removed in the same write that adds the identity, so a linked account no
        // longer runs out.
        var update = new Dictionary<string, object?> { [UserField.Ttl] = FieldSentinel.Delete };
        AddIdentity(update, type, user);
        UserManager.instance.UpdateProfile(update, success =>
        {
            // The provider is linked by now; false here means that only the document update
            // failed.
            if (!success)
                Logger.LogError("OnLinked UpdateProfile failed.");
            SocialListener.RaiseLinked(success);
        });
    }

    private static void OnLinkFailed() => SocialListener.RaiseLinked(false);
}
