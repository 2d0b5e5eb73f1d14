/*
 * Edits the player's name and country, and sends them through UserManager only if either differs
 * from SocialAccountData. Init fills the dropdown and connects the handlers once, while OnEnter
 * reloads the stored values at each opening. The dropdown shows country names, but countryCode
 * holds the code that is compared and sent.
 */
namespace SocialServices.Screens;

/// <summary>Lets the player choose a name, and a country unless one from the table is already known.</summary>
public sealed class SocialPopUpSetUpProfile : SocialPopUp
{
    /// <summary>
    /// Both bounds have nine digits, so a generated name is "User" and nine digits, such as
    /// User100000000.
    /// </summary>
    private const int LeastNumber = 100_000_000, NumberLimit = 999_999_999;

    /// <summary>Takes the close button away.</summary>
    public static bool ForceUpdateProfile;

    public TextField nameField = null!;
    public Element countryDropdownParent = null!;
    public Dropdown countryDropdown = null!;
    public Button ButtonSave = null!;
    public Button ButtonClose = null!;

    private string countryCode = SSLoginSetting.OtherCode;

    private static SSLoginSetting Setting => SSSetting.I.LoginSetting;

    public override void Init()
    {
        countryDropdown.Options = [.. Setting.Countries.Select(country => country.Name)];
        countryDropdown.Changed += OnDropdownValueChanged;
        nameField.EditEnded += OnEndEditName;
    }

    public override void OnEnter(bool IsAnim)
    {
        UpdateInfo();
        nameField.Limit = Setting.DisplayNameLimit;
        ButtonSave.Interactable = ButtonClose.Interactable = true;
        ButtonClose.SetActive(!ForceUpdateProfile);
        base.OnEnter(IsAnim);
    }

    public void UpdateInfo()
    {
        nameField.Value = SocialAccountData.UserName;
        countryCode = Setting.IsContainsCode(SocialAccountData.UserCountry) ? SocialAccountData.UserCountry : SSLoginSetting.OtherCode;
        // The dropdown appears for an unlisted country, which has just become OtherCode, and for a
        // stored OtherCode; any other listed code hides it and is kept.
        countryDropdownParent.SetActive(countryCode == SSLoginSetting.OtherCode);
        countryDropdown.Value = Setting.Countries.FindIndex(country => country.Code == countryCode);
    }

    public void OnDropdownValueChanged(int index) => countryCode = Setting.GetCodeByName(countryDropdown.Options[index]);

    public void OnEndEditName(string name) => nameField.Value = name.Trim();

    public override void OnClickYes()
    {
        base.OnClickYes();
        // OnEndEditName trims the text, so a name of spaces ends up here as empty. The generated
        // name must be set before the comparison below, or it would not be sent.
        if (nameField.Value == "")
            nameField.Value = $"User{Rng.Range(LeastNumber, NumberLimit)}";
        // A stored country outside the table differs from the OtherCode held here, so saving sends
        // an update even when the name is unchanged.
        if (nameField.Value != SocialAccountData.UserName || countryCode != SocialAccountData.UserCountry)
            UserManager.instance.UpdateProfile(new() { [UserField.DisplayName] = nameField.Value, [UserField.Country] = countryCode });

        // Both buttons stay disabled until the next OnEnter enables them.
        ButtonSave.Interactable = ButtonClose.Interactable = false;
        Host.HidePopUp(PopUpType);
    }
}
