/*
 * Gives the provider buttons their shared click, label and naming behaviour, with hooks that a
 * provider can override. A click either hands the button to SocialLoginButtonManager, which runs
 * the sign-in and later calls OnLoginSuccess or OnLinkSuccess, or marks the provider as logged
 * out. Both success calls meet in Activate, which clears that mark and lets the provider supply a
 * missing name.
 */
using System.Globalization;
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Screens;

/// <summary>Something that shows the state of the account.</summary>
public interface ILoginButton
{
    void UpdateUI();
}

/// <summary>A provider's button: it signs in with the provider, or logs it out on this device.</summary>
public abstract class SocialBasicLoginButton(SignInType type) : Component, ILoginButton
{
    public Button LoginButton = null!;
    public Text LoginButton_Text = null!;
    public string LoginButton_SignInString = "Sign in";
    public string LoginButton_SignOutString = "Log out";

    public SignInType MySignInType => type;

    /// <summary>
    /// False as well when there is no user, because a null result does not equal false, so no name
    /// is written without an account.
    /// </summary>
    protected static bool LacksName => SocialAccountData.User?.ContainsKey(UserField.DisplayName) == false;

    public static void UpdatePlayerNameFromProviderToken(string displayName)
    {
        // Counts text elements rather than chars, so the cut does not split an emoji: with a limit
        // of 3, a name of four emoji keeps its first three.
        var name = new StringInfo(displayName);
        var limit = SSSetting.I.LoginSetting.DisplayNameLimit;
        var kept = name.LengthInTextElements > limit ? name.SubstringByTextElements(0, limit) : displayName;
        UserManager.instance.UpdateProfile(new() { [UserField.DisplayName] = kept });
    }

    /// <summary>The player's id at the provider.</summary>
    public abstract string GetProviderId(Map ProviderToken);

    public void OnLoginSuccess() => Activate(nameof(OnLoginSuccess));

    public void OnLinkSuccess() => Activate(nameof(OnLinkSuccess));

    public virtual void UpdateUI()
    {
        LoginButton.Interactable = SocialAccountData.User is not null;
        LoginButton_Text.Value = ProviderStatus.IsActive(type) ? LoginButton_SignOutString : LoginButton_SignInString;
    }

    public virtual void OnSignInButtonClicked()
    {
        if (!ProviderStatus.IsActive(type))
        {
            SocialLoginButtonManager.Instance.OnSignInClicked(this);
            return;
        }

        // IsActive turns false through this mark alone, so the refresh has to follow it to bring
        // back the sign-in label.
        ProviderStatus.DidLogoutProvider(type).Set(1);
        SocialLoginButtonManager.Instance.UpdateAccountStatus();
    }

    public virtual void LogoutProvider() { }

    /// <summary>Names a player who has no name yet as the provider does.</summary>
    protected virtual void AdoptName(string occasion) { }

    private void Activate(string occasion)
    {
        ProviderStatus.DidLogoutProvider(type).Set(0);
        Logger.Log($"{type} {occasion}");
        if (LacksName)
            AdoptName(occasion);
    }
}
