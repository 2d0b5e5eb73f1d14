/// <summary>Tells the player that a feature opens at a later level.</summary>
public sealed class PanelNotEnoughLevelPopUp : FadingPopup
{
    public const string Name = "PanelNotEnoughLevel";

    public void OnCloseClicked() => StateManager.I.ExitPopUp();

    public override void OnKeyBack() => OnCloseClicked();
}
