/*
 * Answers the taps on home. Most handlers open one popup by name through StateManager, while Play
 * resumes a saved level or opens the booster selection, and both chests share OpenChest. The
 * automatic offers in ShowOffer call the same handlers, so changing what a tap opens changes them
 * as well.
 */
using ZEdidaruvo.Ads;
using ZEdidaruvo.Analytics;

public sealed partial class StateHome
{
    public const string BoosterSelectPopup = "StateBoosterSelect";

    private const float RestoreDelay = 0.5f;

    public void OnPlayClicked()
    {
        if (StateManager.I.IsBusy)
            return;
        if (GameData.HasSaveGame())
        {
            ResumeSavedLevel();
        }
        else
        {
            StateBoosterSelection.IsFromHome = true;
            StateManager.I.LoadPopup(BoosterSelectPopup);
            TrackingManager.I.TrackEvent("Complete_Next");
        }

        StateSetting.ResetIsShowAds();
    }

    public void OnShopClicked() => StateManager.I.LoadPopup(StateShop.Name);

    public void OnSettingClicked() => StateManager.I.LoadPopup(StateSetting.Name);

    public void OnSpecialClicked() => StateManager.I.LoadPopup(StateSpecialOffer.Name);

    public void OnEventClicked() => SeasonalOffer.Open();

    public void OnPiggyBankClicked() => StateManager.I.LoadPopup(StatePiggyBank.Name);

    public void OnStarChestClicked() => OpenChest(isStarChest: true);

    public void OnLevelChestClicked() => OpenChest(isStarChest: false);

    public void OnLockedChestClicked() => StateManager.I.LoadPopup(PanelNotEnoughLevelPopUp.Name);

    public void OnLeaderboardClicked() => GooglePlayerServiceMgr.VisitLeaderboards();

    public void OnClickRemoveAdHome() => TrackingManager.I.TrackEvent("clickButton", "name", "removeAdHome");

    public void OnNoAdsBought()
    {
        Log.Info("OnNoAdsBought - PurchaseRemoveAds");
        AdsManager.I.PurchaseRemoveAds();
        // Comes after the purchase is recorded, because it reads IsAdsRemoved to decide whether
        // the remove-ads button still shows.
        UpdateSpecialOfferAvailability();
    }

    /// <summary>Does nothing: rating is asked for after a cleared level, and offered in the settings.</summary>
    public void OnRatingClicked()
    {
    }

    private void ResumeSavedLevel()
    {
        // Play stays disabled until the next OnEnter enables it again, so a second tap cannot
        // start another restore during the delay.
        ButtonPlay.Interactable = false;
        StateManager.I.EnableShield();
        GameManager.I.ClockController._Reset();
        StateManager.I.LoadState(StateManager.GameName);
        AfterRealTime(RestoreDelay, GameManager.I.OnPlayClicked);
    }

    private void OpenChest(bool isStarChest)
    {
        // A reward is drawn only when no opened chest of this kind is waiting, so tapping again
        // before claiming shows the same contents.
        if (GameData.GetOpenedChest(isStarChest) is null)
            GameData.OpenChest(isStarChest, ChestReward.Draw());
        ShowOpenedChest(isStarChest);
        UpdateProgressChest();
    }

    private static void ShowOpenedChest(bool isStarChest)
    {
        // LoadPopup takes only a name, so the kind of chest has to be set before the call.
        StateOpenChest.IsStarChest = isStarChest;
        StateManager.I.LoadPopup(StateOpenChest.Name);
    }
}
