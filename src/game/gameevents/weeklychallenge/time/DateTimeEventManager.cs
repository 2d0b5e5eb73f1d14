/*
 * Holds the coming moments of the weekly schedule in a list sorted by time and compares the first
 * with the network clock once a second. SetEvents rebuilds the list from a configuration, and
 * StartUpdate begins the checks. A moment that has come leaves the list and is raised as a static
 * event. Nothing here refills the list, so once it is empty each check only logs a warning until
 * moments are added again.
 */
using TimeServer;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The moments of a schedule at which the event has to change.</summary>
public enum EventID
{
    OnEndSeason,
    OnEndDelay,
    CanStart,
}

/// <summary>A moment that is waited for.</summary>
public sealed record DateTimeEvent(EventID EventID, DateTime DateTime);

/// <summary>Watches the network clock for the next moments of the schedule, while the player is on home.</summary>
public sealed class DateTimeEventManager : Component
{
    public const float UpdateInterval = 1;

    /// <summary>Earliest first.</summary>
    private readonly List<DateTimeEvent> _events = [];

    public static event Action? OnEndChallenge;

    /// <summary>The next season is due, or a configuration without a loop has ended.</summary>
    public static event Action? OnEndInterval;
    public static event Action? CanStart;

    public ConfigData? ConfigData { get; private set; }

    public void Init(ConfigData configData) => ConfigData = configData;

    public int GetEventCount() => _events.Count;

    public void StartUpdate()
    {
        if (!IsScheduled(UpdateDateTimeAndCheckEvent))
            Every(UpdateInterval, UpdateDateTimeAndCheckEvent, firstAfter: UpdateInterval);
    }

    public void StopUpdate() => CancelCalls(UpdateDateTimeAndCheckEvent);

    public void ClearEvent() => _events.Clear();

    public void AddEvent(EventID id, DateTime? date)
    {
        if (date is not { } moment)
            return;
        // Goes in behind the last moment that is not later, so equal moments keep the order they
        // were added in. When all are later, the search gives -1 and the place is 0.
        _events.Insert(_events.FindLastIndex(pending => pending.DateTime <= moment) + 1, new DateTimeEvent(id, moment));
        WeeklyLog.Info($"event added with id: {id}");
    }

    public void SetEvents(WeeklyChallengeEventConfig config)
    {
        ClearEvent();
        var now = TimeServerManager.CurrentDateTime;
        if (config.StartDate > now)
        {
            AddEvent(EventID.CanStart, config.StartDate);
        }
        else if (!config.IsLoop)
        {
            AddEvent(EventID.OnEndDelay, config.EndDate);
        }
        else
        {
            var (end, next) = (config.GetCurrentSeasonEndDate(), config.GetSeasonStartDate(config.GetCurrentSeason() + 1));
            AddEvent(EventID.OnEndDelay, next);
            // With an end on day 5 and a next start on day 7, day 3 queues both and day 6 only the
            // start. Seasons without a gap queue just the start.
            if (end != next && end >= now)
                AddEvent(EventID.OnEndSeason, end);
        }
    }

    /// <summary>At most one moment fires in a run.</summary>
    public void UpdateDateTimeAndCheckEvent()
    {
        if (_events is not [var first, ..])
        {
            WeeklyLog.Warning("Events Queue Is Null Or Empty");
            return;
        }

        if (first.DateTime > TimeServerManager.CurrentDateTime)
            return;
        WeeklyLog.Info($"Invoke Call Event {first.EventID} Count {_events.Count}");
        // Removed before the listeners run, so a listener that calls SetEvents does not lose the
        // first of its new moments.
        _events.RemoveAt(0);
        FindAndExecuteEvent(first.EventID);
    }

    public static void FindAndExecuteEvent(EventID id)
    {
        var (listeners, name) = id switch
        {
            EventID.CanStart => (CanStart, "Can Start"),
            EventID.OnEndDelay => (OnEndInterval, "End Delay"),
            _ => (OnEndChallenge, "End Challenge"),
        };
        listeners?.Invoke();
        WeeklyLog.Info($"Invoke On {name}");
    }
}
