namespace RedeRirov.DailyReward;

/// <summary>Adds the daily reward to the main scene: its popup, and its button on home, which starts hidden.</summary>
public static class DailyRewardInstaller
{
    public static void Install(Stage stage)
    {
        stage.AddPopup(StateDailyReward.Name, DailyRewardTemplate.Popup());
        stage.Home.DailyRewardButton = stage.HomeSlots.Place(HomeSlot.DailyReward, DailyRewardTemplate.HomeButton());
        stage.Home.DailyRewardButton.PublishHooks();
    }
}
