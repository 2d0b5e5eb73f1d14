/*
 * Runs an event popup from request to removal. Open takes a kept popup or makes one, lists it,
 * hands it the event and starts PresentWhenReady, which calls OnShow once the popup reports itself
 * initialized. HidePopups takes popups off the list at once, dismisses them, and leaves PutAway to
 * destroy or deactivate them after their waiting time. Membership of _currentGameEventPopups is
 * what counts as open, and the delayed steps check it again because a popup may be hidden or
 * reopened in between.
 */
namespace PVKGameEvent;

/// <summary>Opens and closes the events' popups as its own children, apart from the game's screen stack.</summary>
public sealed class GameEventPopupManager : Component
{
    private readonly Dictionary<Template, GameEventPopup> _gameEventPopupsCached = [];
    private readonly List<GameEventPopup> _currentGameEventPopups = [];

    public event Action? ShowGameEventPopup;

    /// <summary>No popup is left open, or a request found nothing to hide: a listener never waits for ever.</summary>
    public event Action? HideGameEventPopup;

    public static GameEventPopupManager? I => SceneInstance<GameEventPopupManager>.Cached;

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<GameEventPopup> OpenPopups => _currentGameEventPopups;

    /// <inheritdoc cref="Show(GameEvent, Template)"/>
    public GameEventPopup? Show(GameEvent gameEvent, string popupPath) => Open(gameEvent, Assets.Load<Template>(popupPath), popupPath);

    /// <summary>Answers the popup before its <c>OnShow</c> has run; none, with an error, when the template is missing.</summary>
    public GameEventPopup? Show(GameEvent gameEvent, Template? refPopup) => Open(gameEvent, refPopup, gameEvent.GameEventType().Id);

    /// <summary>Hides the event's most recent popup.</summary>
    public void Hide(GameEvent? gameEvent) => HidePopups(NewestFirst(popup => popup.gameEvent == gameEvent).Take(1));

    public void Hide(GameEventPopup gameEventPopup) => HidePopups(NewestFirst(popup => popup == gameEventPopup));

    public void HideAllPopups(GameEvent gameEvent) => HidePopups(NewestFirst(popup => popup.gameEvent == gameEvent));

    protected override void Awake()
    {
        SceneInstance<GameEventPopupManager>.Cached = this;
        // The key goes to the newest popup whose OnShow has run, so one still loading is passed
        // over.
        Node.Add(new BackKeyHandler(() => _currentGameEventPopups.FindLast(popup => popup.IsPresenting)?.OnKeyBack()));
    }

    private GameEventPopup? Open(GameEvent gameEvent, Template? template, string askedFor)
    {
        if (template == null)
        {
            Log.Error($"There is no event popup for \"{askedFor}\".");
            return null;
        }

        var popup = Init(template);
        SetupCurrentGameEventPopup(gameEvent, popup);
        return popup;
    }

    private GameEventPopup Init(Template template)
    {
        var popup = _gameEventPopupsCached.GetValueOrDefault(template);
        // A kept popup may have been destroyed since, in which case a new one takes its entry.
        if (!popup.IsAlive())
            popup = template.Instantiate(this).Require<GameEventPopup>();
        if (!popup.AutoDestroyAfterUse())
            _gameEventPopupsCached[template] = popup;

        popup.Scaled(1).SetActive(true);
        popup.Node.BringToFront();
        _currentGameEventPopups.Add(popup);
        return popup;
    }

    private void SetupCurrentGameEventPopup(GameEvent gameEvent, GameEventPopup popup)
    {
        (popup.Node as RectNode)?.Stretch();
        // A kept popup still has true from its last showing. The reset has to precede
        // InitWithGameEvent, which in the base class sets the flag straight away.
        popup.initialized = false;
        popup.InitWithGameEvent(gameEvent);
        ShowGameEventPopup?.Invoke();
        Run(PresentWhenReady(popup));
    }

    private IEnumerator<Wait> PresentWhenReady(GameEventPopup popup)
    {
        // Late enough for the caller to finish setting the popup up, early enough for no frame to show it unanimated.
        yield return Wait.EndOfFrame;
        while (!popup.initialized && IsOpen(popup))
            yield return Wait.Frame;
        if (!IsOpen(popup))
            yield break;

        popup.gameEvent.TrackType("ges_show");
        popup.OnShow();
        MusicPausedBy(popup)?.PauseMusicInGame();
    }

    private bool IsOpen(GameEventPopup popup) => popup.IsAlive() && _currentGameEventPopups.Contains(popup);

    /// <summary>
    /// A kept popup that is shown again while open is listed twice; Distinct makes sure it is
    /// dismissed once.
    /// </summary>
    private IEnumerable<GameEventPopup> NewestFirst(Func<GameEventPopup, bool> matches) =>
        _currentGameEventPopups.Where(matches).Reverse().Distinct();

    private void HidePopups(IEnumerable<GameEventPopup> found)
    {
        // A list now, because the query reads _currentGameEventPopups, which the next line
        // changes.
        var popups = found.ToList();
        _currentGameEventPopups.RemoveAll(popup => popups.Contains(popup) || popup.IsDestroyed);
        foreach (var popup in popups.Where(popup => popup.IsAlive()))
        {
            // Guarded, so a failing OnDismiss cannot keep this popup from being put away or the
            // others from being dismissed.
            Guard.Run(popup.OnDismiss);
            After(popup.waitingForDestroyTime, () => PutAway(popup));
        }

        // With two popups open, hiding one raises nothing and hiding the other raises the event;
        // so does a request that matched none.
        if (popups.Count == 0 || _currentGameEventPopups.Count == 0)
            HideGameEventPopup?.Invoke();
    }

    private void PutAway(GameEventPopup popup)
    {
        // Reopened during the wait, so the popup stays.
        if (IsOpen(popup))
            return;

        MusicPausedBy(popup)?.ResumeMusicInGame();
        if (popup.AutoDestroyAfterUse())
            popup.Node.Destroy();
        else if (popup.IsAlive())
            popup.SetActive(false);
    }

    private static IGameEventAudioManager? MusicPausedBy(GameEventPopup popup) =>
        popup.gameEvent is { PauseGameMusicOnShow: true } ? GameEventAudioManager.GetDelegate() : null;
}
