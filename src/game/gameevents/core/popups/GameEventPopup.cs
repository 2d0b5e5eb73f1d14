namespace PVKGameEvent;

/// <summary>The base of an event's popups. It sits on the root of a template, which is stretched over the screen.</summary>
public class GameEventPopup : Component
{
    public GameEvent? gameEvent;

    /// <summary>The popup is shown only once this is set, so a subclass may load its content first.</summary>
    public bool initialized;

    /// <summary>Seconds from dismissal until the object goes, which leaves time for a closing animation.</summary>
    public float waitingForDestroyTime = 1;

    public bool IsPresenting { get; private set; }

    public GameEventPlayerPrefs? PlayerPrefs => gameEvent?.PlayerPrefs;

    /// <summary>False keeps the popup for its next showing.</summary>
    public virtual bool AutoDestroyAfterUse() => true;

    public virtual void InitWithGameEvent(GameEvent gameEvent) => (this.gameEvent, initialized) = (gameEvent, true);

    public virtual void OnShow() => IsPresenting = true;

    /// <summary>The back key, unless a part of the popup has a <see cref="BackKeyHandler"/> of its own.</summary>
    public virtual void OnKeyBack() => GameEventPopupManager.I?.Hide(this);

    public virtual void OnDismiss()
    {
        IsPresenting = false;
        gameEvent?.OnHide();
        gameEvent?.AudioSystem?.CheckAndRemoveNoLoopSounds();
    }
}
