namespace SocialServices;

/// <summary>The ways of signing in. The names are stored in the preferences.</summary>
public enum SignInType
{
    Anonymous,
    Guest,
    Facebook,
    Apple,
    GameCenter,
}
