using System.Net;
using System.Text;

namespace Marrowfen.Backend;

/// <summary>Hands each request to its handler, and decides which of them need a signed-in caller.</summary>
internal sealed class Router(BackendOptions options, Modules modules)
{
    /// <summary>The functions that change nothing, and so are answered beside the writer.</summary>
    private static readonly HashSet<string> ReadingFunctions = ["getRank", "getAroundPlayers", "getTopRanks"];

    /// <summary>
    /// Whether the request only reads the documents or the boards. Its handler must write nothing, as its connection cannot.
    /// </summary>
    public static bool OnlyReads(BackendRequest request) => RouteOf(request) switch
    {
        Routes.GetDocument or Routes.Query => true,
        var path when path.StartsWith(Routes.Functions, StringComparison.Ordinal) => ReadingFunctions.Contains(path[Routes.Functions.Length..]),
        _ => false,
    };

    /// <summary>
    /// Whether the writer's turn would surely refuse the request, so that it is refused without waiting for it: an anonymous sign-in,
    /// which always makes an account, from an address whose share of new accounts is spent. The share is still taken in the turn, so
    /// that two sign-ins that race for its last account cannot both pass.
    /// </summary>
    public bool RefusesAtOnce(BackendRequest request) =>
        RouteOf(request) == Routes.SignInAnonymously && modules.SignIn.RefusesAnonymously(request.CallerAddress);

    /// <summary>The request's path without its query.</summary>
    private static string RouteOf(BackendRequest request) =>
        request.Path.IndexOf('?') is var query and >= 0 ? request.Path[..query] : request.Path;

    public static Map ReadBody(BackendRequest request)
    {
        if (request.Method != "POST")
            throw new BackendException(HttpStatusCode.MethodNotAllowed, "The path is unknown, or takes a POST.");
        if (Encoding.UTF8.GetByteCount(request.Body ?? "") > Routes.MaxBodyBytes)
            throw BackendException.TooLarge("The request is too large.");
        return ValueJson.ReadMap(request.Body ?? "");
    }

    public Map Answer(BackendRequest request) => Prepare(request)();

    /// <summary>
    /// Parses the request's body and hashes its token, which need no stored data, and answers the work that answers it, which does:
    /// a write's is done in the writer's turn. The rest of the checks stay in that work, in the turn: the fields' stored form, their
    /// sizes (413) and their names.
    /// </summary>
    public Func<Map> Prepare(BackendRequest request)
    {
        var path = RouteOf(request);
        if (path is Routes.RemoteSettings or Routes.Time or Routes.Country)
            return () => AnswerWithoutBody(path, request);
        var (body, idToken) = (ReadBody(request), IdTokenHash.Of(request.IdToken));
        return () => AnswerAnyone(path, body, request, idToken);
    }

    private Map AnswerWithoutBody(string path, BackendRequest request) => path switch
    {
        Routes.RemoteSettings => modules.Settings.Current(),
        Routes.Time => Lookups.Time(modules.Clock.Now),
        _ => Lookups.Country(request, options),
    };

    private static Map Done(Action work)
    {
        work();
        return new() { ["success"] = true };
    }

    private Map AnswerAnyone(string path, Map body, BackendRequest request, IdTokenHash idToken) => path switch
    {
        Routes.SignInAnonymously => modules.SignIn.Anonymously(body, request.CallerAddress),
        Routes.SignInWithCustomToken => modules.SignIn.WithCustomToken(body),
        Routes.SignInWithProvider => modules.SignIn.WithProvider(body, request.CallerAddress),
        Routes.IssueSampleToken => modules.SignIn.IssueSampleToken(body),
        Routes.RefreshIdToken => modules.SignIn.RefreshIdToken(body),
        Routes.SignOut => Done(() => modules.SignIn.SignOut(body)),
        Routes.Functions + "generateAccessToken" => new() { ["result"] = modules.SignIn.GenerateAccessToken(body, request.CallerAddress) },
        _ => AnswerPlayer(path, modules.Tokens.Authenticate(idToken).Uid, body),
    };

    private Map AnswerPlayer(string path, string uid, Map body) => path switch
    {
        Routes.LinkProvider => modules.SignIn.Link(uid, body),
        Routes.SetDisplayName => modules.SignIn.SetDisplayName(uid, body),
        Routes.AdvertisingToken => Lookups.AdvertisingToken(modules.Accounts.Get(uid), body),
        Routes.AddDocument => modules.Access.Add(uid, body),
        Routes.GetDocument => modules.Access.Get(uid, body),
        Routes.MergeDocument => Done(() => modules.Access.Merge(uid, body)),
        Routes.DeleteDocument => Done(() => modules.Access.Delete(uid, body)),
        Routes.Query => modules.Access.Find(uid, Query.From(body)),
        _ when path.StartsWith(Routes.Functions, StringComparison.Ordinal) =>
            new() { ["result"] = Call(path[Routes.Functions.Length..], uid, body) },
        _ => throw BackendException.NotFound("There is no such path."),
    };

    private object Call(string function, string uid, Map parameters) => function switch
    {
        "checkUserProvider" => modules.SignIn.CheckUserProvider(parameters),
        "deleteAccount" => Done(() => modules.AccountRemoval.Delete(uid)),
        "pushLeaderboardData" => Done(() => modules.Leaderboards.Push(uid, parameters)),
        "getRank" => modules.Leaderboards.GetRank(uid, parameters),
        "getAroundPlayers" => modules.Leaderboards.GetAroundPlayers(uid, parameters),
        "getTopRanks" => modules.Leaderboards.GetTopRanks(parameters),
        "createGuild" => modules.Guilds.Create(uid, parameters),
        "sendGuildApplication" => modules.Joining.Apply(uid, parameters),
        "replyGuildApplication" => Done(() => modules.Joining.ReplyToApplication(uid, parameters)),
        "sendGuildInvitation" => Done(() => modules.Joining.Invite(uid, parameters)),
        "replyGuildInvitation" => Done(() => modules.Joining.ReplyToInvitation(uid, parameters)),
        "updateGuildMemberRole" => Done(() => modules.Guilds.UpdateMemberRole(uid, parameters)),
        "updateGuildMemberInfo" => Done(() => modules.Guilds.UpdateMemberInfo(uid, parameters)),
        "updateGuildInfo" => Done(() => modules.Guilds.UpdateInfo(uid, parameters)),
        "updateGuildSharedData" => Done(() => modules.Guilds.UpdateSharedData(uid, parameters)),
        "kickGuildMember" => Done(() => modules.Guilds.Kick(uid, parameters)),
        "leaveGuild" => Done(() => modules.Membership.Leave(uid)),
        _ => throw BackendException.NotFound("There is no such function."),
    };
}
