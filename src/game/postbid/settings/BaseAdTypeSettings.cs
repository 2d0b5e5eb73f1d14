namespace PvkSDK.PostBidSDK;

/// <summary>The remote settings of one ad format. The field names are the JSON keys.</summary>
public class BaseAdTypeSettings
{
    public bool enable;
    public bool use_partners;

    /// <summary>Added to a modified floor, in US dollars per thousand impressions.</summary>
    public float add_value;
    public float multiply_value = 1;

    /// <summary>AdMob interstitial loads per ad unit id; 0 or less keeps to the first id.</summary>
    public int rotate_step;
    public List<string>? partners = [];

    public override string ToString() =>
        $"Enable: {enable}, Use Partners: {use_partners}, Add Value: {add_value}, Multiply Value: {multiply_value}, " +
        $"Rotate Step: {rotate_step}, Partners: {string.Join(", ", partners ?? [])}";

    public virtual bool IsAdFormatEnabled(Partner partner) => enable && use_partners && partners?.Contains(partner.ToString()) == true;

    public virtual bool IsUsePartner() => use_partners;

    public virtual bool IsEnabled() => enable;

    public virtual float GetMultiplyValue() => multiply_value;

    public virtual float GetAddValue() => add_value;

    public virtual int GetRotateStep() => rotate_step;
}

public sealed class RewardedAdSettings : BaseAdTypeSettings;

public sealed class InterstitialAdSettings : BaseAdTypeSettings;

public sealed class BannerAdSettings : BaseAdTypeSettings;
