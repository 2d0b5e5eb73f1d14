/// <summary>Stands before every new level. The choice of boosters is remembered, and is paid for only when Play is pressed.</summary>
public sealed class StateBoosterSelection : LevelPopup
{
    public const string MagnetKey = "magnetActive";
    public const string TimeKey = "timeActive";

    private const float PlayDelay = 0.2f;

    /// <summary>Only then is there a screen to go back to. It holds for one opening.</summary>
    public static bool IsFromHome;

    /// <summary>
    /// The first levels are indexes from zero, so the magnet opens at level 15 and the extra time
    /// at level 20.
    /// </summary>
    public readonly PreBooster Magnet = new(MagnetKey, firstLevel: 14, GameData.GetMagnet);
    public readonly PreBooster ExtraTime = new(TimeKey, firstLevel: 19, GameData.GetTimeBooster);

    public Text LevelText = null!;
    public Button ButtonPlay = null!;
    public Button ButtonClose = null!;

    /// <summary>
    /// Reads the stored choice by its key, so it needs no instance of the popup and sees what
    /// PreBooster last saved.
    /// </summary>
    public static bool IsMagnetActive() => new PrefInt(MagnetKey).IsOn;

    public static bool IsTimeActive() => new PrefInt(TimeKey).IsOn;

    public override void Init()
    {
        base.Init();
        Screens.StateBoosterSelection = this;
    }

    public override void OnEnter(bool isAnim)
    {
        ButtonClose.SetActive(IsFromHome);
        LevelText.Value = $"LEVEL {GameData.GetCurrentLevelInGame()}";
        // For 0.2 s a tap meant for the screen before cannot start the level.
        ButtonPlay.Interactable = false;
        After(PlayDelay, () => ButtonPlay.Interactable = true);
        // A locked booster has its stored choice cleared here, so ShowHistory then finds it off.
        Magnet.ShowAvailability();
        ExtraTime.ShowAvailability();
        CheckHistoryAndUpdateUI();
        base.OnEnter(isAnim);
        // Cleared only after the close button has read it, so the next opening has no close button
        // unless someone sets it again.
        IsFromHome = false;
    }

    public void CheckHistoryAndUpdateUI()
    {
        Magnet.ShowHistory();
        ExtraTime.ShowHistory();
    }

    public void OnMagnetClicked() => ToggleOrShop(Magnet, BoosterType.Magnet);

    public void OnTimeBoosterClicked() => ToggleOrShop(ExtraTime, BoosterType.ExtraTime);

    public void OnCloseClicked() => Screens.ExitPopUp();

    public void OnPlayClicked()
    {
        Screens.ExitPopUpAll();
        // Payment goes by the stored choices, which OnEnter has already cleared where the stock is
        // empty. They stay on afterwards: with one magnet left, this takes it to 0, and the next
        // opening turns the choice off and shows the plus.
        PayForBoosters();
        // Keeps a second press from paying again; the next opening enables it anew.
        ButtonPlay.Interactable = false;
        GameManager.I.ClockController._Reset();
        GameManager.I.StartNewLevel();
        Screens.LoadState(StateManager.GameName);
        if (GameData.GetCurrentLevel() != GameManager.TutorialLevel)
            Screens.StateGame.ShowTimeProgress();

        Screens.StateGame.UpdateLevelText();
    }

    private static void PayForBoosters()
    {
        if (IsMagnetActive())
        {
            Tracking.TrackEvent("startWithMagnet");
            GameData.IncreaseMagnet(-1);
        }

        if (IsTimeActive())
        {
            Tracking.TrackEvent("startWithExtraTime");
            GameData.IncreaseTimeBooster(-1);
        }
    }

    /// <summary>
    /// An empty stock leaves the choice as it is and leads to the shop, so a booster can be
    /// switched on only while one is owned.
    /// </summary>
    private void ToggleOrShop(PreBooster booster, BoosterType type)
    {
        if (booster.IsInStock)
        {
            booster.Toggle();
            return;
        }

        // The shop opens this popup again, over the same screen.
        IsFromHome = ButtonClose.Node.Active;
        StateShopBooster.BoosterType = type;
        GoOnTo(StateShopBooster.Name);
    }
}
