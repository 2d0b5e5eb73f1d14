namespace SocialServices.Screens;

/// <summary>Everything that the social screens know of the game.</summary>
public interface ISocialServicesConstant
{
    int UserGold { get; set; }

    bool SocialServicesEnable();

    /// <summary>Compared with <see cref="UserLevel"/>.</summary>
    int LeaderboardEnableOnLevel();

    /// <summary>The 0-based level index.</summary>
    int UserLevel();

    int LeaderboardScore(string leaderboardId);

    void TrackEvent(string eventName, Dictionary<string, object>? parameters = null);

    /// <summary>Before another account's progress is pulled.</summary>
    void DeleteDeviceData();

    void DeleteDeviceDataForAccountDeletion();

    void PullPlayerDataFromServer(Dictionary<string, object?> serverData);

    Dictionary<string, object?>? PlayerDataToPushToServer();

    /// <summary>Decides whether to pull or to push.</summary>
    void SyncDataWithServerData(Dictionary<string, object?> serverData);
}

/// <summary>Where the game leaves its hooks, before any social screen runs.</summary>
public static class ISocialServicesData
{
    public static ISocialServicesConstant Delegate = null!;

    /// <summary>The game has left its hooks, and has the social features on.</summary>
    public static bool IsEnabled => Delegate?.SocialServicesEnable() ?? false;
}
