/// <summary>The addresses and ids of this deployment, from app-settings.json.</summary>
public sealed class AppSettings
{
    public static readonly AppSettings Current = ShippedText.Load<AppSettings>("app-settings.json");

    /// <summary>The store page's address, with {0} for the package identifier.</summary>
    public string storePageTemplate = "";
    public string supportEmail = "";
    public string privacyEmail = "";
    public string privacyPolicyUrl = "";

    /// <summary>What the in-game policy view shows: a web address, or the name of a shipped page.</summary>
    public string privacyPolicyPage = "";
    public string totalLevelLeaderboardId = "";

    /// <summary>Three pages whose "date" header tells the network time, in the order in which they are asked.</summary>
    public string[] timeServerUrls = [];
    public string worldTimeUrl = "";
}
