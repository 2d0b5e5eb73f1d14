/*
 * Lets panels call one another's functions without holding the popup. Init receives
 * MissionPassDelegates, and each call then runs from this hub to that delegate and on to the
 * popup. Two null tests guard the path: the one here covers the time before any popup was made,
 * and the one in the delegate covers the time after the popup is gone.
 */
namespace RedeRirov.MissionPass;

/// <summary>The facade through which the pass's panels reach the popup that holds them.</summary>
public static class MissionPassPopupMainManager
{
    private static IMissionPassGameEventPopup? _popupMain;

    public static void Init(IMissionPassGameEventPopup popupMain) => _popupMain = popupMain;

    /// <summary>
    /// Goes through IPopup's OnEnter, which MissionPassDelegates turns into ShowPopupMain.
    /// </summary>
    public static void ShowMainPopup() => _popupMain?.OnEnter();

    public static void HideMainPopup() => _popupMain?.OnExit();

    public static void OpenShop() => _popupMain?.OpenShop();

    public static void OnCloseShop() => _popupMain?.OnCloseShop();

    public static void OpenInfo() => _popupMain?.OpenInfo();

    public static void UpdateUIButtonActive() => _popupMain?.UpdateUIButtonActive();

    public static void UpdateUICheckPoints(bool hasAnimation) => _popupMain?.UpdateUICheckPoints(hasAnimation);

    public static void UpdateUIBonusBank(bool isCompleteAllCheckPoint) => _popupMain?.UpdateUIBonusBank(isCompleteAllCheckPoint);

    public static void SetAsLastSiblingBonusBank() => _popupMain?.SetAsLastSiblingBonusBank();

    /// <summary>
    /// Null before binding and after the popup is gone, so test the result before using it.
    /// </summary>
    public static RectNode? GetTransformBonusBank() => _popupMain?.GetTransformBonusBank();

    public static void PlayAnimationBonusBank() => _popupMain?.PlayAnimationBonusBank();

    public static void StopAnimationBonusBank() => _popupMain?.StopAnimationBonusBank();

    public static void InitDataProgressView() => _popupMain?.InitDataProgressView();

    public static void PlayAnimationIncrease(int startIndex, int currentCheckPointIndex, bool skipAnimationProgress, Action? action) =>
        _popupMain?.PlayAnimationIncrease(startIndex, currentCheckPointIndex, skipAnimationProgress, action);

    public static void CenterOnItem(RectNode transformCenter, float duration, float delay) =>
        _popupMain?.CenterOnItem(transformCenter, duration, delay);

    public static void ShowPopupNotEnoughLevel()
    {
        // Tells just whether a delegate is bound. "With delegate" is also logged when the popup
        // behind it is gone and the call below does nothing.
        Log.Info(_popupMain == null ? "No delegate to ShowPopupNotEnoughLevel" : "ShowPopupNotEnoughLevel with delegate");
        _popupMain?.ShowPopupNotEnoughLevel();
    }

    public static void Dismiss() => _popupMain?.Dismiss();

    public static void SetEnableBannerAds(bool enable) => _popupMain?.SetEnableBannerAds(enable);
}
