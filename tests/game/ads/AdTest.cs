using ZEdidaruvo.Ads;

namespace Marrowfen.Game.Tests.Ads;

/// <summary>The whole game at its home screen, with the sample networks' prices in the test's hands.</summary>
public abstract class AdTest : GameTest
{
    protected const string AllPartners = """ "enable": true, "use_partners": true, "partners": ["Admob", "BidMachine", "Knorex"] """;

    protected SampleAds Ads => Sandbox.Ads;

    /// <summary>What the game's callbacks were told, in order.</summary>
    protected List<bool> Answers { get; } = [];

    /// <summary>A "Postbid" text that gives all three formats the same settings.</summary>
    protected static string PostBid(string format = AllPartners, string others = "") =>
        $$"""{ "rv": { {{format}} }, "inter": { {{format}} }, "ban": { {{format}} }, {{others}} }""";

    /// <summary>Prices are per thousand impressions; null is no fill.</summary>
    protected void Prices(double? mediation, double? exchange = null, double? prebid = null, double? admob = null)
    {
        foreach (var format in Enum.GetValues<AdFormat>())
        {
            Ads.Mediation.Cpm[format] = mediation;
            Ads.BidMachine.Cpm[format] = exchange;
            Ads.Knorex.Cpm[format] = prebid;
            Ads.AdMob.Cpm[format] = admob;
        }
    }

    /// <summary>Boots to the home screen and lets the first loads and auctions run.</summary>
    protected void Launch(string postBid = "")
    {
        Sandbox.RemoteConfig.Serve("Postbid", postBid);
        Play("home");
        Wait(1);
    }

    protected void Show(AdFormat format)
    {
        if (format == AdFormat.Rewarded)
            Assert.True(AdsManager.I.ShowRewardVideo(Answers.Add, "Somewhere"));
        else
            AdsManager.I.ShowInterstitial(Answers.Add, "Somewhere", showLoading: false, showStateNoAds: false);
    }

    /// <summary>Shows an ad to its end, and answers whose it was.</summary>
    protected string Watch(AdFormat format)
    {
        Show(format);
        WatchAd();
        Wait(0.5f);
        return Ads.Shown.Last(ad => ad.Format == format).Network.Name;
    }

    protected List<AnalyticsEvent> Sent(string name) => [.. Sandbox.Analytics.Named(name)];

    protected static List<AdRequest> RequestsTo(SampleAdNetwork network, AdFormat format) =>
        [.. network.Requests.Where(request => request.Format == format)];
}
