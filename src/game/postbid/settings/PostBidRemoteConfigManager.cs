using System.Text.Json;
using PvkSDK.PostBidSDK.Listener;

namespace PvkSDK.PostBidSDK;

/// <summary>Holds the remote post-bid settings. Until a readable text has arrived, every format is off.</summary>
public sealed class PostBidRemoteConfigManager
{
    public const string POST_BID = "Postbid";

    private const string NoSettings = "null setting";
    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true, WriteIndented = true };

    private PostBidAdSettings? _adSettings;

    public PostBidAdSettings AdSettings => _adSettings ??= GetDefaultConfig();

    public static PostBidAdSettings GetDefaultConfig() => PostBidAdSettings.GetDefaultConfig();

    /// <summary>An empty or unreadable text keeps the settings in use.</summary>
    public void FetchData() => _adSettings = Parse(PostBidListener.RemoteConfig.GetStringValue?.Invoke(POST_BID, "")) ?? AdSettings;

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

    public string ToJson() => _adSettings is null ? NoSettings : JsonSerializer.Serialize(_adSettings, JsonOptions);

    public override string ToString() => _adSettings?.ToString() ?? NoSettings;

    private static PostBidAdSettings? Parse(string? text)
    {
        try
        {
            return string.IsNullOrEmpty(text) ? null : JsonSerializer.Deserialize<PostBidAdSettings>(text, JsonOptions);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
