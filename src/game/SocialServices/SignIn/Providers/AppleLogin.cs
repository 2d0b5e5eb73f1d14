/*
 * Supplies the Apple half of the shared credential flow. AuthToProvider asks AppleManager for a
 * credential, and GetCredential turns it into the map from which the base class signs in, links
 * and records. With no manager or no credential, the answer is a failure.
 */
namespace SocialServices;

/// <summary>Signs in with an <see cref="AppleCredential"/>.</summary>
public sealed class AppleLogin() : CredentialLogin(SignInType.Apple, [.. SAVE_INFO_KEYS.Zip([IdTokenSource, RawNonceSource])])
{
    public const string ID_TOKEN_KEY = "AppleIdToken";
    public const string RAW_NONCE_KEY = "AppleRawNonce";

    /// <summary>
    /// The order matters: the constructor pairs these by position with the source keys, so
    /// AppleIdToken is filled from "idToken" and AppleRawNonce from "rawNonce".
    /// </summary>
    public static readonly IReadOnlyList<string> SAVE_INFO_KEYS = [ID_TOKEN_KEY, RAW_NONCE_KEY];

    private const string IdTokenSource = "idToken";
    private const string RawNonceSource = "rawNonce";

    public override void AuthToProvider(Action<Dictionary<string, object?>> callback)
    {
        if (AppleManager.instance is { } apple)
        {
            apple.SignIn(credential => callback(Outcome.Of(credential)));
            return;
        }

        Logger.LogError("Please add AppleManager");
        callback(Outcome.Failure());
    }

    public override Dictionary<string, object?> GetCredential(object? data)
    {
        if (data is not AppleCredential apple)
            return Outcome.Failure();

        return new(CredentialMap(new Credential(Credential.AppleProvider, apple.IdToken, apple.RawNonce)))
        {
            // The base class reads the two source keys below when it records the sign-in, so they
            // must match the constructor's pairs.
            ["userId"] = apple.UserId,
            [IdTokenSource] = apple.IdToken,
            [RawNonceSource] = apple.RawNonce,
        };
    }
}
