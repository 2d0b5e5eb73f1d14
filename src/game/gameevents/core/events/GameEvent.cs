namespace PVKGameEvent;

/// <summary>A live event. Its object stands in a layout of the home screen, and the manager tells it of the game's flow.</summary>
public abstract class GameEvent : GameEventElement
{
    public const string PopupName = "GE_Popup";

    /// <summary>A child of the event's object, so that the event runs on while its button is hidden.</summary>
    public Node? InHomeButton;

    public bool isDemoGameEvent;
    public Template? DemoPopup;
    public bool PauseGameMusicOnShow;

    public GameEventPlayerPrefs PlayerPrefs => field ??= GameEventPlayerPrefsManager.Get(GameEventType());

    public abstract GameEventInfo GameEventType();

    /// <summary>Reads the configurations that the remote index names for this event.</summary>
    public abstract void FetchConfig();

    /// <summary>Replaces the progress with a text from the cloud save; the empty text resets it.</summary>
    public abstract void SetData(string? data);

    public abstract string? GetData();

    /// <param name="inHomeCount">The earlier home entries of this launch: 0 on the first.</param>
    public virtual void EnterHome(int inHomeCount) => RefreshInHomeButton();

    public virtual void RefreshInHomeButton()
    {
        var isShown = IsEnableInHomeUI();
        InHomeButton?.Active = isShown;
        (Node as RectNode)?.IgnoresLayout = !isShown;
    }

    public abstract bool IsEnableInHomeUI();

    public abstract bool CheckAutoShow(int inHomeCount);

    /// <summary>True starts an animation whose end the event reports with <c>CompletedShowRewardsOnButtonAtHome</c>.</summary>
    public virtual bool CheckRewardsOnButtonAtHome() => false;

    public virtual bool NeedToBackHome() => false;

    /// <summary>The icon of an item that only this event knows. Having one is what makes a reward an internal item.</summary>
    public virtual Sprite? GetInternalItemSprite(string itemID) => null;

    public virtual void IncreaseInternalItem(string itemID, int amount) { }

    /// <summary>Rewards that this event presented have just been paid; the panel's completion action comes later.</summary>
    public virtual void OnRewardsGranted() { }

    public virtual void Show()
    {
        if (isDemoGameEvent)
            GameEventExtensions.Show(this, DemoPopup);
        else
            GameEventExtensions.Show(this, this.GetVariantPrefabPath(PopupName));
    }

    /// <summary>One of the event's popups has been dismissed.</summary>
    public virtual void OnHide() { }

    public virtual void CompleteLevel(Dictionary<string, object>? parameters) { }

    public virtual void LevelFail() { }

    public virtual void PlayGame() { }

    public virtual void SaveCurrentGame() { }

    public virtual void RestorePreviousGame() { }

    public virtual void OnAddProgress(string progressType, int valueToAdd) { }
}
