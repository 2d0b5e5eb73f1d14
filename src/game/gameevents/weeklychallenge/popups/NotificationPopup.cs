/*
 * Opening it records two notification events with TimeFromEventHelper, and the continue button
 * closes it, opening the ladder first if there is a connection.
 */
using TimeServer;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>Announces the challenge, and leads on to its ladder.</summary>
public sealed class NotificationPopup : WeeklyPopup
{
    public Button continueButton = null!;

    public override PopupID PopupId() => PopupID.Notification;

    public override void OnEnter()
    {
        TimeFromEventHelper.OnEventExecute(ConfigData.AutoShowNotification);
        TimeFromEventHelper.OnEventExecute(ConfigData.AutoShowNotificationAtStartLevel);
        base.OnEnter();
    }

    protected override void Awake() => continueButton.Clicked += Continue;

    private void Continue()
    {
        // Main opens before this popup closes: ClosePopup hides the framework popup once its list
        // is empty, so the reverse order would take down the container in between.
        if (TimeServerManager.CheckInternetConnection())
            _popupManager.ShowPopup(PopupID.Main);
        Close();
    }
}
