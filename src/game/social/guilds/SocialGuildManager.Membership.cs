/*
 * Changes who belongs to a guild and what the guild says about itself. Each public method only
 * sends a request, and the outcome arrives later in the matching On handler. After a successful
 * create, join or leave, the handler clears cached guild data, and ReloadUser reads the user
 * document before the screen moves to the team or no-team panel. The handlers also raise
 * isPushScore and isPushShareData, which OnLoadInfo acts on when the next guild record arrives.
 */
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Screens;

// Creating, joining, leaving and kicking. The server writes the user's "guild", so each change reads the user document again.
public sealed partial class SocialGuildManager
{
    private const string MemberCountKey = "memberCount";

    /// <summary>
    /// Answers to kicks are matched to callers purely by order, first sent and first answered. A
    /// null callback is queued as well, since leaving it out would shift the later ones.
    /// </summary>
    private readonly Queue<Action<bool>?> _kicksInFlight = [];

    public void CreateGuild(GuildInfoAdvance info)
    {
        // The loading panel stays up until the answer arrives; then either Fail or ReloadUser
        // takes it down.
        GuildLayer.ShowLoading(Teams.LoadingText);
        Service.Create(new()
        {
            [nameof(info.name)] = info.name,
            [nameof(info.description)] = info.description,
            [nameof(info.badgeId)] = info.badgeId,
            [nameof(info.levelRequire)] = info.levelRequire,
            [nameof(info.isPublic)] = info.isPublic,
            [nameof(info.country)] = info.country,
            ["sharedData"] = new Map { [MemberCountKey] = 1 },
        });
    }

    public void ApplyToGuild(string id)
    {
        Teams.Game.TrackEvent(Constant.TrackingKey.GUILD_JOIN);
        GuildLayer.ShowLoading(Teams.LoadingText);
        Service.SendApplication(id);
    }

    public void LeaveGuild()
    {
        Teams.Game.TrackEvent(Constant.TrackingKey.GUILD_LEAVE);
        // With others left in the guild, Service.Leave is handed over as the step to follow the
        // score push, and the stored count drops by one, so 5 members become 4. A lone member, or
        // a player whose guild record isn't loaded, leaves directly with no count written.
        if (_guildInfo is { members.Count: > 1 and var count })
        {
            SocialLeaderboardManager.Instance.PushScoreBeforeLeaveGuild(Service.Leave);
            UpdateShareDataCountMember(count - 1);
            return;
        }
        SocialLeaderboardManager.Instance.ClearCache();
        Service.Leave();
    }

    /// <param name="answered">Told whether the member is gone.</param>
    public void KickMember(string uid, Action<bool>? answered = null)
    {
        Teams.Game.TrackEvent(Constant.TrackingKey.GUILD_KICK);
        // Queued before the request goes out, so that even an immediate answer finds its callback.
        _kicksInFlight.Enqueue(answered);
        Service.KickMember(uid, addToBlackList: false);
    }

    public void UpdateShareDataCountMember(int count) => Service.UpdateSharedData(new() { [MemberCountKey] = count });

    public void UpdateGuildInfo(GuildInfoAdvance info) => Service.UpdateInfo(new()
    {
        [nameof(info.name)] = info.name,
        [nameof(info.badgeId)] = info.badgeId,
        [nameof(info.description)] = info.description,
        [nameof(info.levelRequire)] = info.levelRequire,
    });

    /// <summary>An application that waits for the admin succeeds as a call, and admits nobody.</summary>
    internal static bool IsAdmitted(Map? answer) => answer.Flag("success");

    private void OnCreate(bool isError, Exception? exception, Map? answer)
    {
        if (isError)
        {
            Fail();
            return;
        }

        // The price is taken only once the guild exists, so a failed request costs nothing.
        Teams.Game.UserGold -= Teams.Setting.PriceCreateGuild;
        // Besides clearing the old data, this sets _guildInfo to null, so OnLoadInfo treats the
        // new guild's record as a first one and sets up the chat.
        DropGuild();
        UpdateInitMember();
        ReloadUser(() => Enter(announce: false));
    }

    private void OnSendApplication(bool isError, Exception? exception, Map? answer)
    {
        // The success flag in the answer decides here and isError isn't consulted, because a call
        // can go through without admitting the player.
        if (!IsAdmitted(answer))
        {
            Fail();
            return;
        }

        Service.Caching.Clear();
        UpdateInitMember();
        ReloadUser(() =>
        {
            Enter(announce: true);
            // A join changes the number of members, so OnLoadInfo writes the count from the fresh
            // record. OnCreate doesn't ask for this, as CreateGuild already sent a count of 1.
            isPushShareData = true;
        });
    }

    private void OnLeave(bool isError, Exception? exception, Map? answer)
    {
        Logger.Log($"Leave Guild:{!isError}");
        if (isError)
        {
            Fail();
            return;
        }

        // The notice has to go out first, because EndMembership disconnects the chat and forgets
        // its messages.
        GuildLayer.SendNotificationLeftTeam();
        EndMembership();
        ReloadUser(GuildLayer.OpenNoTeamViewPanel);
    }

    private void OnKickMember(bool isError, Exception? exception, Map? answer)
    {
        if (isError)
            Teams.ShowError();
        else
            isPushScore = isPushShareData = true;
        // Dequeued after an error too. Otherwise the next kick's answer would reach this caller.
        if (_kicksInFlight.TryDequeue(out var answered))
            answered?.Invoke(!isError);
        GuildLayer.HideLoading();
        Reload();
    }

    private void OnUpdateInfo(bool isError, Exception? exception, Map? answer)
    {
        if (isError)
        {
            Teams.ShowError();
            return;
        }
        isPushScore = true;
        Reload();
    }

    private void Enter(bool announce)
    {
        // Set before the load below, so that the record it brings also triggers the score push.
        isPushScore = true;
        GuildLayer.OpenTeamViewPanel(announce);
        LoadGuildInfo(TypeGuildInfo.ViewChat);
    }

    private void EndMembership()
    {
        // The held document would name the guild until it is read again, and late answers would bring the guild back.
        SocialAccountData.User?.Remove(UserField.Guild);
        DropGuild();
    }

    private void DropGuild()
    {
        (_guildInfo, _members) = (null, []);
        Service.Caching.Clear();
        Chat.Disconnected();
        GuildLayer.ForgetGuild();
    }

    /// <summary>
    /// Hides the loading panel whatever the outcome, but runs the next step only if the user
    /// document was loaded and exists. The next step depends on it, since GuildId comes from the
    /// user's data.
    /// </summary>
    private void ReloadUser(Action then) => UserManager.instance.LoadUser((isLoaded, exists) =>
    {
        GuildLayer.HideLoading();
        if (isLoaded && exists)
            then();
        else
            Teams.ShowError();
    });

    private void Fail()
    {
        GuildLayer.HideLoading();
        Teams.ShowError();
    }
}
