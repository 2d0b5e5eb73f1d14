namespace SocialServices;

/// <summary>The fields of a player's document that the library and the screens share.</summary>
public static class UserField
{
    public const string UserId = "firebaseUserId";
    public const string DisplayName = "displayName";
    public const string Country = "country";
    public const string Guild = "guild";
    public const string Ttl = "ttl";
    public const string LoggedInTime = "loggedInTime";
}
