using System.Net;

namespace Marrowfen.Backend;

/// <summary>The answer to a request. The body is JSON; that of a refusal is {"error": why}.</summary>
/// <param name="Date">The backend's time: the "date" header, whose text is <c>Date.ToString("r")</c>.</param>
public sealed record BackendResponse(HttpStatusCode Status, string Body, DateTimeOffset Date)
{
    public bool IsSuccess => Status == HttpStatusCode.OK;

    public static BackendResponse Refusing(BackendException refusal, DateTimeOffset date) =>
        new(refusal.Status, ValueJson.Write(Refusal(refusal)), date);

    /// <summary>The body of a refusal.</summary>
    internal static Map Refusal(BackendException refusal) => new() { ["error"] = refusal.Message };

    public override string ToString() => Status.ToString();
}
