using static SocialServices.FirestoreQueryParameter;
using static SocialServices.GuildListener;

namespace SocialServices;

/// <summary>The guild service. Reads are cached, changes go to the server, and every answer goes to <see cref="GuildListener"/>.</summary>
public sealed partial class GuildManager : CachingService
{
    private const string GuildIdKey = "guildId";

    public static GuildManager instance = null!;

    private static Dictionary<string, object?>? User => UserManager.instance.CurrentUser;

    private static string OwnGuild => User.Text(UserField.Guild);

    protected override void Awake() => instance = this;

    /// <summary>Loads the player's document first when none is held.</summary>
    public void HasGuild(Action<bool>? callback)
    {
        if (callback is null)
            return;

        if (User is null)
            UserManager.instance.LoadUser((_, hasUser) => callback(hasUser && UserManager.instance.HaveGuild));
        else
            callback(UserManager.instance.HaveGuild);
    }

    /// <summary>Lists the guilds whose field sorts at or after the value. Never cached.</summary>
    public void Search(string field, string value, int limit) => FirestoreManager.instance.QueryData(
        Collection.USER_GUILD,
        [Where(FirestoreQueryMethod.GREATER_OR_EQUAL, field, value), Limit(limit)],
        found => OnSearch?.Invoke(!found.Success, found.Success ? null : new Exception(ErrorMessage.SEARCH_GUILD_FAILED), found.Query));

    public void GetInfo(string guildId) =>
        Read(CachingKey.GUILD_GET_INFO, new() { [GuildIdKey] = guildId }, ErrorMessage.LOAD_GUILD_FAILED)
            .Document(Collection.USER_GUILD, guildId, Raising(() => OnGetInfo));

    /// <summary>Reads the player's own guild. Its cache key names no guild, so clear the cache when the guild changes.</summary>
    public void LoadInfo()
    {
        if (OwnGuild.Length == 0)
            Refuse(OnLoadInfo, ErrorMessage.USER_NO_GUILD);
        else
            Read(CachingKey.GUILD_LOAD_INFO, null, ErrorMessage.LOAD_GUILD_FAILED)
                .Document(Collection.USER_GUILD, OwnGuild, Raising(() => OnLoadInfo));
    }

    public void LoadGuildList(int limit, FirestoreQueryParameter[] queryParameters, DocumentSnapshot? startAfter = null)
    {
        var page = new QueryPage(queryParameters, startAfter);
        Read(CachingKey.GUILD_LOAD_LIST, page.Describe(new() { ["limit"] = limit }), ErrorMessage.LOAD_GUILD_LIST_FAILED)
            .Query(Collection.USER_GUILD, [.. page.Steps, Limit(limit)], Raising(() => OnLoadList));
    }

    /// <summary>Reads the members' own documents; a negative limit reads all.</summary>
    public void LoadMembers(string guildId, int limit)
    {
        var inGuild = Equal(UserField.Guild, guildId);
        Read(CachingKey.GUILD_LOAD_MEMBERS, new() { [GuildIdKey] = guildId, ["limit"] = limit }, ErrorMessage.LOAD_GUILD_MEMBERS_FAILED)
            .Query(Collection.USER, limit < 0 ? [inGuild] : [inGuild, Limit(limit)], Raising(() => OnLoadMembers));
    }

    public void LoadApplications()
    {
        if (OwnGuild.Length == 0 && !Caching.InCaching(CachingKey.GUILD_LOAD_APPLICATIONS))
            Refuse(OnLoadApplications, User is null ? ErrorMessage.USER_NOT_FOUND : ErrorMessage.USER_NO_GUILD);
        else
            Read(CachingKey.GUILD_LOAD_APPLICATIONS, null, ErrorMessage.LOAD_GUILD_APPLICATION_FAILED)
                .Query(Collection.GUILD_APPLICATION, [Equal(GuildIdKey, OwnGuild)], Raising(() => OnLoadApplications));
    }

    public void LoadInvitations()
    {
        if (User is null && !Caching.InCaching(CachingKey.GUILD_LOAD_INVITATIONS))
            Refuse(OnLoadInvitations, ErrorMessage.USER_NOT_FOUND);
        else
            Read(CachingKey.GUILD_LOAD_INVITATIONS, null, ErrorMessage.LOAD_GUILD_INVITATION_FAILED)
                .Query(Collection.GUILD_INVITATION, [Equal("uid", User.Text(UserField.UserId))], Raising(() => OnLoadInvitations));
    }

    private static void Refuse<T>(SocialAnswer<T>? listeners, string error) where T : class =>
        listeners?.Invoke(true, new Exception(error), null);

    // The listeners are looked up when the answer arrives, so that a screen that has left since hears nothing.
    private static SocialAnswer<T> Raising<T>(Func<SocialAnswer<T>?> listeners) where T : class =>
        (isError, exception, result) => listeners()?.Invoke(isError, exception, result);
}
