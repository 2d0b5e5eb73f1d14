/*
 * Answers each Apple sign-in request with no credential, which AppleLogin passes on as a failure,
 * and offers helpers for making nonces.
 */
using System.Security.Cryptography;
using System.Text;

namespace SocialServices;

/// <summary>Stands between the Apple provider and the platform's Apple sign-in, which this game does not have.</summary>
public sealed class AppleManager : Component
{
    private const string NonceCharacters = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";

    public static AppleManager? instance;

    public string? userId;
    public string? appleIdToken;

    protected override void Awake() => instance = this;

    public void SignIn(Action<AppleCredential?> onSignedIn) => onSignedIn(null);

    /// <summary>
    /// Draws from a cryptographic random source; a length of zero or less throws.
    /// </summary>
    public static string GenerateRandomString(int length) =>
        length > 0
            ? RandomNumberGenerator.GetString(NonceCharacters, length)
            : throw new ArgumentException("Expected nonce to have positive length");

    /// <summary>
    /// Gives 64 lowercase hex digits, the hash of the nonce's UTF-8 bytes.
    /// </summary>
    public static string GenerateSHA256NonceFromRawNonce(string rawNonce) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));
}
