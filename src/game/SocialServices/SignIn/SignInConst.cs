namespace SocialServices;

/// <summary>The preference keys of sign-in, and what each type is called in the user document and by the authentication service.</summary>
public static class SignInConst
{
    public const string PLAYER_PREFS_PREFIX = "SocialServices_";
    public const string PLAYER_PREFS_LAST_SIGN_IN_KEY = "LastSignInType";
    public const string PLAYER_PREFS_LAST_FIREBASE_USER_ID = "LastFirebaseUserId";

    public static readonly IReadOnlyDictionary<SignInType, string> SignInUserKeys = new Dictionary<SignInType, string>
    {
        [SignInType.Anonymous] = "anonymousUserId",
        [SignInType.Guest] = "guestUserId",
        [SignInType.Facebook] = "facebookUserId",
        [SignInType.Apple] = "appleUserId",
        [SignInType.GameCenter] = "gamecenterUserId",
    };

    public static readonly IReadOnlyDictionary<SignInType, string> SignInProviderKeys = new Dictionary<SignInType, string>
    {
        [SignInType.Facebook] = Credential.FacebookProvider,
        [SignInType.Apple] = Credential.AppleProvider,
        [SignInType.GameCenter] = Credential.GameCenterProvider,
    };

    /// <summary>Reads a type's name or number; the outcome's data is the <see cref="SignInType"/>.</summary>
    public static Dictionary<string, object?> ConvertToSignInType(string text) =>
        Enum.TryParse<SignInType>(text, out var type) && Enum.IsDefined(type) ? Outcome.Success(type) : Outcome.Failure();
}
