namespace SocialServices;

/// <summary>A way of signing in, and what it keeps between launches.</summary>
public interface ILogin
{
    void SignIn(Dictionary<string, object?>? authData, Action? onSuccess, Action? onFail);

    Dictionary<string, object?> LoadInfo();

    void SaveInfo(Dictionary<string, object?> info);

    void DeleteInfo();
}

/// <summary>A way of signing in through an outside service, which can also be linked to an account.</summary>
public interface ILoginProvider : ILogin
{
    void LinkProvider(Dictionary<string, object?>? authData, Action? onSuccess, Action? onFail);

    void AuthToProvider(Action<Dictionary<string, object?>> callback);

    Dictionary<string, object?> GetCredential(object? data);
}
