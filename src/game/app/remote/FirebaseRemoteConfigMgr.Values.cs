/*
 * Holds the remote settings as static fields, along with the keys they are fetched by. A field's
 * initial value serves twice: Defaults hands it to the services before the fetch, and the number
 * readers fall back on it when the fetched text is unreadable. Fetch calls Defaults first, then
 * ReadValues to overwrite the fields, then UpdatePara to derive further values from them. A new
 * setting with a default therefore needs a key, a field, an entry in Defaults and a line in
 * ReadValues.
 */
using PvkSDK.PostBidSDK;

public sealed partial class FirebaseRemoteConfigMgr
{
    /// <summary>
    /// These strings are the names the service is asked for, so changing one cuts its field off
    /// from the remote value. Field names are free to differ: ShowTimer fills showTime, and
    /// CurrencyRates fills currencyRateData.
    /// </summary>
    public const string TIME_BETWEEN_2_INTERS_GAMEPLAY = "TimeBetween2IntersGameplay";
    public const string TIME_BETWEEN_2_INTERS_GENERAL = "TimeBetween2IntersGeneral";
    public const string COIN_TO_CONTINUE = "CoinToContinue";
    public const string SHOW_TIMER = "ShowTimer";
    public const string EVENT_OFFER = "EventOffer";
    public const string SHOW_DECOR = "ShowDecor";
    public const string ENABLE_COMBO = "EnableCombo";
    public const string OPTION_LIMIT_CONTINUE_VIDEO = "OptionLimitContinueVideo";
    public const string PROGRESS_BAR_OPTION = "ProgressBarOption";
    public const string HANDLE_NO_INTERNET = "HandleNoInternet";
    public const string PERCENTAGE_OF_DURATION_OFFLINE = "PercentageOfDurationOffline";
    public const string REPEAT_OBJECT = "RepeatObject";
    public const string CUSTOM_LEVEL = "CustomLevel";
    public const string MATCH_PASS = "MatchPass";
    public const string CURRENCY_RATES = "CurrencyRates";
    public const string IS_EMBRACE_SAMPLE = "IsEmbraceSample";
    public const string SUPPORT_ADAPTIVE_BANNER = "SupportAdaptiveBanner";
    public const string SKAN_AD_VALUE_RANGES = "SKANAdValueRanges";
    public const string OPTION_LEVEL_FAIL = "OptionLevelFail";
    public const string ATT_MESSAGE = "AttMessage";
    public const string USE_ADS_BACK_FILL = "UseAdsBackFill";
    public const string CUSTOM_CLOSE_AD_BUTTON_TIME = "CustomCloseAdButtonTime";
    public const string LEVEL_SHOW_AD_BREAK = "LevelShowAdBreak";
    public const string LEVEL_SHOW_INTER_GENERAL = "LevelShowInterGeneral";
    public const string TILE_SIZE = "TileSize";
    public const string CUSTOM_SEGMENT = "CustomSegment";
    public const string BANNER_MANUAL_ENABLE = "BannerManualEnable";
    public const string BANNER_MANUAL_REFRESH_RATE = "BannerManualRefreshRate";
    public const string DAILY_REWARD = "DailyReward";
    public const string CUSTOM_DATA = "CustomData";

    /// <summary>
    /// Both the built-in tile size and the floor that UpdatePara applies to a fetched one: 80
    /// becomes 100, while 120 stays.
    /// </summary>
    private const float SmallestTileSize = 100;

    // Level play.
    public static int coinToContinue = 100;
    public static bool showTime = true;
    public static bool EnableCombo = true;
    public static int optionLimitContinueVideo;
    public static int progressBarOption;
    public static int PercentageOfDurationOffline = 100;
    /// <summary>
    /// Boards should ask RemoteConfigCachingManager for the size, as this field holds only the
    /// built-in value until the fetch has ended.
    /// </summary>
    public static float TileSize = SmallestTileSize;
    /// <summary>
    /// JSON text that LoadLevelData parses into CustomLevelData after the fetch. Later changes to
    /// this text do not reach the tree, since it is loaded only once.
    /// </summary>
    public static string customLevel = ShippedText.Read("level-tree.json");

    /// <summary>Whether object kinds repeat, and in how many loops: two numbers and a comma.</summary>
    public static string repeatObject = "0,1";

    /// <summary>Failures in a run, bonus seconds for each run, and how a skip is paid (0: no skip).</summary>
    public static string optionLevelFail = "5,0,0";

