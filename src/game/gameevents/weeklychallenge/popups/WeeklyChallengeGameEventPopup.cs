namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The empty framework popup that holds the weekly ones. It is presented once it has one.</summary>
public sealed class WeeklyChallengeGameEventPopup : GameEventPopup
{
    public override void InitWithGameEvent(GameEvent gameEvent) => this.gameEvent = gameEvent;

    public void SetAbleToShow() => initialized = true;
}
