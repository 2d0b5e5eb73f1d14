/*
 * Relays level, save, progress and home-screen calls to the live events. Game calls go through
 * Broadcast, which drops them while Config is null; a home entry is parked instead and replayed by
 * FetchIndex. The button rewards form a loop: CheckRewardsOnButtonAtHome starts one event's
 * animation, and that event's CompletedShowRewardsOnButtonAtHome starts the next scan, until no
 * event has anything to play and the stored action runs.
 */
namespace PVKGameEvent;

// Passing the game's flow on to the events.
public sealed partial class GameEventManager
{
    private const int NoHomeEntry = -1;

    /// <summary>
    /// Holds the count of the latest home entry made without an index. FetchIndex replays values
    /// from 0 up, so -1 can mean that nothing waits.
    /// </summary>
    private int waitingForEnterHomeCall = NoHomeEntry;
    private Action? _afterHomeRewards;
    private GameEvent? _animatingEvent;
    private IReadOnlyList<GameEvent>? _scannedEvents;

    public void OnCompleteLevel(Dictionary<string, object>? parameters = null) => Broadcast(it => it.CompleteLevel(parameters));

    public void OnLevelFail() => Broadcast(it => it.LevelFail());

    public void OnPlayGame() => Broadcast(it => it.PlayGame());

    public void OnRestorePreviousGame() => Broadcast(it => it.RestorePreviousGame());

    public void OnSaveCurrentGame() => Broadcast(it => it.SaveCurrentGame());

    public void OnAddProgress(string progressType, int valueToAdd) => Broadcast(it => it.OnAddProgress(progressType, valueToAdd));

    /// <summary>An entry that comes before the index only sets the buttons right, and is replayed when the index is known.</summary>
    public void OnEnterHome(int enterHomeCount)
    {
        // Cleared once Config exists, the replay included, so a second index fetch does not enter
        // home again.
        waitingForEnterHomeCall = Config == null ? enterHomeCount : NoHomeEntry;
        if (Config == null)
            ForEachEvent(it => it.RefreshInHomeButton());
        else
            ForEachEvent(it => it.EnterHome(enterHomeCount));
    }

    /// <summary>Lets the events play the reward animations of their home buttons one at a time, then runs the action.</summary>
    public void CheckRewardsOnButtonAtHome(Action? onCompletedAction, IReadOnlyList<GameEvent>? customList = null)
    {
        _scannedEvents = customList ?? gameEvents;
        _animatingEvent = null;
        // The scan stops at the first event that answers true. With A, B and C where B answers
        // true, B is recorded and C is not asked yet; B's completion scans again from A, so B must
        // by then answer false for C to get its turn.
        if (_scannedEvents.FirstOrDefault(it => it.IsAlive() && it.CheckRewardsOnButtonAtHome()) is { } animating)
            (_afterHomeRewards, _animatingEvent) = (onCompletedAction, animating);
        else
            onCompletedAction?.Invoke();
    }

    public void CompletedShowRewardsOnButtonAtHome(GameEvent gameEvent)
    {
        if (_afterHomeRewards == null)
            return;
        if (_animatingEvent == null)
            _afterHomeRewards();
        else if (_animatingEvent == gameEvent)
            CheckRewardsOnButtonAtHome(_afterHomeRewards, _scannedEvents);
    }

    public bool NeedToBackHome() => LiveEvents.Exists(WantsHome);

    /// <summary>Calls the public method of that name on the components of the event's object.</summary>
    public void SendMessage(GameEventInfo? info, string function, Dictionary<string, object> dictionary)
    {
        foreach (var gameEvent in LiveEvents.Where(it => it.GameEventType().IsSameId(info)))
            gameEvent.Node.Send(function, dictionary);
    }

    public void SendMessage(GameEventFunction.WeeklyChallenge function, Dictionary<string, object> dictionary) =>
        SendMessage(GameEventConstant.WEEKLY_CHALLENGE, function.GetStringValue()!, dictionary);

    public void SendMessage(GameEventFunction.ButterflyChallenge function, Dictionary<string, object> dictionary) =>
        SendMessage(GameEventConstant.BUTTERFLY_CHALLENGE, function.GetStringValue()!, dictionary);

    private void Broadcast(Action<GameEvent> call)
    {
        if (Config != null)
            ForEachEvent(call);
    }

    /// <summary>
    /// A throwing event counts as not wanting home, so Exists goes on to the next.
    /// </summary>
    private static bool WantsHome(GameEvent gameEvent)
    {
        try
        {
            return gameEvent.NeedToBackHome();
        }
        catch (Exception exception)
        {
            Log.Error($"NeedToBackHome crash: {exception}");
            return false;
        }
    }
}
