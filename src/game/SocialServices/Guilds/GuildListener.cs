/*
 * Holds one delegate field per kind of guild answer, which GuildManager invokes with an error
 * flag, an exception and a result. Screens add handlers with += and should remove them with -=,
 * because a plain assignment drops the handlers of others. GuildManager reads the field when an
 * answer arrives, so a handler added after the request still hears it.
 */
namespace SocialServices;

/// <summary>The hub for guild answers. Reads answer documents, and changes answer the server's map.</summary>
public static class GuildListener
{
    public static SocialAnswer<DocumentSnapshot[]>? OnSearch;
    public static SocialAnswer<Dictionary<string, object?>>? OnCreate;
    /// <summary>
    /// Answers GetInfo, which reads any guild by its id, while OnLoadInfo answers the read of the
    /// player's own guild.
    /// </summary>
    public static SocialAnswer<DocumentSnapshot>? OnGetInfo;
    public static SocialAnswer<DocumentSnapshot>? OnLoadInfo;
    public static SocialAnswer<DocumentSnapshot[]>? OnLoadList;
    public static SocialAnswer<DocumentSnapshot[]>? OnLoadMembers;
    public static SocialAnswer<DocumentSnapshot[]>? OnLoadApplications;
    public static SocialAnswer<Dictionary<string, object?>>? OnSendApplication;
    /// <summary>
    /// One server function handles both replies; GuildManager picks this field or OnDenyApplication
    /// by the isAccept value it sent.
    /// </summary>
    public static SocialAnswer<Dictionary<string, object?>>? OnAcceptApplication;
    public static SocialAnswer<Dictionary<string, object?>>? OnDenyApplication;
    public static SocialAnswer<DocumentSnapshot[]>? OnLoadInvitations;
    public static SocialAnswer<Dictionary<string, object?>>? OnSendInvitation;
    public static SocialAnswer<Dictionary<string, object?>>? OnAcceptInvitation;
    public static SocialAnswer<Dictionary<string, object?>>? OnDenyInvitation;
    public static SocialAnswer<Dictionary<string, object?>>? OnUpdateMemberRole;
    public static SocialAnswer<Dictionary<string, object?>>? OnUpdateMemberInfo;
    public static SocialAnswer<Dictionary<string, object?>>? OnUpdateInfo;
    public static SocialAnswer<Dictionary<string, object?>>? OnUpdateSharedData;
    public static SocialAnswer<Dictionary<string, object?>>? OnKickMember;
    public static SocialAnswer<Dictionary<string, object?>>? OnLeave;

    public static void RemoveAllListeners()
    {
        // Requests still under way are not cancelled, but their answers then find no handler. The
        // chains group fields of one type, and a new field has to be added to one of them to be
        // cleared.
        OnGetInfo = OnLoadInfo = null;
        OnSearch = OnLoadList = OnLoadMembers = OnLoadApplications = OnLoadInvitations = null;
        OnSendApplication = OnAcceptApplication = OnDenyApplication = OnSendInvitation = OnAcceptInvitation = OnDenyInvitation = null;
        OnCreate = OnUpdateMemberRole = OnUpdateMemberInfo = OnUpdateInfo = OnUpdateSharedData = OnKickMember = OnLeave = null;
    }
}

/// <summary>A handler that fits any guild answer, for binding in a template.</summary>
public delegate void GuildEvent(bool isError, Exception? exception, object? result);
