/*
 * Keeps the post-bid settings in use and answers for them by forwarding each question to the
 * current object. FetchData asks the RemoteConfig hook for the text under POST_BID, parses it and
 * puts the result in place of the whole object. Before that, the first question creates the
 * default settings.
 */
using System.Text.Json;
using PvkSDK.PostBidSDK.Listener;

namespace PvkSDK.PostBidSDK;

/// <summary>Holds the remote post-bid settings. Until a readable text has arrived, every format is off.</summary>
public sealed class PostBidRemoteConfigManager
{
    public const string POST_BID = "Postbid";

    private const string NoSettings = "null setting";
    /// <summary>
    /// Copies the shared options, so that indenting stays confined to ToJson.
    /// </summary>
    private static readonly JsonSerializerOptions Indented = new(GameJson.Options) { WriteIndented = true };

    /// <summary>
    /// Null until AdSettings is first read or FetchData has run. A successful fetch swaps the
    /// object, so a reference kept from earlier goes on showing the old values.
    /// </summary>
    private PostBidAdSettings? _adSettings;

    public PostBidAdSettings AdSettings => _adSettings ??= GetDefaultConfig();

    public static PostBidAdSettings GetDefaultConfig() => PostBidAdSettings.GetDefaultConfig();

    /// <summary>An empty or unreadable text keeps the settings in use.</summary>
    public void FetchData() =>
        _adSettings = GameJson.Read<PostBidAdSettings>(PostBidListener.RemoteConfig.GetStringValue?.Invoke(POST_BID, "")) ?? AdSettings;

    public bool IsEnabled(AdType adType) => AdSettings.IsEnabled(adType);

    public bool IsUsePartner(AdType adType) => AdSettings.IsUsePartner(adType);

    public bool IsAdFormatEnabled(AdType adType, Partner partner) => AdSettings.IsAdFormatEnabled(adType, partner);

    public float GetMultiplyValue(AdType adType) => AdSettings.GetMultiplyValue(adType);

    public float GetAddValue(AdType adType) => AdSettings.GetAddValue(adType);

    public int GetRotateStep(AdType adType) => AdSettings.GetRotateStep(adType);

    public bool IsTestMode(Partner partner) => AdSettings.IsTestMode(partner);

    public bool IsKeepLastWinBid() => AdSettings.IsKeepLastWinBid();

    public bool IsKnorexUseLiveServerHost() => AdSettings.IsKnorexUseLiveServerHost();

    public int GetKnorexAbTestFlag() => AdSettings.GetKnorexAbTestFlag();

    public bool IsBidMachinePreventZeroBid() => AdSettings.IsBidMachinePreventZeroBid();

    /// <summary>
    /// Reads the field and not AdSettings, so that printing creates no defaults. The text returned
    /// while the field is null is not JSON.
    /// </summary>
    public string ToJson() => _adSettings is null ? NoSettings : JsonSerializer.Serialize(_adSettings, Indented);

    public override string ToString() => _adSettings?.ToString() ?? NoSettings;
}
