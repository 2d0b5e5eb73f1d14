namespace SocialServices.Screens;

/// <summary>Opens the popup that deletes the account.</summary>
public sealed class SocialDeleteButton : Component, ILoginButton
{
    public Button button = null!;

    public void UpdateUI() => button.Interactable = SocialAccountData.HasUser;

    public void OnClickDelete() => SocialPopUpManager.Instance.ShowPopUp(SocialPopUpType.DeleteAccount);
}

/// <summary>Shows the player's name, and opens the popup that changes it.</summary>
public sealed class SocialProfileButton : Component, ILoginButton
{
    public Button button = null!;
    public Text txtInfor = null!;

    /// <summary>Shown while there is no name.</summary>
    public string disableText = "";

    public void UpdateUI()
    {
        button.Interactable = SocialAccountData.HasUser;
        txtInfor.Value = SocialAccountData.HasUser && SocialAccountData.UserName is { Length: > 0 } name ? name : disableText;
        NotificationDot.RefreshNotificationDots(NotificationType.SocialSetupProfile);
    }

    public void OnClickSetUpProfile() => SocialLoginButtonManager.Instance.OnSetUpProfileClicked();
}
