namespace SocialServices.Screens;

/// <summary>Shows the text that it is given, and dims the popups under it as well.</summary>
public sealed class SocialPopUpNotice : SocialPopUp
{
    public Node background = null!;
    public Text txtDetail = null!;

    public override void OnEnter(bool IsAnim)
    {
        background.SetActive(true);
        base.OnEnter(IsAnim);
    }

    public override void OnExit()
    {
        background.SetActive(false);
        base.OnExit();
    }

    public override void ReceiveData(object? data) => txtDetail.Value = $"{data}";
}
