/*
 * These constants are the paths that Router compares with a request's path once its query is cut
 * off. They match whole and case-sensitively, except Functions, which is also matched as a prefix
 * whose remainder picks the function. They must stay compile-time constants, as the router uses
 * them as switch patterns.
 */
namespace Marrowfen.Backend;

/// <summary>The paths that the backend answers, and the limit that holds for all of them.</summary>
public static class Routes
{
    /// <summary>
    /// 262,144 bytes, counted on the body's UTF-8 form; a body of exactly this size still passes.
    /// </summary>
    public const int MaxBodyBytes = 256 * 1024;

    public const string RemoteSettings = "/remote-settings";
    public const string Time = "/api/ip";
    public const string Country = "/json";
    public const string AdvertisingToken = "/generate-token";

    public const string SignInAnonymously = "/accounts/anonymous";
    public const string SignInWithCustomToken = "/accounts/custom-token";
    public const string SignInWithProvider = "/accounts/provider";
    public const string LinkProvider = "/accounts/link";
    public const string SetDisplayName = "/accounts/display-name";
    public const string RefreshIdToken = "/accounts/refresh";
    public const string SignOut = "/accounts/sign-out";
    public const string IssueSampleToken = "/sample-identities/token";

    public const string AddDocument = "/documents/add";
    public const string GetDocument = "/documents/get";
    public const string MergeDocument = "/documents/merge";
    public const string DeleteDocument = "/documents/delete";
    public const string Query = "/documents/query";
    public const string Listen = "/documents/listen";

    /// <summary>Followed by the function's name.</summary>
    public const string Functions = "/functions/";
}
