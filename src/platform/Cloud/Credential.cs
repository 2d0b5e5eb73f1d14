namespace Marrowfen.Platform;

/// <summary>Proof of an identity at an outside provider. Not a record, so that printing one never shows its token.</summary>
public sealed class Credential(string providerId, string token, string? rawNonce = null)
{
    public const string FacebookProvider = "facebook.com";
    public const string AppleProvider = "apple.com";
    public const string GameCenterProvider = "gc.apple.com";

    public string ProviderId => providerId;

    public string Token => token;

    public string? RawNonce => rawNonce;
}
