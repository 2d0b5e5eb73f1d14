/*
 * Looks up an ad info's runtime type in a fixed table and has the strategy found there build the
 * event parameters.
 */
using PvkSDK.Tracking.AdInfo;

namespace PvkSDK.Tracking;

/// <summary>Finds the strategy for an ad info's exact type.</summary>
public static class AdParameterStrategyResolver
{
    /// <summary>
    /// A new info type needs its own entry: a subclass of a listed type is not matched through its
    /// base.
    /// </summary>
    private static readonly Dictionary<Type, IAdParameterStrategy> Strategies = new()
    {
        [typeof(LegacyAdInfo)] = new IronSourceStrategy(),
        [typeof(MediationAdInfo)] = new LevelPlayStrategy(),
        [typeof(AdmobAdInfo)] = new AdmobStrategy(),
        [typeof(BidMachineAdInfo)] = new BidMachineStrategy(),
        [typeof(KnorexAdInfo)] = new KnorexStrategy(),
    };

    public static bool TryCreateParameters(object? adInfo, out Dictionary<string, object>? parameters)
    {
        // Null for a null info as well as for an unlisted type, and the method then returns false.
        parameters = adInfo is null ? null : Strategies.GetValueOrDefault(adInfo.GetType())?.CreateParameters(adInfo);
        return parameters is not null;
    }
}
