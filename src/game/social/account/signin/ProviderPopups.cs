/*
 * Picks a provider's own login-failed or new-account popup through one shared switch, in which a
 * type other than Facebook and Apple, such as GameCenter, ends up as SocialPopUpType.None.
 */
namespace SocialServices.Screens;

/// <summary>The popups that exist once for each provider. Game Center has none.</summary>
internal static class ProviderPopups
{
    public static SocialPopUpType LoginFailed(SignInType type) => Of(type, SocialPopUpType.LoginFailedFB, SocialPopUpType.LoginFailedApple);

    public static SocialPopUpType NewAccount(SignInType type) => Of(type, SocialPopUpType.NewAccountFB, SocialPopUpType.NewAccountApple);

    private static SocialPopUpType Of(SignInType type, SocialPopUpType facebook, SocialPopUpType apple) => type switch
    {
        SignInType.Facebook => facebook,
        SignInType.Apple => apple,
        _ => SocialPopUpType.None,
    };
}
