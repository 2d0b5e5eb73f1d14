/*
 * Finds the device's public address and country with one web request, run as a coroutine on the
 * component given to RequestIP. A valid address is kept in the preferences and stands in when a
 * later request fails or returns an address that cannot be parsed. The country is not stored, so
 * it stays empty until a lookup succeeds. TrackingManager starts the lookup, and FirebaseAnalytics
 * reads the address for its events.
 */
using System.Net;
using ZEdidaruvo.Ads;

/// <summary>Asks a geolocation service, once per launch, for the device's public address and country.</summary>
public sealed class IPDetector
{
    private const string StoredAddressKey = "current_ip";

    /// <summary>
    /// May be null or empty, so readers go through GetIPAddress, which parses it first and answers
    /// an empty string when that fails.
    /// </summary>
    private string? ipAddress;
    private string? countryCode;

    public static IPDetector Instance { get; } = new();

    /// <summary>It holds the service's key, so it is never logged.</summary>
    public static string LookupUrl => $"{AdAccounts.Current.IpLookup.Host}/json?key={AdAccounts.Current.IpLookup.ApiKey}";

    /// <summary>
    /// Empty on an install that has never stored an address; a failed lookup then leaves
    /// GetIPAddress empty too.
    /// </summary>
    private static string StoredAddress => Prefs.GetString(StoredAddressKey, "");

    public void RequestIP(Component host) => host.Run(LookUp());

    /// <summary>Empty until the lookup has ended; after a failed one, an earlier launch's address.</summary>
    public string GetIPAddress() => IPAddress.TryParse(ipAddress, out _) ? ipAddress : "";

    public string GetCountryCode() => countryCode ?? "";

    private IEnumerator<Wait> LookUp()
    {
        var request = Services.Get<IHttp>().Get(LookupUrl);
        yield return Wait.For(request);
        // On an error the country stays null, and GetCountryCode answers an empty string.
        if (request.Result.Error is { } error)
        {
            Log.Info(error);
            ipAddress = StoredAddress;
            Log.Info($"Get IP from player data: {ipAddress}");
            yield break;
        }

        Log.Info(request.Result.Body);
        if (GameJson.ParseObject(request.Result.Body) is not { } answer)
        {
            Log.Error("The address lookup's answer is not a JSON object.");
            yield break;
        }
        // Interpolation turns a missing field into an empty string, which TakeAddress rejects in
        // favour of the stored address.
        TakeAddress($"{answer["query"]}");
        countryCode = $"{answer["countryCode"]}";
    }

    private void TakeAddress(string address)
    {
        ipAddress = address;
        if (!IPAddress.TryParse(address, out _))
        {
            ipAddress = StoredAddress;
            Log.Info($"IP get from API not correct. Get IP from player data: {ipAddress}");
        }
        else if (address != StoredAddress)
        {
            // Written only when the address has changed, so an unchanged one costs no write.
            Prefs.SetString(StoredAddressKey, address);
            Log.Info($"Set ip {address} to player data");
        }
        Log.Info(ipAddress);
    }
}
