/*
 * Pairs the reason for a refusal with an HTTP status, so that code deep in a request can throw and
 * still decide the answer. The factories fix the status for each kind of refusal.
 * BackendResponse.Refusing writes the message into the body's "error" field, so callers read its
 * wording, and From turns such a body back into an exception.
 */
using System.Net;

namespace Marrowfen.Backend;

/// <summary>The backend refused a request, or could not be reached (<see cref="HttpStatusCode.ServiceUnavailable"/>).</summary>
public sealed class BackendException(HttpStatusCode status, string message, Exception? cause = null) : Exception(message, cause)
{
    public HttpStatusCode Status { get; } = status;

    internal static BackendException Malformed(string why) => new(HttpStatusCode.BadRequest, why);

    internal static BackendException NotSignedIn(string why) => new(HttpStatusCode.Unauthorized, why);

    internal static BackendException Denied(string why) => new(HttpStatusCode.Forbidden, why);

    internal static BackendException NotFound(string why) => new(HttpStatusCode.NotFound, why);

    internal static BackendException Conflict(string why) => new(HttpStatusCode.Conflict, why);

    internal static BackendException TooLarge(string why) => new(HttpStatusCode.RequestEntityTooLarge, why);

    internal static BackendException TooMany(string why) => new(HttpStatusCode.TooManyRequests, why);

    internal static BackendException Unreachable(Exception? cause = null) =>
        new(HttpStatusCode.ServiceUnavailable, "The backend cannot be reached.", cause);

    /// <summary>
    /// Text throws when "error" is missing or empty, and the catch then keeps the status: 502 with
    /// {} gives "The request was refused (502)."
    /// </summary>
    internal static BackendException From(HttpStatusCode status, string body)
    {
        try
        {
            return new(status, ValueJson.ReadMap(body).Text("error"));
        }
        catch (BackendException)
        {
            // A proxy, or the web server itself, answered in the backend's place.
            return new(status, $"The request was refused ({(int)status}).");
        }
    }
}
