namespace SocialServices.Screens;

/// <summary>A popup that closes when it is answered with yes.</summary>
public abstract class SocialPopUpQuestion : SocialPopUp
{
    public override void OnClickYes()
    {
        base.OnClickYes();
        Host.HidePopUp(PopUpType);
    }
}

/// <summary>Asks whether to start a new account for a second account of the same provider.</summary>
public sealed class SocialPopUpNewAccount(SignInType signInType) : SocialPopUpQuestion
{
    public override void OnClickClose()
    {
        base.OnClickClose();
        Host.ShowPopUp(ProviderPopups.LoginFailed(signInType));
    }
}

/// <summary>Asks whether to switch to the account that owns the chosen provider account.</summary>
public sealed class SocialPopUpSwitchAccount : SocialPopUpQuestion
{
    public Text txtInfor = null!;

    public override void ReceiveData(object? data)
    {
        if (data is SwitchAccountData account)
            txtInfor.Value = $"User: {account.Name}\nLevel: {account.Level}";
    }
}

/// <summary>The other account's name, and the level of its cloud save.</summary>
public sealed record SwitchAccountData(string Name, int Level);
