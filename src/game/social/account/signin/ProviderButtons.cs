using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Screens;

/// <summary>The Facebook button.</summary>
public sealed class SocialFacebookLoginButton() : SocialBasicLoginButton(SignInType.Facebook)
{
    public override string GetProviderId(Map ProviderToken) => (ProviderToken.Value(Outcome.DataKey) as FacebookToken)?.UserId ?? "";

    /// <summary>Logs out of Facebook first, so that the player can choose another account.</summary>
    public override void OnSignInButtonClicked()
    {
        LogoutProvider();
        base.OnSignInButtonClicked();
    }

    public override void LogoutProvider() => FacebookManager.instance.LogOut();

    protected override void OnEnable() => FacebookListener.OnFetchUserProfile += OnFetchUserProfile;

    protected override void OnDisable() => FacebookListener.OnFetchUserProfile -= OnFetchUserProfile;

    protected override void AdoptName(string occasion)
    {
        if (Services.Get<IFacebook>().CurrentToken is not null)
            FacebookManager.instance.FetchUserProfile();
    }

    private static void OnFetchUserProfile(bool success, Map? profile)
    {
        if (LacksName && profile.Text("name") is { Length: > 0 } name)
            UpdatePlayerNameFromProviderToken(name);
    }
}

/// <summary>The Apple button. A credential holds a token and a nonce, so only its user id is ever logged.</summary>
public sealed class SocialAppleLoginButton() : SocialBasicLoginButton(SignInType.Apple)
{
    private AppleCredential? _lastAppleSigninCredential;

    public override string GetProviderId(Map ProviderToken)
    {
        _lastAppleSigninCredential = ProviderToken.Value(Outcome.DataKey) as AppleCredential;
        Logger.LogFormat("Apple GetProviderId {0}", _lastAppleSigninCredential?.UserId);
        return _lastAppleSigninCredential?.UserId ?? "";
    }

    protected override void AdoptName(string occasion)
    {
        if (_lastAppleSigninCredential is not { } credential)
            return;
        var name = credential.GetFullName();
        if (name != "")
            UpdatePlayerNameFromProviderToken(name);
        Logger.Log($"Apple {occasion} {credential.UserId}, {name}");
    }
}

/// <summary>The Game Center button.</summary>
public sealed class SocialGameCenterLoginButton() : SocialBasicLoginButton(SignInType.GameCenter)
{
    public override string GetProviderId(Map ProviderToken) => "";

    /// <summary>None when the local player's profile is not the platform's standard one.</summary>
    public string? GetLegacyGameCenterId(Map? providerToken) =>
        providerToken.Value(Outcome.DataKey) is not null && Services.Get<IGameCenter>().LocalPlayer is { } player ? player.LegacyId : "";
}
