using System.Globalization;
using System.Net.Mail;
using System.Web;

namespace Marrowfen.Backend;

/// <summary>The small web services beside the database: the time, the caller's country and the advertising token.</summary>
internal static class Lookups
{
    public static Map Time(DateTimeOffset now) => new()
    {
        ["unixtime"] = now.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture),
        ["datetime"] = now.ToString("O"),
    };

    public static Map Country(BackendRequest request, BackendOptions options)
    {
        var key = HttpUtility.ParseQueryString(request.Path.Split('?', 2).ElementAtOrDefault(1) ?? "")["key"];
        if (options.CountryLookupKey is { } expected && key != expected)
            throw BackendException.Denied("The key is wrong.");
        return new() { ["status"] = "success", ["query"] = request.CallerAddress, ["countryCode"] = options.CountryCode };
    }

    /// <summary>
    /// Only for an address of the caller's own identities, so that nobody gets a token in another player's name. The token is
    /// random and the address is not kept: no advertising exchange stands behind this backend.
    /// </summary>
    public static Map AdvertisingToken(Account caller, Map body)
    {
        var email = body.Text("email");
        if (!MailAddress.TryCreate(email, out _))
            throw BackendException.Malformed("That is not an e-mail address.");
        if (!caller.Identities.Any(identity => string.Equals(identity.Email, email, StringComparison.OrdinalIgnoreCase)))
            throw BackendException.Denied("That address is not yours.");
        return new() { ["success"] = true, ["message"] = "", ["data"] = new Map { ["advertising_token"] = Secrets.NewToken() } };
    }
}
