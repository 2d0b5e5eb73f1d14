/*
 * Sells a bid without a floor as text that joins the slot id and the price, or as null when there
 * is no fill.
 */
namespace Marrowfen.Sandbox;

/// <summary>The pre-bid service. It answers off the main thread.</summary>
public sealed class SampleAmazonAds : SampleAdNetwork, IAmazonAds
{
    internal SampleAmazonAds(SampleAds ads) : base(ads, "sample-pre-bid") => Replies.OnOtherThread = true;

    public void Initialize(string appId, AmazonAdsOptions options) { }

    public IDisposable RequestBid(AdFormat format, AdSize size, string slotId, Action<string?> answer)
    {
        var request = new Request { Answer = answer };
        // Answer is looked up when the reply arrives, so a request disposed of before then stays
        // silent.
        Bid(format, slotId, floorCpm: 0, cpm => request.Answer?.Invoke(cpm is null ? null : $"{slotId}:{cpm}"));
        return request;
    }

    private sealed class Request : IDisposable
    {
        public Action<string?>? Answer { get; set; }

        public void Dispose() => Answer = null;
    }
}
