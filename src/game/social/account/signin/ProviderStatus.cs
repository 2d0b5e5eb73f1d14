namespace SocialServices.Screens;

/// <summary>Whether a provider is in use. Logging one out only marks it on this device: the account stays signed in and linked.</summary>
public static class ProviderStatus
{
    public static bool IsLinked(SignInType type) => SocialAccountData.User?.ContainsKey(SignInConst.SignInUserKeys[type]) ?? false;

    public static bool IsActive(SignInType type) => IsLinked(type) && !DidLogoutProvider(type).IsOn;

    public static PrefInt DidLogoutProvider(SignInType type) => new($"SocialDidLogout{type}");

    public static void ResetAllLogoutProviderStatus()
    {
        foreach (var type in SignInConst.SignInUserKeys.Keys)
            DidLogoutProvider(type).Set(0);
    }
}
