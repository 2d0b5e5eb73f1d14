using ZEdidaruvo.Analytics;

/// <summary>What the popups around a level share: how they lead on to each other and home, and how they take a video's reward.</summary>
public class LevelPopup : GameState
{
    protected const string ShopPopup = "Shop";

    protected static StateManager Screens => StateManager.I;

    protected static TrackingManager Tracking => TrackingManager.I;

    protected static int LevelStars => Screens.StateGame.StarCount;

    public override void OnEnter(bool isAnim)
    {
        IsExited = false;
        ShowOpaque();
        base.OnEnter(isAnim);
    }

    /// <summary>Ends inactive, so that its effects and video buttons rest until the next opening.</summary>
    public override void OnExit(bool isAnim)
    {
        IsExited = true;
        base.OnExit(isAnim);
        FadeOut().Then(() => Node.Active = false);
    }

    /// <summary>Closes this popup and opens another.</summary>
    protected static void GoOnTo(string popup)
    {
        Screens.ExitPopUp();
        Screens.LoadPopup(popup);
    }

    /// <summary>Runs <paramref name="then"/> after an interstitial if the general timer allows one, else at once.</summary>
    protected static void AfterInterstitial(string placement, bool mayOfferNoAds, Action then)
    {
        if (Screens.CanShowInterGeneral())
            AdController.I.ShowInter(_ => then(), placement, showLoading: true, mayOfferNoAds && NoInternetController.CanShowStateNoAds());
        else
            then();
    }

    // The popup may be gone by the time an ad ends, so the screen stack runs the task.
    protected static void GoHome() => Screens.Run(LeaveLevel());

    protected static void TrackVideoOffer() => Tracking.TrackEvent("button_rv_show", "placeName", "Gameplay");

    /// <summary>A video's callback. A reward may come after the ad has closed, and is void if the player has left meanwhile.</summary>
    protected Action<bool> WhenRewarded(Action reward) => isRewarded =>
    {
        if (isRewarded && !IsExited)
            reward();
    };

    private static IEnumerator<Wait> LeaveLevel()
    {
        yield return Wait.Frame;
        // A busy stack ignores the switch, which would leave the player on an empty board.
        while (Screens.IsBusy)
            yield return Wait.Frame;

        Screens.LoadState(StateManager.HomeName);
        GameManager.I.OnGobackHome();
    }
}
