using SocialServices.Screens;
using ZEdidaruvo.Ads;

/// <summary>Offers to remove ads, in place of an interstitial that cannot be shown offline.</summary>
public sealed class StateNoAds : SellingPopup
{
    public const string Name = "StateNoAds";

    /// <summary>Whoever asked for the interstitial. Told that none was shown when the popup closes.</summary>
    public static Action<bool>? callback;

    public override void OnEnter(bool isAnim)
    {
        NoInternetController.OnShowStateRemoveAds();
        base.OnEnter(isAnim);
        ShowOpaque();
    }

    public override void OnExit(bool isAnim)
    {
        var waiting = callback;
        callback = null;
        base.OnExit(isAnim);
        waiting?.Invoke(false);
    }

    public void OnBoughtRemoveAds()
    {
        // First, so that whatever goes on when the popup closes already finds the ads gone.
        AdsManager.I.PurchaseRemoveAds();
        OnCloseClicked();
        RestorePanel.I.InstantHide();
        Home.UpdateSpecialOfferAvailability();
        SocialAccountData.PushPlayerDataToServer();
    }
}
