namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The weekly popups. Each has a template of its name in every theme.</summary>
public enum PopupID
{
    Null,
    Main,
    Offer,
    Notification,
}

/// <summary>A popup as the <see cref="PopupManager"/> sees it.</summary>
public interface IPopup
{
    PopupID PopupId();
    void Close();
    void OnEnter();
    void OnExit();
    void SetManager(PopupManager manager);
    RectNode RectTransform();
}
