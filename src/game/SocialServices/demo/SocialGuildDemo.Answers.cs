using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Demo.Basic;

// The answers, and the rows drawn from them.
public sealed partial class SocialGuildDemo
{
    private GuildInfo[] _guildList = [];
    private GuildInfo? _guildInfo;
    private Map[] _members = [];

    protected override void OnEnable()
    {
        GuildListener.RemoveAllListeners();
        GuildListener.OnSearch = OnSearchGuild;
        GuildListener.OnCreate = OnCreateGuild;
        GuildListener.OnGetInfo = OnGetGuildInfo;
        GuildListener.OnLoadInfo = OnLoadGuildInfo;
        GuildListener.OnLoadList = OnLoadGuildList;
        GuildListener.OnLoadMembers = OnLoadGuildMembers;
        GuildListener.OnLoadApplications = OnLoadGuildApplication;
        GuildListener.OnSendApplication = OnSendGuildApplication;
        GuildListener.OnLeave = OnLeaveGuild;
        CheckToShowUI();
    }

    public override void OnSearchGuild(bool isError, Exception? exception, DocumentSnapshot[]? result)
    {
        base.OnSearchGuild(isError, exception, result);
        foreach (var guild in result.To<GuildInfo>())
            Logger.Log(guild.name);
    }

    public override void OnCreateGuild(bool isError, Exception? exception, Map? result)
    {
        base.OnCreateGuild(isError, exception, result);
        if (!isError)
            FollowMembership();
    }

    public override void OnLeaveGuild(bool isError, Exception? exception, Map? result)
    {
        base.OnLeaveGuild(isError, exception, result);
        if (!isError)
            FollowMembership();
    }

    public override void OnSendGuildApplication(bool isError, Exception? exception, Map? result)
    {
        base.OnSendGuildApplication(isError, exception, result);
        var admitted = result.Flag(Outcome.SuccessKey);
        Logger.Log(result is null ? exception?.GetBaseException().Message : $"Apply Success: {admitted}");
        if (admitted)
            FollowMembership();
    }

    public override void OnGetGuildInfo(bool isError, Exception? exception, DocumentSnapshot? result)
    {
        base.OnGetGuildInfo(isError, exception, result);
        var guild = result?.ConvertTo<GuildInfo>();
        Logger.Log(guild is null ? "OnGetGuildInfo: Guild not found" : $"{guild.name}({guild.id}): {guild.members.Length}");
    }

    public override void OnLoadGuildInfo(bool isError, Exception? exception, DocumentSnapshot? result)
    {
        base.OnLoadGuildInfo(isError, exception, result);
        _guildInfo = result?.ConvertTo<GuildInfo>() ?? _guildInfo;
    }

    public override void OnLoadGuildList(bool isError, Exception? exception, DocumentSnapshot[]? result)
    {
        base.OnLoadGuildList(isError, exception, result);
        _guildList = result.To<GuildInfo>();
        guildListContent.Rebuild(guildItem, _guildList, (row, guild) =>
        {
            row.Part<Text>("Name").Value = guild.name;
            row.Part<Button>("View").OnClick(() => GetGuildInfo(guild.id));
            row.Part<Button>("Apply").OnClick(() => ApplyToGuild(guild.id));
        });
    }

    public override void OnLoadGuildMembers(bool isError, Exception? exception, DocumentSnapshot[]? result)
    {
        base.OnLoadGuildMembers(isError, exception, result);
        _members = result.ToMaps();
        if (_guildInfo is null)
            return;

        var isAdmin = _guildInfo.members.FirstOrDefault(IsYou)?.role == MemberInfo.AdminRole;
        memberListContent.Rebuild(memberItem, _guildInfo.members, (row, member) => FillMemberRow(row, member, isAdmin));
        (memberList.Active, applicationList.Active) = (true, false);
    }

    public override void OnLoadGuildApplication(bool isError, Exception? exception, DocumentSnapshot[]? result)
    {
        base.OnLoadGuildApplication(isError, exception, result);
        if (isError)
            return;

        applicationListContent.Rebuild(applicationItem, result.To<GuildApplication>(), FillApplicationRow);
        (memberList.Active, applicationList.Active) = (false, true);
    }

    public void CopyGuildInfoToFields() =>
        (updateNameField.Value, updateDescriptionField.Value) = (_guildInfo?.name ?? "", _guildInfo?.description ?? "");

    private static bool IsYou(MemberInfo member) => member.uid == LoginManager.CurrentUser?.UserId;

    private void FillMemberRow(Node row, MemberInfo member, bool viewerIsAdmin)
    {
        row.Part<Text>("Name").Value =
            _members.NameOf(member.uid) + (member.role == MemberInfo.AdminRole ? " (admin)" : "") + (IsYou(member) ? " - You" : "");
        row.Part<Button>("Update").OnClick(() => UpdateRole(member.uid, MemberInfo.AdminRole));
        row.Part<Button>("Kick").OnClick(() => KickMember(member.uid)).SetActive(viewerIsAdmin && !IsYou(member));
    }

    private static void FillApplicationRow(Node row, GuildApplication application)
    {
        var name = row.Part<Text>("Name");
        FirestoreManager.instance.GetData(Collection.USER, application.uid,
            read => name.Value = read.DocSnapshot?.ToDictionary().Value(UserField.DisplayName)?.ToString() ?? name.Value);
        row.Part<Button>("Accept").OnClick(() => Guilds.ReplyApplication(application.uid, true));
        row.Part<Button>("Deny").OnClick(() => Guilds.ReplyApplication(application.uid, false));
    }
}
