/*
 * Holds the weekly challenge's tuning values and the names under which its progress, flags and
 * configurations are stored. WeeklyChallengeInstaller loads one instance from the shipped text and
 * shares it through Settings. The event's classes read it through the properties and getters,
 * which mostly pass the fields on; only the tutorial text and the double-collect test work
 * something out.
 */
namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The tuning that ships with the game, and the keys of the event's store. Levels are numbered as the player sees them.</summary>
public sealed class ConfigData
{
    /// <summary>
    /// Players' saved entries are found by these exact strings, so changing one abandons what was
    /// stored under it. WeeklyStoreShape lists them too, to recognise the store.
    /// </summary>
    public const string UserProgressData = "current_progress_data";
    public const string AutoShowNotification = "auto_show_notification";
    public const string AutoShowNotificationAtStartLevel = "auto_show_notification_start_level";
    public const string AutoShowWeeklyOffer = "auto_show_weekly_offer";
    public const string CountLevelToShowWeeklyOffer = "count_level_to_show_weekly_offer";
    /// <summary>
    /// A prefix, not a whole key: ConfigHandler appends the list index, as in
    /// "saved_config_data_0".
    /// </summary>
    public const string ConfigSave = "saved_config_data";
    /// <summary>
    /// Holds the whole list of configurations, which ConfigHandler falls back on when none of the
    /// fetched ones is valid.
    /// </summary>
    public const string ConfigCache = "config_cache";
    public const string UnshownCollection = "unshown_collection";

    public float delayIncreaseInternalItem;
    public int startLevel = 11;

    /// <summary>The first notice comes only at exactly the start level, and levels get their objects without it.</summary>
    public bool autoShowForNewInstallOnly = true;

    /// <summary>Won levels after which the offer opens again; 0 means never.</summary>
    public int reShowWeeklyOfferInterval;
    public int startOfferLevel = 25;

    /// <summary>Exclusive.</summary>
    public int maxObjectsSpawnPerLevel = 5;
    public int minObjectsSpawnPerLevel;
    /// <summary>
    /// In seconds; the pace at which the home button works off connection changes.
    /// </summary>
    public int checkConnectionInterval = 5;
    /// <summary>
    /// When set, home also waits for a pending animation that has no checkpoint to pay.
    /// </summary>
    public bool waitHomeAnimationEvenWithoutReward;
    public bool gameplayUseScreenSpaceCamera;
    public bool allowSyncData;
    public bool getCurrentLevelFromClientAlreadyPlusOne;
    public bool useAdditionInsteadOfMultiplicationForMultipleBonuses;
    public BoosterInfo doubleCollectInfo = new("", "");
    public bool canSkipAnimation;
    public string tutorialText = "";

    public float DelayIncreaseInternalItem => delayIncreaseInternalItem;
    public int StartLevel => startLevel;
    public bool AutoShowForNewInstallOnly => autoShowForNewInstallOnly;
    public int ReShowWeeklyOfferInterval => reShowWeeklyOfferInterval;
    public int StartOfferLevel => startOfferLevel;
    public int MaxObjectsSpawnPerLevel => maxObjectsSpawnPerLevel;
    public int MinObjectsSpawnPerLevel => minObjectsSpawnPerLevel;
    public int CheckConnectionInterval => checkConnectionInterval;
    public bool WaitHomeAnimationEvenWithoutReward => waitHomeAnimationEvenWithoutReward;
    public bool GameplayUseScreenSpaceCamera => gameplayUseScreenSpaceCamera;
    public bool AllowSyncData => allowSyncData;
    public BoosterInfo DoubleCollectInfo => doubleCollectInfo;
    public bool CanSkipAnimation => canSkipAnimation;

    public bool IsCurrentLevelFromClientAlreadyPlusOne() => getCurrentLevelFromClientAlreadyPlusOne;
    public bool IsUseAdditionInsteadOfMultiplicationForMultipleBonuses() => useAdditionInsteadOfMultiplicationForMultipleBonuses;
    /// <summary>
    /// An exact, case-sensitive match. ConfigValidator accepts a ladder step with this name even
    /// when the reward list has no sprite for it.
    /// </summary>
    public bool IsDoubleCollect(string? rewardName) => rewardName == doubleCollectInfo.AbbreviatedName;
    /// <summary>
    /// Turns a typed backslash followed by n into a real line break.
    /// </summary>
    public string GetTutorialText() => tutorialText.Replace("\\n", "\n");

    public string GetUserProgressDataKey() => UserProgressData;
    public string GetAutoShowNotificationKey() => AutoShowNotification;
    public string GetAutoShowNotificationAtStartLevelKey() => AutoShowNotificationAtStartLevel;
    public string GetAutoShowWeeklyOfferKey() => AutoShowWeeklyOffer;
    public string GetCountLevelToShowWeeklyOfferKey() => CountLevelToShowWeeklyOffer;
    public string GetConfigSaveKey() => ConfigSave;
    public string GetConfigCacheKey() => ConfigCache;
}
