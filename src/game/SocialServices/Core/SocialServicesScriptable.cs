/*
 * Holds the settings that Logger reads before writing, together with the cloud project's id and
 * access token state. The single instance is loaded on first use of I.
 */
namespace SocialServices;

/// <summary>The library's core settings: what it logs, and what the set-up tooling knows of the cloud project.</summary>
public sealed class SocialServicesScriptable
{
    public const string Folder = "SocialServices";

    public bool EnableInfoLog;
    public bool EnableErrorLog = true;
    public string CredentialFilePath = "";
    public string AccessToken = "";
    public int AccessTokenExpiredTime;
    public string ProjectId = "";
    public List<string> AllProjects = [];

    /// <summary>
    /// Only a found asset is kept; while loading gives null, the next access tries again.
    /// </summary>
    public static SocialServicesScriptable? I => field ??= EditorAssets.LoadSetting<SocialServicesScriptable>(Folder, "CoreSetting");

    public bool HasAccessToken => !string.IsNullOrEmpty(AccessToken);

    public bool AcessTokenHasExpired => AccessTokenSecondsLeft <= 0;

    /// <summary>
    /// With 125 seconds left this gives "2m 5s"; at zero or below it gives "...".
    /// </summary>
    public string AccessTokenExpiredIn => AcessTokenHasExpired ? "..." : $"{AccessTokenSecondsLeft / 60}m {AccessTokenSecondsLeft % 60}s";

    public bool HasProject => !string.IsNullOrEmpty(ProjectId);

    private long AccessTokenSecondsLeft => AccessTokenExpiredTime - Utils.CurrentTime;
}
