/*
 * Sits between the guild service and everything that shows the player's guild. Requests go out
 * through Service, and answers come back as GuildListener events, which OnEnable ties to the On
 * handlers. A load asks for two things: the guild record, which OnLoadInfo sorts, stores in
 * _guildInfo and shows, and the members' user documents, which OnLoadMembers uses to confirm
 * membership and connect the chat. Sign-in arrives through SocialListener and drops the held guild
 * if the account or its guild has changed. GuildLayer must be set before any of this runs.
 */
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Screens;

/// <summary>Which views the next guild record is asked for.</summary>
public enum TypeGuildInfo
{
    ViewChat,
    PopupInfo,
}

/// <summary>Owns the player's guild: drives the guild service, and tells the screen, the chat and the leaderboards what changed.</summary>
public sealed partial class SocialGuildManager : MonoSingleton<SocialGuildManager>
{
    private const int SearchLimit = 10;
    private const int AllMembers = -1;

    /// <summary>
    /// Handlers use this without a null check, so it has to be assigned before the manager is
    /// enabled, as TeamsInstaller does in the initializer.
    /// </summary>
    public SocialGuildLayer GuildLayer = null!;

    /// <summary>The player's guild as last loaded.</summary>
    public GuildInfoAdvance? _guildInfo;

    /// <summary>The members' user documents, where the chat finds its names.</summary>
    public Map[] _members = [];

    private TypeGuildInfo _TypeGuildInfo;
    /// <summary>
    /// Null until the first successful sign-in, which therefore never counts as a change of
    /// account.
    /// </summary>
    private string? _accountId;

    // Both wait for the next guild record, whichever request asked for it.
    private bool isPushScore, isPushShareData;

    /// <summary>
    /// An event can be raised only inside its own class, so other code goes through
    /// RaiseNewMessages.
    /// </summary>
    public static event Action<int>? OnGetNewMessage;

    /// <summary>
    /// Null while signed out, even if the user data still names a guild. HasGuild follows from
    /// this, and treats an empty id as no guild too.
    /// </summary>
    public string? GuildId => FirebaseManager.IsLoggedIn ? SocialAccountData.GuildId : null;

    public bool HasGuild => !string.IsNullOrEmpty(GuildId);

    private static GuildManager Service => GuildManager.instance;

    private ChatController Chat => GuildLayer.chatController;

    public string? UserID() => LoginManager.CurrentUser?.UserId;

    public string GetCurrentNameUser() => SocialAccountData.UserName;

    public void ShowGuild()
    {
        GuildLayer.Show();
        // Brings the stored level up to date when it differs from the current one. The answer to
        // that write starts a reload of its own in OnUpdateMemberInfo.
        CheckAndUpdateLevelGuild();

        // Nothing tells a game that its team changed while it was away.
        if (HasGuild && Device.IsOnline)
            Reload();
    }

    public void HideGuild() => GuildLayer.Hide();

    public void SetDefaultViewChat()
    {
        ShowGuild();
        // Needed besides ShowGuild, because OpenTeamViewPanel leaves the tabs alone when the team
        // panel is already open.
        GuildLayer.groupViewChatController.SetDefault();
    }

    public void RefreshNameUIAllItemListChat() => Chat.RefreshUINameListChat();

    public void SearchGuild(string text) => Service.Search(nameof(GuildInfoAdvance.name), text, SearchLimit);

    public void LoadGuildInfo(TypeGuildInfo type)
    {
        // The answer arrives in OnLoadInfo without the type, so it is kept in a field. If two
        // requests overlap, the later type applies to both answers.
        _TypeGuildInfo = type;
        Service.LoadInfo();
        LoadGuildMembers();
    }

    /// <summary>Loads the player's guild past the cache.</summary>
    public void Reload()
    {
        Service.Caching.Clear();
        LoadGuildInfo(TypeGuildInfo.PopupInfo);
    }

    /// <summary>
    /// Asks the service first whether there is a guild, so without one no member request is sent
    /// and OnLoadMembers isn't reached this way.
    /// </summary>
    public void LoadGuildMembers() => Service.HasGuild(hasGuild =>
    {
        if (hasGuild)
            LoadGuildMembers(AllMembers);
    });

    public void LoadGuildMembers(int limit) => Service.LoadMembers(SocialAccountData.GuildId ?? "", limit);

    /// <summary>Opens the information popup of any guild.</summary>
    public void GetGuildInfo(string id)
    {
        Service.GetInfo(id);
        // The player's own guild is the only one in which this game can have an outdated level to
        // correct.
        if (id == GuildId)
            CheckAndUpdateLevelGuild();
    }

    internal static void RaiseNewMessages(int count) => OnGetNewMessage?.Invoke(count);

    /// <summary>
    /// Each subscription here needs its counterpart in OnDisable. These are static events, so a
    /// forgotten one would keep the manager referenced and its handler running after it is
    /// disabled.
    /// </summary>
    protected override void OnEnable()
    {
        SocialListener.OnUpdatedProfile += OnUpdatedProfile;
        SocialListener.OnLoggedIn += OnLoggedIn;
        GuildListener.OnSearch += OnSearch;
        GuildListener.OnCreate += OnCreate;
        GuildListener.OnGetInfo += OnGetInfo;
        GuildListener.OnLoadInfo += OnLoadInfo;
        GuildListener.OnLoadList += OnLoadList;
        GuildListener.OnLoadMembers += OnLoadMembers;
        GuildListener.OnSendApplication += OnSendApplication;
        GuildListener.OnUpdateMemberInfo += OnUpdateMemberInfo;
        GuildListener.OnUpdateInfo += OnUpdateInfo;
        GuildListener.OnKickMember += OnKickMember;
        GuildListener.OnLeave += OnLeave;
    }

