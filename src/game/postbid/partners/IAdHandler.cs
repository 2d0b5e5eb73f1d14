namespace PvkSDK.PostBidSDK;

/// <summary>One partner's work for one ad format.</summary>
public interface IAdHandler
{
    /// <summary>The placement of the ad on screen.</summary>
    string LocationShowAd { get; }

    /// <summary>The price that the last request had to beat.</summary>
    double MediationPrice { get; }

    /// <summary>
    /// Asks for an ad that beats <c>bidValue</c>. With <c>modifyBid</c> the floor is raised by the format's multiplier and addend.
    /// <c>partner</c> names whose price it is.
    /// </summary>
    void RequestAds(Action<PostBidPartner?>? callback, double bidValue, bool modifyBid, string partner);

    bool ShowAds(Action<bool>? callback, string reason);

    bool IsAvailable();
}
