/*
 * Plays the part of Facebook with the accounts of SampleIdentity. LogIn takes a choice, preset or
 * from the chooser sheet, has the backend issue a token for it in the background, and stores the
 * result in the credential store. CurrentToken reads that entry back, and graph requests for "me"
 * depend on it. Failures of the network or the backend reach the caller as an answer with an
 * Error.
 */
using System.Web;
using Marrowfen.Backend;

namespace Marrowfen.Sandbox;

/// <summary>Facebook with a few sample accounts. The backend issues their tokens, and a login lasts into later launches.</summary>
public sealed class SampleFacebook(BackendLink link, ICredentialStore credentials) : IFacebook
{
    private const string LoginName = "SampleFacebookLogin";

    public event Action<bool>? GameVisibilityChanged;

    public ReplyQueue Replies { get; } = new();

    /// <summary>Answers every login in the player's place, so that no chooser is shown.</summary>
    public AccountChoice? Choice { get; set; }

    public bool IsInitialized { get; private set; }

    public int Activations { get; private set; }

    /// <summary>
    /// The login is stored as the user id, a space and the token. Splitting into at most two parts
    /// keeps further spaces in the token; an entry without a space, or none, gives null.
    /// </summary>
    public FacebookToken? CurrentToken => credentials.Get(LoginName)?.Split(' ', 2) is [var userId, var token] ? new(userId, token) : null;

    public Task Initialize()
    {
        var done = new TaskCompletionSource();
        Replies.Post(() =>
        {
            IsInitialized = true;
            done.SetResult();
        });
        return done.Task;
    }

    public void ActivateApp() => Activations++;

    public async Task<FacebookAnswer> LogIn(IReadOnlyList<string> readPermissions)
    {
        var choice = Choice ?? await AskPlayer().ConfigureAwait(false);
        // Remember runs before the answer is returned, so a caller that awaits LogIn finds the new
        // login already stored, if the store accepted it.
        return await OrError(Replies.AnswerFromBackground(() => Honour(choice)), Remember).ConfigureAwait(false);
    }

    public Task<FacebookAnswer> GetFromGraph(string path) => OrError(Replies.Answer(() => ReadGraph(path)));

    public void LogOut() => credentials.Delete(LoginName);

    /// <summary>
    /// Only these two kinds of exception become an answer; others still reach the caller. As
    /// onAnswer runs inside the try, its failures are treated alike.
    /// </summary>
    private static async Task<FacebookAnswer> OrError(Task<FacebookAnswer> request, Action<FacebookAnswer>? onAnswer = null)
    {
        try
        {
            var answer = await request.ConfigureAwait(false);
            onAnswer?.Invoke(answer);
            return answer;
        }
        catch (Exception exception) when (exception is IOException or BackendException)
        {
            return new FacebookAnswer { Error = exception.Message };
        }
    }

    private Task<AccountChoice> AskPlayer()
    {
        var chosen = new TaskCompletionSource<AccountChoice>();
        GameVisibilityChanged?.Invoke(false);
        AccountChooser.Show(choice =>
        {
            // Raised before the result is set, because SetResult may run the waiting code at once,
            // and that should find the game visible again.
            GameVisibilityChanged?.Invoke(true);
            chosen.SetResult(choice);
        });
        return chosen.Task;
    }

    private async Task<FacebookAnswer> Honour(AccountChoice choice) => choice switch
    {
        { Account: { } account } => new() { Token = new(account.UserId, await link.NewDevice().IssueSampleTokenAsync(account.UserId)) },
        { IsError: true } => new() { Error = "The login failed." },
        _ => new() { Cancelled = true },
    };

    private void Remember(FacebookAnswer login)
    {
        // A cancelled or failed login carries no token, and so leaves an earlier login in place.
        if (login.Token is { } token)
            credentials.Set(LoginName, $"{token.UserId} {token.TokenString}");
    }

    private FacebookAnswer ReadGraph(string path)
    {
        // For "me/picture" the steps are "me" and "picture". Without a question mark, parts[^1] is
        // the path itself, which holds no "fields" entry, so "id,name" applies.
        var parts = path.Split('?', 2);
        var steps = parts[0].Split('/', StringSplitOptions.RemoveEmptyEntries);
        // With nobody logged in, "me" gives null, which matches no account and ends in the error
        // answer.
        var userId = steps is ["me", ..] ? CurrentToken?.UserId : steps.FirstOrDefault();
        return (SampleIdentity.All.FirstOrDefault(account => account.UserId == userId), steps) switch
        {
            ({ } account, [_]) => new() { Fields = Profile(account, HttpUtility.ParseQueryString(parts[^1])["fields"] ?? "id,name") },
            ({ } account, [_, "picture"]) when ArtFiles.Picture(account.Picture) is var picture =>
                new() { Picture = new ProfilePicture(picture.Width, picture.Height, picture.Pixels) },
            _ => new() { Error = $"There is nothing at {parts[0]}." },
        };
    }

    /// <summary>
    /// Unknown fields are dropped without an error: "id,birthday" gives only the id. Names must
    /// match exactly, so a space after a comma loses that field.
    /// </summary>
    private static Dictionary<string, object?> Profile(SampleIdentity account, string fields) =>
        new Dictionary<string, object?> { ["id"] = account.UserId, ["name"] = account.Name, ["email"] = account.Email }
            .IntersectBy(fields.Split(','), field => field.Key)
            .ToDictionary();
}

/// <summary>What the player does in the account chooser: picks an account, gives up, or makes the login fail.</summary>
public sealed record AccountChoice(SampleIdentity? Account, bool IsError = false)
{
    public static AccountChoice Cancel { get; } = new(Account: null);

    public static AccountChoice Error { get; } = new(null, IsError: true);
}
