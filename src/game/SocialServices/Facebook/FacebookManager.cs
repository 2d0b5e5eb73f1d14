/*
 * Wraps the Facebook SDK and turns its answers into FacebookListener events or direct callbacks.
 * Awake initialises the SDK, or only activates it when that is already done. LogIn reuses a
 * current token or opens the login, and TokenOf interprets the answer; the two Fetch methods share
 * AskGraph, which reduces any failure to null. Answers that need a request arrive later on the
 * main thread, the others inside the call.
 */
namespace SocialServices;

/// <summary>The library's only contact with Facebook: logging in and out, and the player's profile and picture.</summary>
public sealed class FacebookManager : Component
{
    private static readonly string[] ReadPermissions = ["public_profile", "email"];
    private static readonly string[] DefaultProfileFields = ["id", "name"];

    public static FacebookManager instance = null!;

    public FacebookToken? accessToken;

    private static IFacebook Facebook => Services.Get<IFacebook>();

    protected override void Awake()
    {
        instance = this;
        if (Facebook.IsInitialized)
        {
            Facebook.ActivateApp();
            return;
        }

        // Stops game time while Facebook covers the game. It is hooked up only on the path that
        // initialises the SDK, and before initialising, so no change is missed.
        Facebook.GameVisibilityChanged += isGameShown => Time.Scale = isGameShown ? 1 : 0;
        Facebook.Initialize().OnMainThread(_ => OnInitialized());
    }

    /// <summary>Answers through the handler, or without one through <see cref="FacebookListener.OnLoggedIn"/>.</summary>
    public void LogIn(Action<FacebookToken?>? handler = null)
    {
        var answer = handler ?? (token => FacebookListener.OnLoggedIn?.Invoke(token is not null, token));
        // A token that is already current is answered inside the call, without showing a login.
        if (Facebook.CurrentToken is { } current)
            answer(accessToken = current);
        else
            Facebook.LogIn(ReadPermissions).OnMainThread(login => answer(TokenOf(login.Result)));
    }

    public void FetchUserProfile(IEnumerable<string>? fields = null)
    {
        static void Answer(FacebookAnswer? profile) => FacebookListener.OnFetchUserProfile?.Invoke(profile is not null, profile?.Fields);

        // Without a token the request is not sent, and the listener hears a failure at once.
        if (Facebook.CurrentToken is null)
            Answer(null);
        else
            AskGraph($"/me?fields={string.Join(',', fields ?? DefaultProfileFields)}", Answer);
    }

    public void FetchAvatar(string? userId, int width, int height)
    {
        // The flag tells whether the request succeeded; an answer without a picture still gives
        // true, with a null bitmap.
        void Answer(FacebookAnswer? avatar) => FacebookListener.OnFetchAvatar?.Invoke(
            avatar is not null, userId, avatar?.Picture is { } picture ? new Bitmap(picture.Width, picture.Height, picture.Pixels) : null);

        if (string.IsNullOrEmpty(userId))
            Answer(null);
        else
            AskGraph($"/{Uri.EscapeDataString(userId)}/picture?type=large&width={width}&height={height}", Answer);
    }

    /// <summary>Leaves Facebook only; the account stays signed in.</summary>
    public void LogOut()
    {
        Facebook.LogOut();
        // Cleared before the event, so handlers already see no token.
        accessToken = null;
        FacebookListener.OnLoggedOut?.Invoke();
    }

    private static void OnInitialized()
    {
        if (Facebook.IsInitialized)
            Facebook.ActivateApp();
        else
            Logger.Log("Failed to Initialize the Facebook SDK");
    }

    private FacebookToken? TokenOf(FacebookAnswer login)
    {
        // A current token outweighs an error or cancellation in the answer. The error is tested
        // first, so an answer with both does not raise OnLoggedInCancel. After a plain
        // cancellation LogIn still answers with null, so by default OnLoggedInCancel is followed
        // by OnLoggedIn(false, null).
        var isLoggedIn = Facebook.CurrentToken is not null;
        if (!isLoggedIn && !string.IsNullOrEmpty(login.Error))
        {
            Logger.Log("FB: error");
            return null;
        }
        if (!isLoggedIn && login.Cancelled)
        {
            Logger.Log("FB: User cancel");
            FacebookListener.OnLoggedInCancel?.Invoke();
            return null;
        }

        Logger.Log("FB: Logged In");
        return accessToken = login.Token ?? Facebook.CurrentToken;
    }

    private static void AskGraph(string path, Action<FacebookAnswer?> answer) => Facebook.GetFromGraph(path).OnMainThread(request =>
    {
        // An empty error text counts as none, so only a cancellation or a real message makes the
        // request fail.
        var failed = request.Result.Cancelled || !string.IsNullOrEmpty(request.Result.Error);
        if (failed)
            Logger.Log(request.Result.Error);
        answer(failed ? null : request.Result);
    });
}
