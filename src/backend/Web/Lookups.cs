using System.Globalization;
using System.Web;

namespace Marrowfen.Backend;

/// <summary>What anyone may ask: the time and the caller's country.</summary>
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
}
