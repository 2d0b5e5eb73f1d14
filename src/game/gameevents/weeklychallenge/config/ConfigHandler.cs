using PVKGameEvent.DynamicReward;
using TimeServer;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>Chooses the configuration to play among the fetched ones, and keeps copies to notice changes and outlast a bad fetch.</summary>
public sealed class ConfigHandler(
    WeeklyChallengeEventConfig[] configs, ConfigData configData, GameEventRewardTypeList? rewardTypeList, int localThemeDataCount,
    GameEvent gameEvent)
{
    private WeeklyChallengeEventConfig[] _configs = configs;
    private bool[] _isResetRequired = new bool[configs.Length];
    private bool[] _isValid = new bool[configs.Length];

    public void GetValidAndResetInfo()
    {
        foreach (var (i, config) in _configs.Index())
        {
            config.IndexInList = i;
            _isValid[i] = Validate(config);
            if (!_isValid[i])
                continue;
            _isResetRequired[i] = ConfigValidator.CheckIfConfigHasMajorChanges(LoadConfig(i), config);
            SaveConfig(config, i);
        }

        if (_isValid.Contains(true))
        {
            CacheConfigs(_configs);
            return;
        }

        _configs = LoadCache() ?? [];
        _isResetRequired = new bool[_configs.Length];
        _isValid = Array.ConvertAll(_configs, Validate);
    }

    /// <summary>
    /// In order of preference: the player's own season, which alone keeps the progress; the last configuration that is in a season; the
    /// player's own in its pause; the last in its pause; the next to start.
    /// </summary>
    public (WeeklyChallengeEventConfig? Config, bool NeedToResetProgress) GetConfigToUse(
        bool userProgressLoadSuccess, int previousSavedConfigIndex, int userProgressSavedSeason)
    {
        var saved = userProgressLoadSuccess ? FindSaved(previousSavedConfigIndex, userProgressSavedSeason) : null;
        if (saved?.IsDuringDelay() == false)
            return (saved, false);

        var lastFirst = _configs.Where((_, i) => IsUsable(i)).Reverse().ToList();
        var chosen = lastFirst.Find(config => config.IsDuringChallenge())
            ?? saved
            ?? lastFirst.Find(config => config.IsDuringDelay())
            ?? lastFirst.Where(config => config.StartDate >= TimeServerManager.CurrentDateTime).MinBy(config => config.StartDate);
        return (chosen, true);
    }

    public WeeklyChallengeEventConfig? LoadConfig(int index) =>
        GameJson.Read<WeeklyChallengeEventConfig>(gameEvent.PlayerPrefs.GetString(SavedKey(index)));

    public void SaveConfig(WeeklyChallengeEventConfig config, int index) =>
        gameEvent.PlayerPrefs.SetString(SavedKey(index), GameJson.Write(config));

    public void CacheConfigs(WeeklyChallengeEventConfig[] list) =>
        gameEvent.PlayerPrefs.SetString(configData.GetConfigCacheKey(), GameJson.Write(list));

    public WeeklyChallengeEventConfig[]? LoadCache() =>
        GameJson.Read<WeeklyChallengeEventConfig[]>(gameEvent.PlayerPrefs.GetString(configData.GetConfigCacheKey()));

    // One that has ended keeps its season number for ever, and would shut out those that are running.
    private WeeklyChallengeEventConfig? FindSaved(int index, int season) =>
        _configs.ElementAtOrDefault(index) is { } config && IsUsable(index) && !_isResetRequired[index]
        && config.GetCurrentSeason() == season && !config.IsEndEvent(TimeServerManager.CurrentDateTime)
            ? config
            : null;

    private bool IsUsable(int index) => _isValid[index] && _configs[index].enable;

    private bool Validate(WeeklyChallengeEventConfig config) =>
        ConfigValidator.ValidateConfig(config, rewardTypeList, configData, localThemeDataCount);

    private string SavedKey(int index) => $"{configData.GetConfigSaveKey()}_{index}";
}
