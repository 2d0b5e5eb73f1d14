/*
 * Sends each guild change as a parameter map to a server function and raises the matching
 * GuildListener field with the outcome. The public methods only build the map and name the
 * listener; the private Call does the rest. Nothing here clears the cached reads, so callers that
 * need fresh guild data must clear Caching themselves.
 */
using static SocialServices.GuildListener;
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices;

// Changes are the server's to allow and to write. It knows the acting player, and with that the guild, from the sign-in.
public sealed partial class GuildManager
{
    private const string MemberIdKey = "memberId";
    private const string AcceptKey = "isAccept";

    public void Create(Map info) => Call(CloudFunction.CREATE_GUILD, info, () => OnCreate);

    /// <summary>
    /// The custom fields are copied first and the guild id set after them, so the caller's map
    /// stays unchanged and a custom "guildId" cannot replace the argument.
    /// </summary>
    public void SendApplication(string guildId, Map? customFields = null) =>
        Call(CloudFunction.SEND_GUILD_APPLICATION, new Map(customFields ?? []) { [GuildIdKey] = guildId }, () => OnSendApplication);

    /// <summary>
    /// The isAccept value is part of the call key, so accepting and then denying the same member
    /// within a second are two different calls, while a repeated accept is refused.
    /// </summary>
    public void ReplyApplication(string memberId, bool isAccept) =>
        Call(CloudFunction.REPLY_GUILD_APPLICATION, new Map { [MemberIdKey] = memberId, [AcceptKey] = isAccept },
            () => isAccept ? OnAcceptApplication : OnDenyApplication);

    public void SendInvitation(string uid, Map? customFields = null) =>
        Call(CloudFunction.SEND_GUILD_INVITATION, new Map(customFields ?? []) { ["uid"] = uid }, () => OnSendInvitation);

    public void ReplyInvitation(string guildId, bool isAccept, Map? customFields = null) =>
        Call(CloudFunction.REPLY_GUILD_INVITATION, new Map(customFields ?? []) { [GuildIdKey] = guildId, [AcceptKey] = isAccept },
            () => isAccept ? OnAcceptInvitation : OnDenyInvitation);

    public void UpdateMemberRole(string memberId, string role) =>
        Call(CloudFunction.UPDATE_GUILD_MEMBER_ROLE, new Map { [MemberIdKey] = memberId, ["role"] = role }, () => OnUpdateMemberRole);

    public void UpdateMemberInfo(Map info) => Call(CloudFunction.UPDATE_GUILD_MEMBER_INFO, info, () => OnUpdateMemberInfo);

    public void UpdateInfo(Map info) => Call(CloudFunction.UPDATE_GUILD_INFO, info, () => OnUpdateInfo);

    public void UpdateSharedData(Map data) => Call(CloudFunction.UPDATE_GUILD_SHARED_DATA, data, () => OnUpdateSharedData);

    public void KickMember(string memberId, bool addToBlackList) =>
        Call(CloudFunction.KICK_GUILD_MEMBER, new Map { [MemberIdKey] = memberId, ["addToBlackList"] = addToBlackList },
            () => OnKickMember);

    /// <summary>
    /// With no parameters the key is just "leaveGuild", so a second call within a second is
    /// refused, and that refusal reaches OnLeave as an error.
    /// </summary>
    public void Leave() => Call(CloudFunction.LEAVE_GUILD, [], () => OnLeave);

    /// <summary>
    /// The null cache makes every change go to the server. The listener is a function so that the
    /// field is read on arrival, and a result that is not a map arrives as null.
    /// </summary>
    private static void Call(string function, Map parameters, Func<SocialAnswer<Map>?> listeners) =>
        CloudFunctionManager.instance.Call(function, parameters, null,
            call => listeners()?.Invoke(!call.Success, call.Exception, call.Result as Map));
}
