namespace PvkSDK.PostBidSDK;

// The banner auction. It answers with the partner whose banner should show, or null when the mediation's banner stays.
public sealed partial class PostBidManager
{
    private readonly Auction _banner = new(AdType.Banner);
    private Action<PostBidPartner?>? _banCallback;

    /// <summary>False when nobody was asked; <paramref name="callback"/> is then never called.</summary>
    public bool RequestBannerAds(Action<PostBidPartner?> callback, double bidValue)
    {
        if (!RemoteConfig.IsEnabled(AdType.Banner) || !RemoteConfig.IsUsePartner(AdType.Banner))
            return false;
        _banner.MediationPrice = bidValue;
        if (partners.Length == 0)
        {
            if (!IsAdmobListed(AdType.Banner))
                return false;
            admobDynamicFloor.RequestBannerAds(callback, bidValue, modifyBid: true, PostBidPartner.FromMediation);
            return true;
        }

        _banner.HighestPartner = null;
        _banCallback = callback;
        foreach (var partner in partners)
            partner.RequestBannerAds(callback, bidValue, modifyBid: true, PostBidPartner.FromMediation);
        return true;
    }

    /// <summary>AdMob's banner is hidden even when it is <paramref name="exclude"/>: the caller shows the winner right after.</summary>
    public bool HideBannerAds(PostBidPartner? exclude)
    {
        foreach (var partner in partners.Where(partner => partner != exclude))
            partner.HideBannerAds();
        admobDynamicFloor.HideBannerAds();
        return true;
    }

    private void OnBannerAnswer(PostBidPartner answering)
    {
        _banner.Record(answering);
        if (IsAnswerPending(AdType.Banner))
            return;

        var winner = _banner.Winner;
        if (!IsAdmobListed(AdType.Banner))
            Conclude(admob: null);
        else if (winner is not null)
            admobDynamicFloor.RequestBannerAds(Conclude, _banner.HighestPrice, modifyBid: false, winner.GetTrackingName());
        else
            admobDynamicFloor.RequestBannerAds(Conclude, _banner.MediationPrice, modifyBid: true, partner: "");

        void Conclude(PostBidPartner? admob) => _banCallback?.Invoke(admob ?? winner);
    }
}
