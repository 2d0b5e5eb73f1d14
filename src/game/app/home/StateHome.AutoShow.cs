using PVKGameEvent;
using StateDailyReward = RedeRirov.DailyReward.StateDailyReward;

public sealed partial class StateHome
{
    // Time stamps that each offer's popup writes when it opens.
    public const string AutoShowEventOffer = "AutoShowEventOffer";
    public const string AutoShowSpecialOffer = "AutoShowSpecialOffer";
    public const string AutoShowPiggyBank = "AutoShowPiggyBank";

    /// <summary>Opens the first automatic popup that is due: a chest left unclaimed, the daily reward, a live event, or an offer.</summary>
    public void ShowPopups()
    {
        if (!ShowUnclaimedChest() && !ShowDailyReward() && !ShowLiveEvent() && GameData.GetCurrentLevel() != 0)
            ShowOffer();
    }

    // A chest opened in an earlier launch is offered again, with what it was drawn to hold, until it is claimed.
    private static bool ShowUnclaimedChest()
    {
        var isStarChest = GameData.GetOpenedChest(isStarChest: false) is null;
        if (GameData.GetOpenedChest(isStarChest) is null)
            return false;
        if (StateManager.I.TopPopup is not StateOpenChest)
            ShowOpenedChest(isStarChest);
        return true;
    }

    private bool ShowDailyReward()
    {
        if (FirebaseRemoteConfigMgr.isFinish)
            return DailyRewardButton.CheckAutoShow();

        // The chain does not wait for the remote values.
        Run(DailyRewardButton.CheckAutoShow(isDue =>
        {
            if (isDue)
                StateManager.I.LoadPopup(StateDailyReward.Name);
        }));
        return false;
    }

    private bool ShowLiveEvent()
    {
        var events = GameEventManager.I?.GetGameEvents([GameEventConstant.WEEKLY_CHALLENGE, GameEventConstant.MISSION_PASS]);
        var due = events?.Find(gameEvent => gameEvent.CheckAutoShow(count));
        due?.Show();
        return due != null;
    }

    private void ShowOffer()
    {
        if (IsNewDay(AutoShowEventOffer) && ButtonEventOffer.IsButtonActive() && Campaign.Look.HasSomeThingToBuy())
            OpenAtOnce(OnEventClicked, flag => SeasonalOffer.ShouldShowWithoutAnim = flag);
        else if (IsNewDay(AutoShowSpecialOffer) && ButtonSpecialOffer.IsActiveAndEnabled)
            OpenAtOnce(OnSpecialClicked, flag => StateSpecialOffer.ShouldShowWithoutAnim = flag);
        else if (IsNewDay(AutoShowPiggyBank) && PiggyBankController.CanBuy())
            OpenAtOnce(OnPiggyBankClicked, flag => StatePiggyBank.ShouldShowWithoutAnim = flag);
    }

    private static bool IsNewDay(string stamp) => TimeFromEventHelper.MeetConditionToExecuteNextEvent(stamp);

    // The popup reads its flag as it enters, which is inside the call that opens it.
    private static void OpenAtOnce(Action open, Action<bool> setWithoutAnim)
    {
        setWithoutAnim(true);
        open();
        setWithoutAnim(false);
    }
}
