/*
 * Gives guild events ready-made handlers that log success or failure and ignore the exception and
 * the result. Nothing is registered here: a derived screen assigns the handlers it wants to
 * GuildListener. The virtual ones can be overridden to use the result, calling the base to keep
 * the log line, as ChatWindowDemo does for the members.
 */
using System.Runtime.CompilerServices;
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Demo.Basic;

/// <summary>A handler for every guild event, which logs how it went. A demo screen binds the ones it wants and adds to them.</summary>
public abstract class GuildAnswerLog : Component
{
    /// <summary>
    /// An override that calls this still logs "OnSearchGuild", because the name is taken where
    /// Report is called.
    /// </summary>
    public virtual void OnSearchGuild(bool isError, Exception? exception, DocumentSnapshot[]? result) => Report(isError);

    public virtual void OnCreateGuild(bool isError, Exception? exception, Map? result) => Report(isError);

    public virtual void OnGetGuildInfo(bool isError, Exception? exception, DocumentSnapshot? result) => Report(isError);

    public virtual void OnLoadGuildInfo(bool isError, Exception? exception, DocumentSnapshot? result) => Report(isError);

    public virtual void OnLoadGuildList(bool isError, Exception? exception, DocumentSnapshot[]? result) => Report(isError);

    public virtual void OnLoadGuildMembers(bool isError, Exception? exception, DocumentSnapshot[]? result) => Report(isError);

    public virtual void OnLoadGuildApplication(bool isError, Exception? exception, DocumentSnapshot[]? result) => Report(isError);

    public virtual void OnLeaveGuild(bool isError, Exception? exception, Map? result) => Report(isError);

    /// <summary>
    /// Writes its own line without the word "Success": "OnSendGuildApplication: True", where Report
    /// would give "OnSendGuildApplication Success: True".
    /// </summary>
    public virtual void OnSendGuildApplication(bool isError, Exception? exception, Map? result) =>
        Logger.Log($"OnSendGuildApplication: {!isError}");

    /// <summary>
    /// From here on the handlers are not virtual, so a screen can bind them but not override them.
    /// Taking the result as object lets them fit delegates whose result is any reference type.
    /// </summary>
    public void OnAcceptGuildApplication(bool isError, Exception? exception, object? result) => Report(isError);

    public void OnDenyGuildApplication(bool isError, Exception? exception, object? result) => Report(isError);

    public void OnLoadGuildInvitation(bool isError, Exception? exception, object? result) => Report(isError);

    public void OnSendGuildInvitation(bool isError, Exception? exception, object? result) => Report(isError);

    public void OnAcceptGuildInvitation(bool isError, Exception? exception, object? result) => Report(isError);

    public void OnDenyGuildInvitation(bool isError, Exception? exception, object? result) => Report(isError);

    public void OnUpdateGuildMemberRole(bool isError, Exception? exception, object? result) => Report(isError);

    public void OnUpdateGuildMemberInfo(bool isError, Exception? exception, object? result) => Report(isError);

    public void OnUpdateGuildInfo(bool isError, Exception? exception, object? result) => Report(isError);

    public void OnUpdateGuildSharedData(bool isError, Exception? exception, object? result) => Report(isError);

    public void OnKickGuildMember(bool isError, Exception? exception, object? result) => Report(isError);

    /// <summary>
    /// CallerMemberName fills in the calling method's name, so OnKickGuildMember with isError false
    /// logs "OnKickGuildMember Success: True". Renaming a handler therefore changes its log text,
    /// and a helper placed in between would log its own name.
    /// </summary>
    private static void Report(bool isError, [CallerMemberName] string handler = "") => Logger.Log($"{handler} Success: {!isError}");
}
