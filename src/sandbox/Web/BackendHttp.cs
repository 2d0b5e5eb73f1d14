using Marrowfen.Backend;

namespace Marrowfen.Sandbox;

/// <summary>The web as the sandbox has it: whatever host a request names, its path is put to the backend and nowhere else.</summary>
public sealed class BackendHttp(BackendLink link) : IHttp
{
    private const string BearerPrefix = "Bearer ";

    /// <summary>Raised for every request.</summary>
    public event Action<WebCall>? Asked;

    /// <summary>Answers the requests it likes in the backend's place, and leaves it the rest by answering null.</summary>
    public Func<WebCall, HttpAnswer?>? Script { get; set; }

    public ReplyQueue Replies { get; } = new();

    public Task<HttpAnswer> Get(string url, IReadOnlyDictionary<string, string>? headers = null) => Send(new("GET", url, null, headers));

    public Task<HttpAnswer> Post(string url, string body, IReadOnlyDictionary<string, string>? headers = null) =>
        Send(new("POST", url, body, headers));

    private async Task<HttpAnswer> Send(WebCall call)
    {
        Asked?.Invoke(call);
        var scripted = Script?.Invoke(call);
        try
        {
            return await Replies.AnswerFromBackground(async () => scripted ?? await AskBackend(call)).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is IOException or BackendException or UriFormatException)
        {
            return HttpAnswer.NoConnection(exception.Message);
        }
    }

    private async Task<HttpAnswer> AskBackend(WebCall call)
    {
        var authorization = call.Headers?.GetValueOrDefault("Authorization");
        var token = authorization?.StartsWith(BearerPrefix, StringComparison.Ordinal) == true ? authorization[BearerPrefix.Length..] : null;
        var response = await link.Connection.SendAsync(new BackendRequest(call.Method, new Uri(call.Url).PathAndQuery, call.Body, token));
        var headers = new Dictionary<string, string> { ["Date"] = response.Date.ToString("r") };
        return new HttpAnswer((int)response.Status, response.Body, headers);
    }
}

/// <summary>A web request as the game made it.</summary>
public sealed record WebCall(string Method, string Url, string? Body, IReadOnlyDictionary<string, string>? Headers);
