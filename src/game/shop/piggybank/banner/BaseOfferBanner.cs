/*
 * Gives the time-up popup one way to handle its banners: Enter runs FetchConfig before UpdateUI,
 * so a refresh can rely on the settings just read, and visibility is that of mainPanel.
 */
namespace OfferBanner;

/// <summary>The kinds of banner.</summary>
public enum OfferBannerList
{
    PiggyBanner,
}

/// <summary>An offer shown inside the time-up popup.</summary>
public abstract class BaseOfferBanner : Component
{
    public Element mainPanel = null!;

    public virtual void Enter()
    {
        FetchConfig();
        UpdateUI();
    }

    public virtual void Exit() { }

    public virtual void OnClickIAPButton() { }

    public virtual void UpdateUI() { }

    public virtual void FetchConfig() { }

    public new virtual void SetActive(bool isActive) => mainPanel.SetActive(isActive);

    public virtual bool IsActive() => mainPanel.Node.ActiveInScene;
}