    protected override void OnDisable()
    {
        SocialListener.OnUpdatedProfile -= OnUpdatedProfile;
        SocialListener.OnLoggedIn -= OnLoggedIn;
        GuildListener.OnSearch -= OnSearch;
        GuildListener.OnCreate -= OnCreate;
        GuildListener.OnGetInfo -= OnGetInfo;
        GuildListener.OnLoadInfo -= OnLoadInfo;
        GuildListener.OnLoadList -= OnLoadList;
        GuildListener.OnLoadMembers -= OnLoadMembers;
        GuildListener.OnSendApplication -= OnSendApplication;
        GuildListener.OnUpdateMemberInfo -= OnUpdateMemberInfo;
        GuildListener.OnUpdateInfo -= OnUpdateInfo;
        GuildListener.OnKickMember -= OnKickMember;
        GuildListener.OnLeave -= OnLeave;
    }

    private static GuildInfoAdvance ToGuild(DocumentSnapshot document)
    {
        var guild = document.ConvertTo<GuildInfoAdvance>();
        // The id is the document's own key. OnLoggedIn compares it with GuildId to see whether the
        // guild has changed.
        guild.id = document.Id;
        return guild;
    }

    private void OnLoggedIn(bool success)
    {
        if (success)
        {
            // The guest who follows a deleted account can have the same id, so the guild is compared as well.
            if (_accountId is not null && (_accountId != UserID() || _guildInfo?.id != GuildId))
                DropGuild();
            // Stored only after the comparison above, which needs the account of the previous
            // sign-in.
            _accountId = UserID();
            DurationTimer.TimeServer.OffsetTime = (long)Time.RealTime;
            GuildLayer.SetupChat();
        }
        // This also runs after a failed sign-in, so an open screen always chooses its panel again.
        if (GuildLayer.Panel.Active)
            GuildLayer.Show();
    }

    private void OnLoadInfo(bool isError, Exception? exception, DocumentSnapshot? document)
    {
        // An answer can outlive the membership that asked for it.
        if (document is null || document.Id != GuildId)
            return;

        // Must be read before the next line, which fills _guildInfo.
        var isFirst = _guildInfo is null;
        var guild = _guildInfo = ToGuild(document);
        // Sorted before any view receives it, since the views are given this same record.
        SortData(guild);
        if (isFirst)
        {
            Service.Caching.Clear();
            GuildLayer.SetupChat();
        }

        // Both branches refresh the chat and the member view. They differ only in the order:
        // ViewChat does the chat first, PopupInfo the members.
        if (_TypeGuildInfo == TypeGuildInfo.ViewChat)
        {
            GuildLayer.UpdateUIChatTeamView(guild);
        }
        else
        {
            GuildLayer.ShowMyTeamView(guild);
            GuildLayer.UpdateUIChatView(guild);
        }

        if (isPushScore)
            SocialLeaderboardManager.Instance.PushAllLeaderboard(forcePush: true);
        if (isPushShareData)
            UpdateShareDataCountMember(guild.members.Count);
        // Cleared together once acted on, so a later reload doesn't push the score or the count
        // again.
        isPushScore = isPushShareData = false;
    }

    private void OnLoadMembers(bool isError, Exception? exception, DocumentSnapshot[]? users)
    {
        // An empty list gets past this check and then counts as removal, because the player isn't
        // in it.
        if (isError || users is null || !HasGuild)
            return;
        // Only valid for a complete member list. With a limited one, a player who fell outside the
        // limit would be taken for removed, which is why LoadGuildMembers asks for AllMembers.
        if (!Array.Exists(users, user => user.Id == UserID()))
        {
            // The admin has removed the player.
            EndMembership();
            GuildLayer.OpenNoTeamViewPanel();
            return;
        }

        // Replaced before the chat is touched, because the chat looks up its names here.
        _members = Array.ConvertAll(users, user => user.ToDictionary());
        Chat.ClearUserAtTemp();
        Chat.Connected();
    }

    private void OnGetInfo(bool isError, Exception? exception, DocumentSnapshot? document) =>
        Teams.ShowInformation(document is null ? null : ToGuild(document));

    private void OnSearch(bool isError, Exception? exception, DocumentSnapshot[]? documents)
    {
        Logger.Log($"OnSearchGuild Success: {!isError}");
        if (!isError && documents is not null)
            GuildLayer._SearchView.UpdateUIListGuilds(Array.ConvertAll(documents, ToGuild));
    }

    private void OnLoadList(bool isError, Exception? exception, DocumentSnapshot[]? page)
    {
        GuildLayer.HideLoading();
        // The empty page must be handled before the last branch, since page[^1] throws on an empty
        // array. An empty page means there is nothing more to load, while a failed one is reported
        // separately. The last snapshot goes along with the guilds to the open-teams view.
        if (isError || page is null)
            GuildLayer._teamsView.OnPageFailed();
        else if (page.Length == 0)
            GuildLayer.StopLoadMore();
        else
            GuildLayer.RefreshTeamView(Array.ConvertAll(page, ToGuild), page[^1]);
    }
}
