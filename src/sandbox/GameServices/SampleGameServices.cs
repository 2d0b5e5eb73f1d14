using System.Globalization;

namespace Marrowfen.Sandbox;

/// <summary>The platform's game services with a handful of sample rivals. The player's best scores last into later launches.</summary>
public sealed class SampleGameServices : IGameServices
{
    private const string BestPrefix = "Sandbox_BestScore_";
    private const string GreetedKey = "Sandbox_GameServicesGreeted";

    private static readonly RankedPlayer[] Rivals =
        [new("Juniper", 148), new("Bramble", 96), new("Willow", 61), new("Hazel", 37), new("Rowan", 18), new("Clover", 9), new("Fern", 4)];

    public ReplyQueue Replies { get; } = new();

    /// <summary>Makes every sign-in fail, as when the player declines it.</summary>
    public bool RefusesSignIn { get; set; }

    public bool IsActive { get; private set; }

    public bool IsSignedIn { get; private set; }

    public void Activate() => IsActive = true;

    public void Authenticate(Action<bool> answer) =>
        Replies.Post(() => Settle(IsActive && !RefusesSignIn, answer), () => Settle(false, answer));

    public void ReportScore(string leaderboardId, long score, Action<bool>? answer = null) => Replies.Post(
        () =>
        {
            if (IsSignedIn && score > BestOn(leaderboardId))
                Prefs.SetString(BestPrefix + leaderboardId, score.ToString(CultureInfo.InvariantCulture));
            answer?.Invoke(IsSignedIn);
        },
        () => answer?.Invoke(false));

    public void ShowLeaderboards() => Replies.Post(() => LeaderboardSheet.Show(Ranking()), () => LeaderboardSheet.Show([]));

    public long BestOn(string leaderboardId) =>
        long.TryParse(Prefs.GetString(BestPrefix + leaderboardId), CultureInfo.InvariantCulture, out var best) ? best : 0;

    private void Settle(bool signedIn, Action<bool> answer)
    {
        // The platform greets a player whom it has just met, and is silent about the sign-ins of later launches.
        if (signedIn && !Prefs.GetBool(GreetedKey))
            LeaderboardSheet.Greet();
        Prefs.SetBool(GreetedKey, signedIn);
        answer(IsSignedIn = signedIn);
    }

    private List<RankedPlayer> Ranking()
    {
        var boards = Prefs.Keys.Where(key => key.StartsWith(BestPrefix, StringComparison.Ordinal)).Select(key => key[BestPrefix.Length..]);
        var player = new RankedPlayer("You", boards.Select(BestOn).FirstOrDefault(), IsLocal: true);
        return [.. Rivals.Append(player).OrderByDescending(ranked => ranked.Score)];
    }
}

/// <summary>One row of the platform's leaderboard.</summary>
public sealed record RankedPlayer(string Name, long Score, bool IsLocal = false);
