using RedeRirov.PanelClaimReward;

namespace RedeRirov.MatchPass;

/// <summary>The hooks through which the older pass reached its game. Only <see cref="OnGetReward"/> is still raised.</summary>
public static class MatchPassActionsRequired
{
    public static Action? OnShowPopupMatchPass, OnShowPopupNotEnoughLevel, OnClosePopupMatchPass, OnClosePanelNotEnoughLevel;
    public static Action<RewardType, int>? OnGetReward;
    public static Action? OnClickOnButtonMatchPass, OnVibrate, OnIncreaseLevel;
    public static Func<int>? GetCurrentLevel;
    public static Action? OnTrackEventFinishMatchPass;
    public static Action<int>? OnTrackEventCompleteCheckPoint;
    public static Action? OnTrackOpenDeepLink, OnPurchaseFailed, OnPurchaseSuccess, OnClickedOnButtonIAP, OnInitIAPButton;
    public static Action? OnShowBannerAds, OnHideBannerAds, OnShowNoInternet;
}
