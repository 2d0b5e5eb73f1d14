namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The weekly sounds, each played by its name.</summary>
public enum AudioID
{
    StartMainPopup = 1,
    StartNotificationPopup,
    StartOfferPopup,
    GamePlayIconHit,
    ButtonEnabled,
    ButtonDisabled,
    ObjectCollectedInHomeAppear,
    ObjectCollectedInHomeDisappear,
    HomeProgressAnimationBar,
    HomeProgressAnimationHitIcon,
}
