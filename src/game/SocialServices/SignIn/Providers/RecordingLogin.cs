namespace SocialServices;

/// <summary>A sign-in without an outside service: all there is to do is to record it.</summary>
public abstract class RecordingLogin(SignInType type) : ILogin
{
    public void SignIn(Dictionary<string, object?>? authData, Action? onSuccess, Action? onFail)
    {
        if (authData.Flag(Outcome.SuccessKey))
            LoginManager.LastLoginInfo = new() { [LoginManager.SignInTypeKey] = type };
    }

    public Dictionary<string, object?> LoadInfo() => [];

    public void SaveInfo(Dictionary<string, object?> info) { }

    public void DeleteInfo() { }
}

/// <summary>Records an anonymous sign-in.</summary>
public sealed class AnonymousLogin() : RecordingLogin(SignInType.Anonymous);

/// <summary>Records a guest sign-in.</summary>
public sealed class GuestLogin() : RecordingLogin(SignInType.Guest);
