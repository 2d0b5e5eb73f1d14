namespace SocialServices;

/// <summary>For components that want the result of a sign-in.</summary>
public interface IFirebaseManager
{
    void OnLoggedIn(bool success);
}