    // Ads. Times are in seconds.
    public static float timeBetween2IntersGameplay = 100;
    public static float timeBetween2IntersGeneral = 30;
    /// <summary>
    /// This and levelShowInterGeneral only take fetched values above 1; a lower one leaves the 4 in
    /// place.
    /// </summary>
    public static int levelShowAdBreak = 4;
    public static int levelShowInterGeneral = 4;
    public static bool handleNoInternet;
    public static string customSegment = "";

    // Home and shop.
    public static bool ShowDecor;
    public static string eventOffer = "";
    public static string dailyReward = "";
    public static string currencyRateData = ShippedText.Read("currency-rates.json");

    /// <summary>Support's override of one player's level: user id, level index and a preference key that marks it as done.</summary>
    public static string customData = "";

    // Fetched and kept, but not acted on.
    public static string matchPassData = "";
    public static bool isEmbraceSample;
    public static bool supportAdaptiveBanner;
    public static bool useAdsBackFill;
    public static float customCloseAdButtonTime;

    public static string attMessage =
        "To keep supporting us, please choose \"Allow\" on the next step so we can bring you personalized advertising";

    /// <summary>
    /// Numbers in ascending order, joined by commas without spaces. Each literal but the last must
    /// end in a comma, or two numbers would run together where the pieces meet, as in
    /// 0.089640080.1010901.
    /// </summary>
    public static string AdValueRanges =
        "0,0.0001,0.0004,0.00077,0.00164,0.00585,0.02102002,0.03800003,0.04340004,0.05574005,0.06559006,0.07802007,0.08964008,"
        + "0.1010901,0.1030401,0.11393011,0.12555012,0.14649014,0.16717016,0.18944017,0.2048502,0.22230022,0.24002024,0.26975026,"
        + "0.3012003,0.32401032,0.35753035,0.4022704,0.44287044,0.49992049,0.55856055,0.63702063,0.73426072,0.86189085,1.03549102,"
        + "1.28544127,1.76448175,10.64654063";

    /// <summary>
    /// Takes the fields as they stand at the call, so it has to run before ReadValues; afterwards
    /// it would pass fetched values off as the built-in ones. The value types matter too: each
    /// entry is boxed as the bool, int, float or string its field has. The two banner settings come
    /// from BannerConfig, which owns those fields.
    /// </summary>
    private static Dictionary<string, object> Defaults() => new()
    {
        [TIME_BETWEEN_2_INTERS_GAMEPLAY] = timeBetween2IntersGameplay,
        [TIME_BETWEEN_2_INTERS_GENERAL] = timeBetween2IntersGeneral,
        [COIN_TO_CONTINUE] = coinToContinue,
        [SHOW_TIMER] = showTime,
        [EVENT_OFFER] = eventOffer,
        [SHOW_DECOR] = ShowDecor,
        [ENABLE_COMBO] = EnableCombo,
        [OPTION_LIMIT_CONTINUE_VIDEO] = optionLimitContinueVideo,
        [PROGRESS_BAR_OPTION] = progressBarOption,
        [HANDLE_NO_INTERNET] = handleNoInternet,
        [PERCENTAGE_OF_DURATION_OFFLINE] = PercentageOfDurationOffline,
        [REPEAT_OBJECT] = repeatObject,
        [CUSTOM_LEVEL] = customLevel,
        [MATCH_PASS] = matchPassData,
        [CURRENCY_RATES] = currencyRateData,
        [IS_EMBRACE_SAMPLE] = isEmbraceSample,
        [SUPPORT_ADAPTIVE_BANNER] = supportAdaptiveBanner,
        [SKAN_AD_VALUE_RANGES] = AdValueRanges,
        [OPTION_LEVEL_FAIL] = optionLevelFail,
        [ATT_MESSAGE] = attMessage,
        [USE_ADS_BACK_FILL] = useAdsBackFill,
        [CUSTOM_CLOSE_AD_BUTTON_TIME] = customCloseAdButtonTime,
        [LEVEL_SHOW_AD_BREAK] = levelShowAdBreak,
        [LEVEL_SHOW_INTER_GENERAL] = levelShowInterGeneral,
        [TILE_SIZE] = TileSize,
        [CUSTOM_SEGMENT] = customSegment,
        [BANNER_MANUAL_ENABLE] = BannerConfig.BannerManualEnable,
        [BANNER_MANUAL_REFRESH_RATE] = BannerConfig.BannerManualRefreshRate,
        [DAILY_REWARD] = dailyReward,
    };

