namespace SocialServices.Demo.Basic;

/// <summary>Shows and edits the player's name and country, and deletes the account.</summary>
public sealed class SocialProfileDemo : Component
{
    public TextField nameField = null!;
    public Dropdown countryDropdown = null!;

    public void UpdateInfo()
    {
        var user = UserManager.instance.CurrentUser;
        nameField.Value = user.Text(UserField.DisplayName);
        if (countryDropdown.Options.ToList().IndexOf(user.Text(UserField.Country)) is >= 0 and var index)
            countryDropdown.Value = index;
    }

    public void Save() => UserManager.instance.UpdateProfile(
        new()
        {
            [UserField.DisplayName] = nameField.Value,
            [UserField.Country] = countryDropdown.Options[countryDropdown.Value],
            ["avatar"] = "facebook",
        },
        success => Logger.Log(success ? "Update info success" : "Update info failed"));

    public void DeleteAccount() => UserManager.instance.DeleteAccount();

    public void OnDeletedAccount(bool success)
    {
        if (success)
            LoginManager.instance.SignOut();
        else
            Logger.Log("Delete account failed");
    }
}
