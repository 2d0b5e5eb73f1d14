namespace Marrowfen.Platform;

/// <summary>The platform's own game services: its player, its leaderboards and the screen that shows them.</summary>
public interface IGameServices
{
    void Activate();

    /// <summary>Signs the device's player in; answers on the main thread whether it worked.</summary>
    void Authenticate(Action<bool> answer);

    /// <summary>Answers on the main thread whether the score was taken. A board keeps each player's best.</summary>
    void ReportScore(string leaderboardId, long score, Action<bool>? answer = null);

    void ShowLeaderboards();
}
