/*
 * Reports purchases by two independent routes. TrackIAPAppsflyer sends the revenue straight to the
 * AppsFlyer service, once for each time ShouldTrackIAP is raised. TrackIAPPurchase sends
 * IAP_SUCCESS through TrackEvent and does not look at that flag.
 */
using System.Globalization;

namespace ZEdidaruvo.Analytics;

// Purchase events.
public partial class TrackingManager
{
    /// <summary>A purchase was started in this launch and its AppsFlyer events are still due. Restored purchases send none.</summary>
    public static bool ShouldTrackIAP;

    public void TrackIAPAppsflyer(string isoCurrencyCode, decimal localizedPrice)
    {
        if (!ShouldTrackIAP)
            return;
        // Lowered before sending, so a repeated call sends nothing until the flag is raised again.
        ShouldTrackIAP = false;
        var appsFlyer = Services.Get<IAppsFlyer>();
        // The revenue travels as text, so the invariant culture keeps a dot as the decimal sign on
        // any device: 4.99 gives "4.99" and 5.00 gives "5".
        appsFlyer.SendEvent("af_purchase", new Dictionary<string, string>
        {
            ["af_currency"] = isoCurrencyCode,
            ["af_revenue"] = ((float)Math.Round(localizedPrice, 5)).ToString("0.#####", CultureInfo.InvariantCulture),
            ["af_quantity"] = "1",
        });
        appsFlyer.SendEvent("x_purchase", new Dictionary<string, string>());
    }

    public void TrackIAPPurchase(string packageId, string? receipt, bool validated, string location)
    {
        var parameters = new Dictionary<string, object> { ["packageId"] = packageId };
        // A missing receipt is only left out of the parameters; the event is still sent.
        if (string.IsNullOrEmpty(receipt))
            Log.Info("Receipt not found");
        else
            parameters["receipt"] = receipt;
        parameters["location"] = location;
        TrackEvent("IAP_SUCCESS", parameters);
    }
}
