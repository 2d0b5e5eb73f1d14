namespace SocialServices;

/// <summary>The hub for Facebook events. Every flag is true on success.</summary>
public static class FacebookListener
{
    public static Action<bool, FacebookToken?>? OnLoggedIn;
    public static Action? OnLoggedInCancel;
    public static Action? OnLoggedOut;
    public static Action<bool, string?, Bitmap?>? OnFetchAvatar;
    public static Action<bool, Dictionary<string, object?>?>? OnFetchUserProfile;
}
