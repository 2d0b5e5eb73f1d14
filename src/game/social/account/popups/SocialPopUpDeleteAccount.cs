namespace SocialServices.Screens;

/// <summary>Deletes the account, after a warning and a word that the player has to type.</summary>
public sealed class SocialPopUpDeleteAccount : SocialPopUp
{
    private const float WaitForServerSeconds = 35;

    public Element panelDelete = null!;
    public Element panelDeleteConfirm = null!;
    public TextField txtConfirm = null!;
    public Button btnConfirm = null!;
    public string confirmWord = "CONFIRM";

    public override void Init()
    {
        txtConfirm.Placeholder.Value = confirmWord;
        txtConfirm.Changed += OnTextConfirmChanged;
    }

    public override void OnEnter(bool IsAnim)
    {
        base.OnEnter(IsAnim);
        ShowPage(isConfirmation: false);
    }

    public override void OnClickYes()
    {
        txtConfirm.Value = "";
        btnConfirm.Interactable = false;
        ShowPage(isConfirmation: true);
    }

    public void OnTextConfirmChanged(string value) => btnConfirm.Interactable = IsTheWord(value);

    public void OnClickConfirm()
    {
        if (!IsTheWord(txtConfirm.Value))
            return;

        // First, because a refusal arrives inside the call and must find the overlay up.
        Host.ShowLoading("Deleting your account...", WaitForServerSeconds);
        UserManager.instance.DeleteAccount();
    }

    private bool IsTheWord(string value) => value.ToUpperInvariant() == confirmWord;

    private void ShowPage(bool isConfirmation)
    {
        panelDelete.SetActive(!isConfirmation);
        panelDeleteConfirm.SetActive(isConfirmation);
    }
}
