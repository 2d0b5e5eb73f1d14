/*
 * Supplies the Facebook half of a sign-in: AuthToProvider asks FacebookManager for a token and
 * answers it as an outcome, or a failure if there is no manager, and GetCredential turns a token
 * into the map that describes the credential.
 */
namespace SocialServices;

/// <summary>Signs in with a Facebook access token, fresh from a login or stored as text by an earlier launch.</summary>
public sealed class FacebookLogin() : CredentialLogin(SignInType.Facebook, (ACCESS_TOKEN_KEY, TokenSource))
{
    public const string ACCESS_TOKEN_KEY = "FacebookAccessToken";

    private const string TokenSource = "accessToken";

    public override void AuthToProvider(Action<Dictionary<string, object?>> callback)
    {
        if (FacebookManager.instance is { } facebook)
        {
            facebook.LogIn(token => callback(Outcome.Of(token)));
            return;
        }

        Logger.LogError("Please add FacebookManager");
        callback(Outcome.Failure());
    }

    public override Dictionary<string, object?> GetCredential(object? data)
    {
        // Data that is not a FacebookToken is formatted as text and wrapped with a blank user id;
        // null becomes empty text instead of throwing.
        var token = data as FacebookToken ?? new FacebookToken("", $"{data}");
        return new(CredentialMap(new Credential(Credential.FacebookProvider, token.TokenString)))
        {
            ["userId"] = token.UserId,
            [TokenSource] = token.TokenString,
        };
    }
}
