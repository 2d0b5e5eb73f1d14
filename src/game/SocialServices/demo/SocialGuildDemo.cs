using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Demo.Basic;

/// <summary>Tries every side of a guild: one view for a player without one, and one for a member.</summary>
public sealed partial class SocialGuildDemo : GuildAnswerLog
{
    private const int ListLimit = 10;

    public Node unjoinUi = null!;
    public Node joinedUi = null!;
    public TextField createNameField = null!;
    public TextField createDescriptionField = null!;
    public Template guildItem = null!;
    public Node guildListContent = null!;
    public TextField updateNameField = null!;
    public TextField updateDescriptionField = null!;
    public Template memberItem = null!;
    public Node memberList = null!;
    public Node memberListContent = null!;
    public Template applicationItem = null!;
    public Node applicationList = null!;
    public Node applicationListContent = null!;

    private static GuildManager Guilds => GuildManager.instance;

    private static Map? User => UserManager.instance?.CurrentUser;

    public void CreateGuild() =>
        Guilds.Create(new Map { ["name"] = createNameField.Value, ["description"] = createDescriptionField.Value });

    /// <summary>Lists the guilds that have at most one member.</summary>
    public void LoadGuildList() =>
        Guilds.LoadGuildList(ListLimit, [FirestoreQueryParameter.Where(FirestoreQueryMethod.LESS_OR_EQUAL, "sharedData.memberCount", 1)]);

    public void GetGuildInfo(string guildId) => Guilds.GetInfo(guildId);

    public void LoadGuildInfo() => Guilds.LoadInfo();

    public void LoadGuildMembers() => Guilds.HasGuild(hasGuild =>
    {
        if (hasGuild)
            Guilds.LoadMembers(User.Text(UserField.Guild), -1);
    });

    public void LoadGuildApplications() => Guilds.LoadApplications();

    public void ApplyToGuild(string guildId)
    {
        Logger.Log($"ApplyToGuild: {guildId}");
        Guilds.SendApplication(guildId);
    }

    public void UpdateGuildInfo() =>
        Guilds.UpdateInfo(
            new Map { ["name"] = updateNameField.Value, ["description"] = updateDescriptionField.Value, ["avatar"] = "Avatar 1" });

    public void UpdateRole(string memberId, string role) => Guilds.UpdateMemberRole(memberId, role);

    public void UpdateMemberInfo() =>
        Guilds.UpdateMemberInfo(new Map { ["name"] = User.Text(UserField.DisplayName), ["helped"] = Rng.Range(0, 100) });

    public void KickMember(string memberId) => Guilds.KickMember(memberId, addToBlackList: false);

    public void LeaveGuild() => Guilds.Leave();

    public void SearchGuild(string text) => Test();

    /// <summary>Logs the players from level 100 on.</summary>
    public void Test() => FirestoreManager.instance.QueryData(
        Collection.USER,
        [FirestoreQueryParameter.Where(FirestoreQueryMethod.GREATER_OR_EQUAL, "gameData.level", 100)],
        result => Array.ForEach(result.Query.ToMaps(), user => Logger.Log(user.Value(UserField.UserId))));

    public void CheckToShowUI()
    {
        if (!FirebaseManager.IsLoggedIn || User is null)
            return;

        var joined = UserManager.instance.HaveGuild;
        Logger.LogFormat("CheckToShowUI {0}", joined);
        (unjoinUi.Active, joinedUi.Active) = (!joined, joined);
        LoadGuildInfo();
    }

    // The server changed the player's document, and the cached copy knows nothing of that.
    private void FollowMembership() => UserManager.instance.LoadUser((_, _) =>
    {
        Guilds.Caching.Clear();
        memberListContent.DestroyChildren();
        CheckToShowUI();
    });
}
