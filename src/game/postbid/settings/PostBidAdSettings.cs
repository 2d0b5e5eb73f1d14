/*
 * Answers questions about ad formats and partners from one set of remote settings. Questions about
 * a format go through Of, which picks that format's settings or a shared disabled object, so a
 * null never reaches the caller. Questions about single partners read the additional settings or
 * the test list, and take a null there as "no".
 */
namespace PvkSDK.PostBidSDK;

/// <summary>The remote "Postbid" text. The field names are the JSON keys; a format that is absent or null is off.</summary>
public sealed class PostBidAdSettings
{
    /// <summary>
    /// Shared by all instances and left at the field defaults: not enabled, no partners, multiplier
    /// 1, added value 0. Changing it would change every absent format at once.
    /// </summary>
    private static readonly BaseAdTypeSettings Off = new();

    public string? segment = "";
    public RewardedAdSettings? rv = new();
    public InterstitialAdSettings? inter = new();
    public BannerAdSettings? ban = new();
    public AdditionalSettings? additional_settings = new();
    public List<string>? partners_test_mode = [];

    /// <summary>
    /// Leaves out the additional settings, so the Knorex test flag reads -1 here.
    /// </summary>
    public static PostBidAdSettings GetDefaultConfig() => new() { additional_settings = null };

    public bool IsAdFormatEnabled(AdType adType, Partner partner) => Of(adType).IsAdFormatEnabled(partner);

    public bool IsUsePartner(AdType adType) => Of(adType).IsUsePartner();

    public bool IsEnabled(AdType adType) => Of(adType).IsEnabled();

    public float GetMultiplyValue(AdType adType) => Of(adType).GetMultiplyValue();

    public float GetAddValue(AdType adType) => Of(adType).GetAddValue();

    public int GetRotateStep(AdType adType) => Of(adType).GetRotateStep();

    /// <summary>
    /// Compares with the enum name, case included: "Admob" matches, "admob" does not.
    /// </summary>
    public bool IsTestMode(Partner partner) => partners_test_mode?.Contains(partner.ToString()) == true;

    public bool IsKnorexUseLiveServerHost() => additional_settings?.knorex_use_live_server_host == true;

    /// <summary>
    /// Gives -1 if the whole additional block is null, but -2 if the block is there without this
    /// key, since the field starts at -2.
    /// </summary>
    public int GetKnorexAbTestFlag() => additional_settings?.knorex_ab_test ?? -1;

    public bool IsBidMachinePreventZeroBid() => additional_settings?.bid_machine_prevent_zero_bid == true;

    public bool IsKeepLastWinBid() => additional_settings?.keep_last_win_bid == true;

    public override string ToString() =>
        $"- Segment: {segment}\n- Rewarded Ad: {rv}\n- Interstitial Ad: {inter}\n- Banner Ad: {ban}\n" +
        $"- Test Mode: {string.Join(", ", partners_test_mode ?? [])}\n- Additional Settings: {additional_settings}\n";

    private BaseAdTypeSettings Of(AdType adType) => adType switch
    {
        AdType.Rewarded => rv ?? Off,
        AdType.Interstitial => inter ?? Off,
        AdType.Banner => ban ?? Off,
        _ => Off,
    };
}
