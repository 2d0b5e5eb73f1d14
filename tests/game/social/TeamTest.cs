using Marrowfen.Backend;

namespace SocialServices.Screens.Tests;

/// <summary>The base of the team tests: Ann, at level index 30 with 500 coins, on the team screen.</summary>
public abstract class TeamTest : SocialScreenTest
{
    protected static SocialGuildLayer Layer => SocialGuildManager.instance!.GuildLayer;

    protected void OpenTeams()
    {
        HomeAtLevelIndex(30);
        GameData.SetGem(500);
        Tap("TEAM");
        SaveProfile("Ann");
        Until("Cosy Sorters");
    }

    protected void Join(string team)
    {
        Tap(team);
        Tap("JOIN");
        Until("Ann joined the team");
        Wait(2);
    }

    protected void Found(string name = "Otters")
    {
        Tap("CREATE");
        Tap("Name your team");
        TypeText(name);
        Tap("Create team");
        Until("ASK COINS");
        Wait(1);
    }

    protected BackendClient TeamMate(string name)
    {
        var mate = Sandbox.Cloud.NewDevice();
        var uid = Await(mate.SignInAnonymouslyAsync()).Uid;
        Await(mate.MergeAsync(Collection.USER, uid, new() { [UserField.UserId] = uid, [UserField.DisplayName] = name }));
        Await(mate.CallAsync(CloudFunction.SEND_GUILD_APPLICATION, new() { ["guildId"] = SocialAccountData.GuildId, ["name"] = name }));
        Say(mate, $"{name} joined the team", "notification");
        return mate;
    }

    /// <summary>Answers the message's id.</summary>
    protected string Say(BackendClient mate, string text, string kind = "normal")
    {
        var id = Await(mate.AddAsync(Collection.USER_CHAT, new()
        {
            ["channel"] = SocialAccountData.GuildId,
            ["sender"] = mate.Account!.Uid,
            ["message"] = text,
            ["typeChat"] = kind,
            ["isPublic"] = true,
            ["ttl"] = new DateTimeOffset(Clock.UtcNow.AddDays(1)),
        }));
        Wait(1);
        return id;
    }

    protected void Refuse(Predicate<CloudRequest>? which) => Sandbox.Cloud.Refuses = which;

    protected void DismissError()
    {
        Until("Error!Please Try Again!");
        Refuse(null);
        Tap("OK");
    }
}
