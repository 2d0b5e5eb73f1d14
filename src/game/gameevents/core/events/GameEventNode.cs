namespace PVKGameEvent;

/// <summary>A piece of an event's UI that lives on one of the game's screens, which tells it when it is shown and left.</summary>
public abstract class GameEventNode : Component
{
    public GameEvent? Owner => GameEventManager.I?.GetGameEvent(GameEventType());

    public abstract GameEventInfo GameEventType();

    public virtual bool OnShow() => false;

    public virtual void OnHide() { }
}
