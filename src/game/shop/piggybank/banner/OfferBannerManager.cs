/*
 * Keeps one banner per kind in a dictionary, which LoadOfferBanners fills when the prefab first
 * loads; later calls enter the same instance again. The other methods work through that
 * dictionary, so until a banner is loaded they do nothing, or answer null or false.
 */
namespace OfferBanner;

/// <summary>Loads the time-up popup's banners into its own rectangle, once, and enters them on each opening.</summary>
public sealed class OfferBannerManager : Component
{
    public const string PiggyBannerPath = "PiggyBankOffer/Prefabs/PanelPiggyBankOffer";

    private readonly Dictionary<OfferBannerList, BaseOfferBanner> _offerBanners = [];

    public void LoadOfferBanners()
    {
        // A failed load stores nothing, so the next opening tries again.
        if (GetOfferBanner(OfferBannerList.PiggyBanner) is { } loaded)
        {
            loaded.Enter();
        }
        else if (Assets.Load<Template>(PiggyBannerPath)?.Instantiate(this).Require<BaseOfferBanner>() is { } banner)
        {
            banner.Enter();
            _offerBanners[OfferBannerList.PiggyBanner] = banner;
            Log.Info($"Loaded PiggyBankOffer with active state is {banner.IsActive()}");
        }
    }

    public BaseOfferBanner? GetOfferBanner(OfferBannerList kind) => _offerBanners.GetValueOrDefault(kind);

    public void SetActiveBanner(OfferBannerList kind, bool isActive) => GetOfferBanner(kind)?.SetActive(isActive);

    public bool IsBannerActive(OfferBannerList kind) => GetOfferBanner(kind)?.IsActive() == true;

    public void Exit()
    {
        foreach (var banner in _offerBanners.Values)
            banner.Exit();
    }
}
