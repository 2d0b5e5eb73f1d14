/*
 * Passes calls from the static hubs on to the popup, and to the game event that the popup holds.
 * Awake registers this one component with the analytics, reward and popup hubs; from then on a hub
 * call lands on a method here, which looks up Popup or Event afresh and forwards to it. Event is
 * reached through Popup, so both turn null together when the popup dies.
 */
using PVKGameEvent;
using EventReward = PVKGameEvent.DynamicReward.RewardData;

namespace RedeRirov.MissionPass;

/// <summary>Binds the hubs of the popup's side. They stay bound after the popup is gone, and then do nothing.</summary>
public sealed class MissionPassDelegates(MissionPassEventPopup missionPassEventPopup)
    : Component, IAnalyticService, IMissionPassGameEventPopup, IFloatingRewardAndClaimAllReward
{
    /// <summary>
    /// The captured reference does not become null by itself when the popup goes, so IsAlive is
    /// asked at each access and a dead popup is turned into null, which the ?. calls below skip.
    /// </summary>
    private MissionPassEventPopup? Popup => missionPassEventPopup.IsAlive() ? missionPassEventPopup : null;
    private GameEvent? Event => Popup?.gameEvent;

    public void TrackEventFinishMissionPass() => Event?.TrackEvent("Finish_Mission_Pass");

    /// <summary>
    /// The index comes from the ladder counted from 0, so the first checkpoint is sent as the text
    /// "0".
    /// </summary>
    public void TrackEventCompleteCheckPoint(int index) => Event?.TrackEvent("Claim_Mission_Pass", new() { ["index"] = $"{index}" });

    public void TrackOpenDeepLink() => Event?.TrackEvent("Open_DeepLink_MP");

    public void PlayAnimationClaim(List<EventReward> rewards, Vector3 position, bool hasOverlay, int bonus, bool useLocalPosition) =>
        Event?.PlayAnimationClaim(rewards, position, hasOverlay, bonus, useLocalPosition, addData: true);

    public void ShowClaimAllReward(List<EventReward> rewards) => Event?.ShowClaimAllReward(rewards, "");

    public void OnEnter() => ShowPopupMain();

    public void OnExit() => HideMainPopup();

    public void ShowPopupMain() => Popup?.ShowPopupMain();

    public void HideMainPopup() => Popup?.HideMainPopup();

    public void OpenInfo() => Popup?.ShowPopupInfo();

    public void OpenShop() => Popup?.ShowPopupShop();

    public void OnCloseShop() => Popup?.OnCloseShop();

    public void ShowPopupNotEnoughLevel() => Popup?.ShowPopupNotEnoughLevel();

    public void Dismiss() => Popup?.Dismiss();

    public void SetEnableBannerAds(bool enable) => Event?.SetEnableBannerAds(enable);

    public void UpdateUIButtonActive() => Popup?.UpdateUIButtonActive();

    public void UpdateUICheckPoints(bool hasAnimation) => Popup?.UpdateUICheckPoints(hasAnimation);

    public void UpdateUIBonusBank(bool isCompleteAllCheckPoint) => Popup?.UpdateUIBonusBank(isCompleteAllCheckPoint);

    public void SetAsLastSiblingBonusBank() => Popup?.SetAsLastSiblingBonusBank();

    public RectNode? GetTransformBonusBank() => Popup?.GetTransformBonusBank();

    /// <summary>
    /// A popup that is gone answers false, the same as one whose bank is not ready.
    /// </summary>
    public bool ClaimBonusBankReady() => Popup?.ClaimBonusBankReady() ?? false;

    public void PlayAnimationBonusBank() => Popup?.PlayAnimationBonusBank();

    public void StopAnimationBonusBank() => Popup?.StopAnimationBonusBank();

    public void InitDataProgressView() => Popup?.InitDataProgressView();

    /// <summary>
    /// With the popup gone the callback is dropped uncalled, so a caller must not wait for it
    /// without another way out.
    /// </summary>
    public void PlayAnimationIncrease(int startIndex, int currentCheckPointIndex, bool skipAnimationProgress, Action? callback) =>
        Popup?.PlayAnimationIncrease(startIndex, currentCheckPointIndex, skipAnimationProgress, callback);

    public void CenterOnItem(RectNode transformCenter, float duration, float delay) =>
        Popup?.CenterOnItem(transformCenter, duration, delay);

    // Not in Start: the popup is shown at the end of the frame in which it is made.
    protected override void Awake()
    {
        // Each Init replaces the hub's former delegate, so the popup whose component woke last
        // gets the calls.
        AnalyticServiceManager.Init(this);
        FloatingRewardAndClaimAllRewardManager.Init(this);
        MissionPassPopupMainManager.Init(this);
    }
}