    /// <summary>
    /// Copies the activated values into the fields. Numbers go through ReadInt or ReadFloat and
    /// keep their current value when unreadable, so a bad CoinToContinue leaves 100. Flags and most
    /// texts are taken as the service answers. Fetch must have finished its waits before this runs,
    /// and UpdatePara must follow, as it works on the texts stored here.
    /// </summary>
    private static void ReadValues()
    {
        timeBetween2IntersGameplay = ReadFloat(TIME_BETWEEN_2_INTERS_GAMEPLAY, timeBetween2IntersGameplay);
        timeBetween2IntersGeneral = ReadFloat(TIME_BETWEEN_2_INTERS_GENERAL, timeBetween2IntersGeneral);
        coinToContinue = ReadInt(COIN_TO_CONTINUE, coinToContinue);
        eventOffer = Remote.GetText(EVENT_OFFER);
        showTime = Remote.GetBool(SHOW_TIMER);
        customData = Remote.GetText(CUSTOM_DATA);
        handleNoInternet = Remote.GetBool(HANDLE_NO_INTERNET);
        PercentageOfDurationOffline = ReadInt(PERCENTAGE_OF_DURATION_OFFLINE, PercentageOfDurationOffline);
        optionLimitContinueVideo = ReadInt(OPTION_LIMIT_CONTINUE_VIDEO, optionLimitContinueVideo);
        progressBarOption = ReadInt(PROGRESS_BAR_OPTION, progressBarOption);
        EnableCombo = Remote.GetBool(ENABLE_COMBO);
        matchPassData = Remote.GetText(MATCH_PASS);
        // Has to be stored before UpdatePara runs, because LoadLevelData parses this text and does
        // so only once.
        customLevel = Remote.GetText(CUSTOM_LEVEL);
        currencyRateData = Remote.GetText(CURRENCY_RATES);
        isEmbraceSample = Remote.GetBool(IS_EMBRACE_SAMPLE);
        supportAdaptiveBanner = Remote.GetBool(SUPPORT_ADAPTIVE_BANNER);
        AdValueRanges = Remote.GetText(SKAN_AD_VALUE_RANGES);
        Log.Info("SKAN  " + AdValueRanges);
        optionLevelFail = Remote.GetText(OPTION_LEVEL_FAIL);
        // The list may already have been parsed from the built-in text. Dropping it makes the next
        // read of optionLevelFailValues parse the fetched one; otherwise the old numbers would
        // stay for the whole launch.
        _optionLevelFailValues = null;
        attMessage = Remote.GetText(ATT_MESSAGE);
        // Goes through a check instead of straight into the field: a malformed text is logged and
        // the previous one kept, so UpdatePara can index two numbers without testing for them.
        ReadRepeatObject(Remote.GetText(REPEAT_OBJECT));
        ShowDecor = Remote.GetBool(SHOW_DECOR);
        customCloseAdButtonTime = ReadFloat(CUSTOM_CLOSE_AD_BUTTON_TIME, customCloseAdButtonTime);
        useAdsBackFill = Remote.GetBool(USE_ADS_BACK_FILL);
        // Two fallbacks meet here: ReadInt returns the current value for an unreadable number, and
        // the getter does so for one of 1 or less. The field is assigned last, so the getter still
        // sees the old value.
        levelShowInterGeneral = GetLevelShowInterGeneral(ReadInt(LEVEL_SHOW_INTER_GENERAL, levelShowInterGeneral));
        levelShowAdBreak = GetLevelShowAdBreak(ReadInt(LEVEL_SHOW_AD_BREAK, levelShowAdBreak));
        // May be below the minimum for a moment; UpdatePara raises it before Fetch sets isFinish
        // and before the size is saved for the next launch.
        TileSize = ReadFloat(TILE_SIZE, TileSize);
        customSegment = Remote.GetText(CUSTOM_SEGMENT);
        BannerConfig.BannerManualEnable = Remote.GetBool(BANNER_MANUAL_ENABLE);
        // Falls back on BannerConfig's own current value, so the built-in rate is defined there
        // and not here.
        BannerConfig.BannerManualRefreshRate = ReadInt(BANNER_MANUAL_REFRESH_RATE, BannerConfig.BannerManualRefreshRate);
        dailyReward = Remote.GetText(DAILY_REWARD);
    }
}
