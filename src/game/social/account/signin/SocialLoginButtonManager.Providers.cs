/*
 * Runs a provider button's click as a chain of callbacks: authenticate, ask whether the provider
 * account is known, look up its owner, then claim it, reactivate it or offer a switch. OrFail
 * guards each answer, so the first unsuccessful one ends the chain with the failure popup. Signing
 * in and linking finish later in OnLoggedIn and OnLinked, which use the RecentLoginButton and
 * _onSwitchAccount set here.
 */
using System.Globalization;
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Screens;

// What a provider's button starts: link the provider to this account, switch to the account that owns it, or start a new one.
public sealed partial class SocialLoginButtonManager
{
    private const float WaitForProviderSeconds = 999;

    public static string GetCountryByPlugin() => Device.Region;

    /// <summary>
    /// Clears _onSwitchAccount so that a switch accepted in an earlier attempt cannot make this one
    /// replace the device's data.
    /// </summary>
    public void OnSignInClicked(SocialBasicLoginButton button)
    {
        (RecentLoginButton, _onSwitchAccount) = (button, false);
        var type = button.MySignInType;
        Popups.ShowLoading("Loading...", WaitForProviderSeconds);
        LoginManager.instance.AuthToProvider(type, OrFail(type, credential =>
        {
            if (credential.Text(Outcome.DataKey) == "")
                ShowFailure(type);
            else
                FindOwner(button, credential);
        }));
    }

    private static Action<Map> OrFail(SignInType type, Action<Map> next) => answer =>
    {
        if (answer.Flag(Outcome.SuccessKey))
            next(answer);
        else
            ShowFailure(type);
    };

    private static void ShowFailure(SignInType type)
    {
        // Game Center has no popup, whose showing would take the overlay away.
        Popups.HideLoadingInstant();
        Popups.ShowPopUp(ProviderPopups.LoginFailed(type));
    }

    private void FindOwner(SocialBasicLoginButton button, Map credential)
    {
        // For Apple, GetProviderId is more than a read: it also stores the credential from which
        // AdoptName later takes the name.
        var (type, providerId) = (button.MySignInType, button.GetProviderId(credential));
        UserManager.instance.CheckUserProvider(type, providerId, OrFail(type, check =>
            UserManager.instance.GetUserInfo(type, providerId, OrFail(type, lookup =>
            {
                var owner = lookup.Map(Outcome.DataKey);
                if (!check.Flag("exist"))
                    Claim(type, credential);
                else if (owner.Text(UserField.UserId) == LoginManager.CurrentUser?.UserId)
                    button.OnLoginSuccess();
                else
                    OfferSwitch(button, credential, owner);
                // Runs after the branches because OnLoginSuccess may just have cleared the
                // logged-out mark that the labels depend on.
                UpdateAccountStatus();
                Popups.HideLoadingInstant();
            }))));
    }

    private void OfferSwitch(SocialBasicLoginButton button, Map credential, Map? owner)
    {
        void Switch()
        {
            // Has to be set before signing in, because OnLoggedIn uses it to choose
            // TakeOverCloudSave over a sync. Resetting the step lets a failed switch go through
            // the last provider again before the guest.
            _onSwitchAccount = true;
            AutoLoginResetStepCount();
            SignInAnew(button.MySignInType, credential);
        }

        void Refuse()
        {
            button.LogoutProvider();
            ShowFailure(button.MySignInType);
        }

        var name = owner.Value(UserField.DisplayName)?.ToString() ?? "NoName";
        var levelText = owner.Map(SocialAccountData.GameDataField).Text("level");
        // A missing or unreadable level counts as 0, while the text "12" gives 12.
        var level = int.TryParse(levelText, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        Popups.ShowPopUp(SocialPopUpType.SwitchAccount, Switch, Refuse, new SwitchAccountData(name, level));
    }

    /// <summary>For a provider account that nobody owns. An account takes one of each provider, so a second means starting over.</summary>
    private static void Claim(SignInType type, Map credential)
    {
        void StartOver()
        {
            // _onSwitchAccount stays false on this path, so a successful sign-in goes on to
            // SyncDataWithServerData and the device's data is not deleted first.
            SignInAnew(type, credential);
            ProviderStatus.ResetAllLogoutProviderStatus();
        }

        if (!LoginManager.IsLoggedIn || SocialAccountData.User is null)
            return;
        if (ProviderStatus.IsLinked(type))
            Popups.ShowPopUp(ProviderPopups.NewAccount(type), StartOver);
        else
            LoginManager.instance.LinkToProvider(type, credential);
    }

    private static void SignInAnew(SignInType type, Map credential)
    {
        LoginManager.instance.SignOut();
        LoginManager.instance.SignIn(type, credential);
    }
}
