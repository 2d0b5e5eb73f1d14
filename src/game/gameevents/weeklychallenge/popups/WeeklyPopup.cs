/*
 * Carries out the IPopup contract for the concrete popups, which add their own work in overrides.
 * PopupManager calls SetManager, then OnEnter, which already uses the manager, and later OnExit.
 * Close only asks the manager to remove the popup and leaves OnExit to it. Listeners for sound
 * reach the two events through the IAudioUser methods.
 */
namespace PVKGameEvent.WeeklyChallenge;

/// <summary>What the three weekly popups share: the manager, the banner, the entrance and the moments for a sound.</summary>
public abstract class WeeklyPopup : Component, IPopup, IAudioUser
{
    private const float EnterSeconds = 0.3f;
    private const float EnterScale = 0.9f;

    /// <summary>Hides the banner ad while the popup shows.</summary>
    public bool controlBanner;
    public Element moveablePanel = null!;

    protected PopupManager _popupManager = null!;

    public event Action? OnShowEvent;
    public event Action? OnHideEvent;

    public abstract PopupID PopupId();

    public void SetManager(PopupManager manager) => _popupManager = manager;

    public RectNode RectTransform() => Rect;

    public void Close() => _popupManager.ClosePopup(this);

    /// <summary>
    /// Overrides must call the base, or the banner switch, the entrance and the show event are left
    /// out.
    /// </summary>
    public virtual void OnEnter()
    {
        if (controlBanner)
            _popupManager.SetEnableBannerAds(false);
        // Real time keeps the entrance running while game time stands still.
        moveablePanel.ScaleTo(1, EnterSeconds).From(EnterScale).Ease(Ease.OutBack).RealTime();
        OnShowEvent?.Invoke();
    }

    public virtual void OnExit()
    {
        if (controlBanner)
            _popupManager.SetEnableBannerAds(true);
        OnHideEvent?.Invoke();
    }

    public void SubscribeToPlayAudio(Action action) => OnShowEvent += action;
    public void UnSubscribeToPlayAudio(Action action) => OnShowEvent -= action;
    public void SubscribeToStopAudio(Action action) => OnHideEvent += action;
    public void UnSubscribeToStopAudio(Action action) => OnHideEvent -= action;
}
