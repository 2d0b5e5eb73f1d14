/*
 * Lets the event's home and play notices start and stop the countdown while the button is enabled.
 */
namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The offer's button on home, whose countdown rests during levels.</summary>
public sealed class OfferButton : Component
{
    public required ChallengeTimer timer;

    public required Button Button { get; init; }

    /// <summary>
    /// Enabling just subscribes; the countdown waits for the next home notice.
    /// </summary>
    protected override void OnEnable()
    {
        WeeklyChallengeGameEvent.NotifyEnterHome += timer.StartUpdate;
        WeeklyChallengeGameEvent.NotifyPlayGame += timer.StopUpdate;
    }

    protected override void OnDisable()
    {
        WeeklyChallengeGameEvent.NotifyEnterHome -= timer.StartUpdate;
        WeeklyChallengeGameEvent.NotifyPlayGame -= timer.StopUpdate;
    }
}
