using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Screens;

// Sending the player's or the guild's score, unless that would change nothing.
public partial class SocialLeaderboardLayer
{
    public const int NeverPushed = -1;

    /// <summary>One of <see cref="LeaderboardConst.Aggregation"/>. With any other text only a forced push goes out.</summary>
    public string Aggregation = "";

    public bool UsingLastPush = true;

    /// <summary>Days for which a pushed row lives.</summary>
    public int expireTime = 30;

    /// <summary>The next push leaves out what the player and the guild have of each other.</summary>
    public bool IsLeaveGuild;

    private readonly Map pushingData = [];
    private bool isPushingScoreToLeaderboard;

    public int GetLastPush => LastPush.Get();

    private PrefInt LastPush => new($"SSVA{leaderboardID}", NeverPushed);

    private int MembersToPush => SocialAccountData.GuildMemberCount - (IsLeaveGuild ? 1 : 0);

    private bool MayPush =>
        !isPushingScoreToLeaderboard && SocialAccountData.HasUser && !SocialLoginButtonManager.NeedToSetProfile && IsUnlocked;

    public virtual void SetLastPush(int value) => LastPush.Set(value);

    public virtual void AddPushingData(string key, object? value) => pushingData[key] = value;

    public virtual int ScoreToPush() =>
        RanksGuilds ? (int)SocialAccountData.GuildScore(IsLeaveGuild) : Game.LeaderboardScore(leaderboardID);

    public virtual bool CanPush(int currentScore, bool forcePush)
    {
        if (RanksGuilds && !SocialAccountData.CanPushGuildLb)
            return false;
        return forcePush || !UsingLastPush || Aggregation switch
        {
            LeaderboardConst.Aggregation.LAST => currentScore != GetLastPush,
            LeaderboardConst.Aggregation.MAXIMUM => currentScore > GetLastPush,
            LeaderboardConst.Aggregation.SUM => currentScore > 0,
            _ => false,
        };
    }

    /// <param name="forcePush">Sends even a score that the board already has.</param>
    /// <param name="callback">Runs exactly once; with false, inside this call, when the push is skipped.</param>
    public virtual void PushScore(bool forcePush, Action<bool>? callback = null)
    {
        if (!MayPush || (ScoreToPush() is var score && !CanPush(score, forcePush)) || (RanksGuilds && MembersToPush < 1))
        {
            IsLeaveGuild = false;
            callback?.Invoke(false);
            return;
        }

        isPushingScoreToLeaderboard = true;
        DescribeRow();
        LeaderboardManager.instance.PushToLeaderboard(leaderboardID, score, pushingData, filterValue: null, success =>
        {
            OnPushed(score, success);
            callback?.Invoke(success);
        });
    }

    protected virtual void AfterPushSuccess(int currentScore) => SetLastPush(currentScore);

    private void DescribeRow()
    {
        if (RanksGuilds)
        {
            AddPushingData(RankField.MemberCount, MembersToPush);
            AddPushingData("isGuild", true);
            AddPushingData(RankField.BadgeId, SocialAccountData.GuildBadgeId);
        }
        else
        {
            AddPushingData(RankField.GuildName, SocialAccountData.HasGuild && !IsLeaveGuild ? SocialAccountData.GuildName : null);
        }

        AddPushingData("expireTime", expireTime * (int)TimeSpan.SecondsPerDay);
        AddPushingData(RankField.DisplayName, RanksGuilds ? SocialAccountData.GuildName : SocialAccountData.UserName);
    }

    private void OnPushed(int score, bool success)
    {
        isPushingScoreToLeaderboard = IsLeaveGuild = false;
        Logger.LogError($"push: {leaderboardID} - {success}");
        if (!success)
            return;
        LeaderboardManager.instance.Caching.Clear();
        ClearCache();
        AfterPushSuccess(score);
    }
}
