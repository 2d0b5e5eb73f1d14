/*
 * Keeps the list of open weekly popups and the one framework popup that contains them. On home,
 * CheckAutoShow picks a popup and stores it, and Show opens it and clears the choice; ShowPopup
 * opens a given one directly. The container is made with the first popup and hidden with the last,
 * so popups have to leave through ClosePopup. Init must come before these calls, since the game
 * event and the configuration are null until then.
 */
using PVKGameEvent.ObjectPool;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>Opens the weekly popups inside one popup of the framework, and decides which of them opens by itself on home.</summary>
public sealed class PopupManager : Component
{
    private readonly List<IPopup> _currentPopups = [];
    private WeeklyChallengeGameEvent _gameEvent = null!;
    private ConfigData _configData = null!;
    private WeeklyChallengeGameEventPopup? _currentGameEventPopup;
    private PopupID _popupToAutoShow;
    private int _weeklyOfferShownCount;

    public static event Action<PopupID>? HasPopupToAutoShow;

    public static PopupManager? Instance => SceneInstance<PopupManager>.Cached;

    public GameEventPlayerPrefs PlayerPrefs => _gameEvent.PlayerPrefs;

    public void Init(WeeklyChallengeGameEvent gameEvent, ConfigData configData) => (_gameEvent, _configData) = (gameEvent, configData);

    /// <param name="inHomeCount">The earlier home entries of this launch.</param>
    public bool CheckAutoShow(int currentLevel, int inHomeCount)
    {
        if (currentLevel < _configData.StartLevel)
            return false;
        // Choosing writes to the player prefs, so CheckAutoShow is no mere query: a second call
        // can give another answer. The offer is not examined when the notification is chosen.
        if (ChooseNotification(currentLevel, inHomeCount))
            _popupToAutoShow = PopupID.Notification;
        else if (currentLevel >= _configData.StartOfferLevel && ChooseOffer(inHomeCount))
            _popupToAutoShow = PopupID.Offer;
        else
            return false;
        HasPopupToAutoShow?.Invoke(_popupToAutoShow);
        return true;
    }

    public bool DidShowAnyNotification() =>
        PlayerPrefs.HasKey(_configData.GetAutoShowNotificationAtStartLevelKey())
        || PlayerPrefs.HasKey(_configData.GetAutoShowNotificationKey());

    /// <summary>Opens the chosen popup. One that cannot open now is dropped.</summary>
    public void Show()
    {
        ShowPopup(_popupToAutoShow);
        _popupToAutoShow = PopupID.Null;
    }

    public void ShowPopup(PopupID popupID)
    {
        if (popupID == PopupID.Null || !_gameEvent.CanOpenPopup || _currentPopups.Exists(open => open.PopupId() == popupID))
            return;
        // Loaded before the container is requested, so a theme without this template opens no
        // empty framework popup.
        if (_gameEvent.LoadThemed(TemplateNames.Popup(popupID)) is not { } template)
            return;

        var container = _currentGameEventPopup ??=
            (WeeklyChallengeGameEventPopup)_gameEvent.Show(_gameEvent.GetVariantPrefabPath(GameEvent.PopupName))!;
        var popup = template.SpawnUnder(container)!.Stretch().Require<IPopup>();
        popup.SetManager(this);
        popup.OnEnter();
        _currentPopups.Add(popup);
        container.SetAbleToShow();
    }

    public void ClosePopup(IPopup popup)
    {
        // A second Close finds nothing to remove, so OnExit and the despawn run once per opening.
        if (!_currentPopups.Remove(popup))
            return;
        popup.OnExit();
        GameEventObjectPool.Instance.Despawn(popup.RectTransform());
        if (_currentPopups.Count > 0)
            return;
        _currentGameEventPopup = null;
        _gameEvent.HidePopup();
    }

    public void CloseAll()
    {
        if (_currentPopups.Count == 0)
            _gameEvent.HidePopup();
        // The list is copied because ClosePopup removes from it; the last removal hides the
        // container.
        _currentPopups.ToList().ForEach(ClosePopup);
    }

    public void SetEnableBannerAds(bool enable) => _gameEvent.SetEnableBannerAds(enable);

    protected override void Awake() => SceneInstance<PopupManager>.Cached = this;

    // Once on reaching the challenge, then when a day's first launch reaches home.
    private bool ChooseNotification(int currentLevel, int inHomeCount)
    {
        // With AutoShowForNewInstallOnly and a StartLevel of 10, a player first seen at level 25
        // skips the first-time notice and falls under the timed rule, which holds only for the
        // launch's first home entry.
        if (DidShowAnyNotification() || (_configData.AutoShowForNewInstallOnly && currentLevel != _configData.StartLevel))
            return inHomeCount == 0 && TimeFromEventHelper.MeetConditionToExecuteNextEvent(_configData.GetAutoShowNotificationKey());
        PlayerPrefs.SetInt(_configData.GetAutoShowNotificationAtStartLevelKey(), 1);
        return true;
    }

    // Once on reaching the offer, then once a day, and after every so many wins.
    private bool ChooseOffer(int inHomeCount)
    {
        var lastShownKey = _configData.GetAutoShowWeeklyOfferKey();
        if (!PlayerPrefs.HasKey(lastShownKey))
        {
            PlayerPrefs.SetInt(lastShownKey, 1);
            return true;
        }

        var isDueToday = TimeFromEventHelper.MeetConditionToExecuteNextEvent(lastShownKey)
            && (inHomeCount == 0 || _weeklyOfferShownCount == 0);
        var wins = PlayerPrefs.GetInt(_configData.GetCountLevelToShowWeeklyOfferKey());
        // An interval below 1 turns this rule off; otherwise 0 wins would meet an interval of 0.
        // At 3, the offer is due from the third win, even if it is not due today.
        var isDueByWins = _configData.ReShowWeeklyOfferInterval >= 1 && wins >= _configData.ReShowWeeklyOfferInterval;
        if (!isDueToday && !isDueByWins)
            return false;
        _weeklyOfferShownCount = 1;
        return true;
    }
}
