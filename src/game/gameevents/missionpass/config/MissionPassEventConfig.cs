using PVKGameEvent;

namespace RedeRirov.MissionPass;

/// <summary>One pass event as the remote settings describe it. Its schedule runs on the device's local time.</summary>
public sealed class MissionPassEventConfig : DefaultEventConfig
{
    public string? remoteConfigKey = "";
    public int levelRequired;

    /// <summary>The whole parameter text, which holds the ladder.</summary>
    public string? configData = "";

    public List<int>? themes = [];

    public override bool IsValid => base.IsValid && levelRequired > 0 && MissionPassConfig.VerifyConfig(configData);

    /// <param name="currentLevel">The 0-based level index.</param>
    public bool IsMatchLevelRequired(int currentLevel) => currentLevel + 1 >= levelRequired;

    /// <summary>The seasons take the listed themes in turn.</summary>
    public int GetThemeIndex()
    {
        var season = GetSeason();
        var theme = themes is { Count: > 0 } && season > 0 ? themes[(season - 1) % themes.Count] : 0;
        Log.Info($"Theme index: {theme}");
        return theme;
    }

    /// <summary>Zero for a season without an end; negative once it is over.</summary>
    public TimeSpan TimeLeftIn(int season) => GetSeasonEndDate(season) - Clock.Now ?? TimeSpan.Zero;

    public int GetLevelRequired() => levelRequired;

    public string? GetConfigData() => configData;
}
