/*
 * Holds the state that the whole event shares and answers the game's calls on it. FetchConfig
 * stores the season configs, which setup uses once home is entered; CheckAutoShow and Show open
 * popups there. Templates and sprites are looked up through ThemeIndex, which each season sets.
 * While the component is enabled, events from the schedule and the reward animator reach it and
 * can lead to a rebuild.
 */
using PVKGameEvent.DynamicReward;
using TimeServer;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The weekly challenge: objects collected in levels climb a ladder of rewards, which starts anew each season.</summary>
public sealed partial class WeeklyChallengeGameEvent : GameEvent
{
    /// <summary>Shown while the event is enabled.</summary>
    public required Element panel;
    public required PopupManager popupManager;
    public required DateTimeEventManager dateTimeEventManager;
    public required CheckPointManager checkPointManager;
    public required HomeRewardAnimator homeRewardAnimator;

    /// <summary>Entries of the home layout that take no room while the event is disabled.</summary>
    public RectNode[] layoutElements = [];

    /// <summary>
    /// A theme's place in the list is its number, so the order must not change. InitIfNeeded fills
    /// it once.
    /// </summary>
    private readonly List<ThemeData> _themeDataCache = [];
    private WeeklyChallengeEventConfig[]? _configsFromFirebase;
    /// <summary>
    /// Null before the first update and whenever no config applies; the countdown, GetData and
    /// IsDuringChallenge all allow for that.
    /// </summary>
    private WeeklyChallengeEventConfig? _configInUse;

    /// <summary>A season was running at the last rebuild.</summary>
    private bool _isEnable;

    public ConfigData ConfigData => field ??= this.LoadConfig<ConfigData>()!;
    public GameEventRewardTypeList? GameEventRewardTypeList => this.GetGameEventRewardTypeList();
    public int ThemeIndex { get; private set; }
    /// <summary>
    /// Null when ThemeIndex lies outside the loaded themes, as when none was found, so callers have
    /// to allow for it.
    /// </summary>
    public ThemeData? ThemeData => _themeDataCache.ElementAtOrDefault(ThemeIndex);

    public Template? OfferButton => LoadThemed(TemplateNames.OfferButton);
    public Template? ShopButton => LoadThemed(TemplateNames.ShopButton);
    public Template? CheckPointPrefab => LoadThemed(TemplateNames.CheckPoint);
    public Template? ThemeObject => LoadThemed(TemplateNames.ThemeObject);
    public Template? HomeRewardPanel => this.LoadVariant(TemplateNames.HomeReward);

    private static bool IsOnline => TimeServerManager.CheckInternetConnection();
    private bool IsLevelReached => GetCurrentLevelUsingWeeklyChallenge() >= ConfigData.StartLevel;
    /// <summary>
    /// Asks the config anew at each call, whereas _isEnable keeps the answer of the last rebuild.
    /// Between a season's end and the rebuild, this can be false while _isEnable is still true.
    /// </summary>
    private bool IsDuringChallenge => _configInUse?.IsDuringChallenge() == true;
    private string BoosterName => ConfigData.DoubleCollectInfo.AbbreviatedName;

    public override GameEventInfo GameEventType() => GameEventConstant.WEEKLY_CHALLENGE;

    /// <summary>
    /// Has to run before the setup in EnterHome, which hands these configs to the ConfigHandler and
    /// does not take them up again later.
    /// </summary>
    public override void FetchConfig()
    {
        WeeklyLog.Info("Fetch Config");
        _configsFromFirebase = this.FetchEvents<WeeklyChallengeEventConfig>(GameEventType().Id);
    }

    public override bool IsEnableInHomeUI() => _isEnable;

    /// <summary>
    /// Both _isEnable and the live check are needed, so that a season which has just ended opens no
    /// more popups while its rebuild is awaited. The animation and switch flags keep popups from
    /// covering the show or being closed at once by a switch. popupManager is asked last, only when
    /// all of this holds.
    /// </summary>
    public override bool CheckAutoShow(int inHomeCount) =>
        _isEnable && IsDuringChallenge && !checkPointManager.IsComplete()
        && !homeRewardAnimator.IsAnimationPending && !_checkingSwitchEvent && !_updatingGameEvent
        && popupManager.CheckAutoShow(GetCurrentLevelUsingWeeklyChallenge(), inHomeCount);

    /// <summary>Opens what <see cref="CheckAutoShow"/> chose, if anything.</summary>
    public override void Show() => popupManager.Show();

    /// <summary>
    /// The booster is the one internal item known here; any other ID gives null, as does a theme
    /// that is not loaded.
    /// </summary>
    public override Sprite? GetInternalItemSprite(string itemID) => itemID == BoosterName ? ThemeData?.DoubleCollectIcon : null;

    public override void IncreaseInternalItem(string itemID, int amount)
    {
        // The booster is extended only after the configured delay in real time, so callers should
        // not count on it being active as soon as this returns. Other item IDs are ignored.
        if (itemID == BoosterName)
            AfterRealTime(ConfigData.DelayIncreaseInternalItem, () => TimeBoosterData.ExtendExpireTime(itemID, amount));
    }

    /// <summary>The level as the player sees it, from 1.</summary>
    public int GetCurrentLevelUsingWeeklyChallenge() =>
        this.GetCurrentLevel() + (ConfigData.IsCurrentLevelFromClientAlreadyPlusOne() ? 0 : 1);

    /// <summary>One of the current theme's templates.</summary>
    public Template? LoadThemed(string name) => this.LoadVariant(TemplateNames.Themed(ThemeIndex, name));

    protected override void Awake() =>
        TimeServerManager.AddListenerOnConnectivityChanged(this, UpdateUiWhenApplicationChangeConnectivityStatus);

    /// <summary>
    /// These events are static and outlive this component. Each subscription needs its match in
    /// OnDisable, or a disabled event would still react, and enabling it again would make it react
    /// twice.
    /// </summary>
    protected override void OnEnable()
    {
        DateTimeEventManager.OnEndChallenge += CheckToSwitchEvent;
        DateTimeEventManager.OnEndInterval += CheckToSwitchEvent;
        DateTimeEventManager.CanStart += ReactOnCanStartEvent;
        HomeRewardAnimator.OnDoneAnimationEvent += OnDoneAnimationFromHomeRewardAnimator;
    }

    protected override void OnDisable()
    {
        DateTimeEventManager.OnEndChallenge -= CheckToSwitchEvent;
        DateTimeEventManager.OnEndInterval -= CheckToSwitchEvent;
        DateTimeEventManager.CanStart -= ReactOnCanStartEvent;
        HomeRewardAnimator.OnDoneAnimationEvent -= OnDoneAnimationFromHomeRewardAnimator;
    }
}
