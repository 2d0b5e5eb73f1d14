using RedeRirov.SupportLib;
using Hub = RedeRirov.MissionPass.MissionPassGameEventDataManager;

namespace RedeRirov.MissionPass;

/// <summary>The main screen's button that sells the premium track, and shows that it was bought.</summary>
public sealed class MissionPassButtonActive : Component
{
    public Button buttonActivate = null!;
    public GrayScaleButton grayScaleButton = null!;
    public Text label = null!;

    /// <summary>The look of the offer, then that of the bought pass.</summary>
    public Sprite[] spritesActivate = [];

    public void UpdateUI()
    {
        var isOnSale = !Hub.HasPremium && Hub.EventConfig?.IsInSeason() == true;
        buttonActivate.Image?.Sprite = spritesActivate[Hub.HasPremium ? 1 : 0];
        buttonActivate.Interactable = isOnSale;
        label.Value = Hub.HasPremium ? "ACTIVE" : "ACTIVATE";
        if (isOnSale || Hub.HasPremium)
            grayScaleButton.SetNormal();
        else
            grayScaleButton.SetGrayScale();
    }

    public void OnButtonActiveClicked() => MissionPassPopupMainManager.OpenShop();

    public void SetActiveButton(bool isActive) { }

    public bool IsButtonActive() => false;
}
