/*
 * Turns an ad info into the parameters of a lifecycle event. CreateParameters casts the info to
 * the strategy's own type, asks the subclass's Describe for pairs of key and text, and makes a
 * dictionary of them. The subclasses differ only in the pairs they list and in which property
 * feeds each key. The location comes from the game's hook at the moment the parameters are built,
 * not from the info.
 */
using PvkSDK.PostBidSDK;
using PvkSDK.PostBidSDK.Listener;
using PvkSDK.Tracking.AdInfo;

namespace PvkSDK.Tracking;

/// <summary>Builds the lifecycle events' parameters from one type of ad info.</summary>
public interface IAdParameterStrategy
{
    /// <summary>
    /// Null while the game has set no hook; the event then carries an empty location.
    /// </summary>
    static string? GetLastLocationShowAd() => PostBidListener.Analytics.GetLastLocationShowAd?.Invoke();

    Dictionary<string, object> CreateParameters(object adInfo);
}

/// <summary>A strategy written as a list of keys and texts; a missing text is sent as the empty one.</summary>
public abstract class AdParameterStrategy<TInfo> : IAdParameterStrategy where TInfo : class
{
    protected static (string, string?) Location => ("location", IAdParameterStrategy.GetLastLocationShowAd());

    /// <summary>
    /// An info of another type fails in the cast, so callers must pair type and strategy, as the
    /// resolver does. The lambda states its return type to make the values objects and not strings.
    /// </summary>
    public Dictionary<string, object> CreateParameters(object adInfo) =>
        Describe((TInfo)adInfo).ToDictionary(entry => entry.Key, object (entry) => entry.Text ?? "");

    /// <summary>
    /// Each key may be listed once only, because ToDictionary throws on a repeated one.
    /// </summary>
    protected abstract (string Key, string? Text)[] Describe(TInfo info);

    /// <summary>The versions of the mediation SDK differ in whether their infos carry a creative id.</summary>
    protected static (string, string?)[] CreativeIdIfAny(TInfo info, string member) =>
        ReflectionHelper.HasFieldOrProperty(info, member) ? [("creative_id", ReflectionHelper.GetValue(info, member)?.ToString())] : [];
}

public sealed class IronSourceStrategy : AdParameterStrategy<LegacyAdInfo>
{
    /// <summary>
    /// The member name is matched with its case, hence the small "c" here and the capital in
    /// LevelPlayStrategy. Without such a member the key is left out; with a null value it is sent
    /// as an empty text.
    /// </summary>
    protected override (string, string?)[] Describe(LegacyAdInfo info) =>
    [
        ("auction_id", info.AuctionId), ("instance_id", info.InstanceId), Location, ("ad_format", info.AdUnit),
        ("ad_network", info.AdNetwork), .. CreativeIdIfAny(info, "creativeId"),
    ];
}

public sealed class LevelPlayStrategy : AdParameterStrategy<MediationAdInfo>
{
    /// <summary>
    /// Here "ad_format" is filled from AdUnitId, where the legacy info uses AdUnit.
    /// </summary>
    protected override (string, string?)[] Describe(MediationAdInfo info) =>
    [
        ("auction_id", info.AuctionId), ("instance_id", info.InstanceId), Location, ("ad_format", info.AdUnitId),
        ("ad_network", info.AdNetwork), .. CreativeIdIfAny(info, "CreativeId"),
    ];
}

public sealed class AdmobStrategy : AdParameterStrategy<BaseAdInfo>
{
    protected override (string, string?)[] Describe(BaseAdInfo info) =>
        [("instance_id", info.InstanceId), Location, ("ad_format", info.AdFormat), ("ad_network", info.AdNetwork)];
}

public class BidMachineStrategy : AdParameterStrategy<BaseAdInfo>
{
    protected override (string, string?)[] Describe(BaseAdInfo info) =>
        [("creative_id", info.CreativeId), Location, ("ad_format", info.AdFormat), ("ad_network", info.AdNetwork)];
}

/// <summary>
/// Sends the same keys as its base. The inherited cast is to BaseAdInfo, which KnorexAdInfo
/// satisfies.
/// </summary>
public sealed class KnorexStrategy : BidMachineStrategy;
