namespace Marrowfen.Playtest;

public partial class Driver
{
    /// <summary>Accepts the consent form if it is open, and tells whether it was.</summary>
    public bool AnswerConsent()
    {
        if (!Sandbox.Consent.IsFormOpen)
            return false;
        Tap(SampleConsent.AcceptLabel);
        return true;
    }

    /// <summary>Fixes what a sample network bids for every format, per thousand impressions; null is no fill.</summary>
    public void Bid(string network, double? cpm)
    {
        var bidder = Sandbox.Ads.StandIns.OfType<SampleAdNetwork>().FirstOrDefault(bidder => bidder.Name == network)
            ?? throw new PlaytestException($"There is no sample network \"{network}\".");
        foreach (var format in Enum.GetValues<AdFormat>())
            bidder.Cpm[format] = cpm;
    }

    /// <summary>Waits for a full-screen ad, sits through it, and waits until the game runs again.</summary>
    public void WatchAd()
    {
        Until(() => Sandbox.Ads.OnScreen is not null);
        Until(() => Sandbox.Ads.OnScreen is null && Time.Scale > 0);
    }
}
