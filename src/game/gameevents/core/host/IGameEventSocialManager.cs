namespace PVKGameEvent;

/// <summary>The players of an event's leaderboard. A player is a map with "displayName" and "country".</summary>
public interface IGameEventSocialManager
{
    Dictionary<string, object> GetCurrentUser();

    void GetAroundUsers(string LeaderboardID, int numberOfUser, Action<List<Dictionary<string, object>>>? callBack);

    Sprite? GetFlagSprite(string countryCode);
}

/// <summary>A leaderboard that a social adapter offers.</summary>
public readonly record struct GameEventLeaderboardData(string LeaderboardID, string LeaderboardName);

/// <summary>Marks a text field as a leaderboard id, for design tools.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class GameEventLeaderboardProperty : Attribute;
