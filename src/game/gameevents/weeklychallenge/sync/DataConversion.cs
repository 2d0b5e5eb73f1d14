namespace PVKGameEvent.WeeklyChallenge;

/// <summary>Hands the progress of an older version to the event, as if it came from another device.</summary>
public sealed class DataConversion : Component
{
    public required WeeklyChallengeGameEvent weeklyChallengeGameEvent;

    public void ConvertDataFromOldVersion(IProgressData oldProgress, IWeeklyChallengeEventConfig oldConfig, DateTime boosterExpiry)
    {
        var config = new WeeklyChallengeEventConfig();
        config.FromIWeeklyChallengeEventConfig(oldConfig);
        var progressText = UserProgress.ConvertToSaveData(oldProgress).ToString();
        weeklyChallengeGameEvent.SetData(SyncData.GetSyncData(progressText, config, boosterExpiry));
    }
}
