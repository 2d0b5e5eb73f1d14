/// <summary>Opens the star chest or the level chest over the home screen. A video doubles what it holds.</summary>
public sealed class StateOpenChest : LevelPopup
{
    public const string Name = "OpenChest";

    /// <summary>
    /// The chest is punched from 0.5 to 0.8 s, so the picture changes at 0.65 s in the middle of
    /// the squeeze.
    /// </summary>
    private const float PunchDelay = 0.5f;
    private const float OpenDelay = 0.65f;
    private const float DoublingSeconds = 0.3f;
    private const float DoubledRewardSeconds = 1.5f;

    /// <summary>
    /// Must be set before the popup is loaded: OnEnter, the pictures and the claim all go by it.
    /// </summary>
    public static bool IsStarChest;

    public ButtonRewardedAd ButtonDoubleReward = null!;
    public Button ButtonClaim = null!;
    public Text Heading = null!;
    public Image ImageChest = null!;

    /// <summary>Its effects play as it becomes active.</summary>
    public Group ImageLight = null!;

    public Element Confetti = null!;
    public Element Hint = null!, Freeze = null!, Magnet = null!, ExtraTime = null!;
    public Sprite LevelChestClose = null!, LevelChestOpen = null!, StarChestClose = null!, StarChestOpen = null!;
    public Element CanvasGroupReward = null!;

    /// <summary>Each is a child of its slot. The second counts hints or freezes, the third magnets or extra times.</summary>
    public Text TextCoinQuanlity = null!, TextHintQuanlity = null!, TextFreezeQuanlity = null!;

    /// <summary>
    /// Holds zeros until the first opening. Doubling leaves it as it is, so Slots still gives the
    /// single amounts afterwards.
    /// </summary>
    public ChestReward Reward { get; private set; } = new(0);

    /// <summary>
    /// Worked out anew from Reward at each read. A sum can stand for one picture because no drawn
    /// reward holds both hints and freezes, or both magnets and extra times.
    /// </summary>
    private (Text Text, int Count)[] Slots =>
    [
        (TextCoinQuanlity, Reward.Coins),
        (TextHintQuanlity, Reward.HintCount + Reward.FreezeCount),
        (TextFreezeQuanlity, Reward.MagnetCount + Reward.ExtraTimeCount),
    ];

    /// <summary>
    /// Two loops of half the time each go up and back, so the text ends at the scale it had: 0.15 s
    /// each way for 0.3 s.
    /// </summary>
    public static void DoAnimationBounceText(Text text, float duration) =>
        text.ScaleTo(1.2f, duration / 2).Ease(Ease.InOutSine).Loop(2, Loop.YoYo);

    public override void OnEnter(bool isAnim)
    {
        ButtonClaim.Interactable = true;
        ButtonDoubleReward.SetAction(WhenRewarded(ClaimDouble), IsStarChest ? "rv_starchest" : "rv_levelchest", "CLAIM X2");
        ButtonDoubleReward.StartCheck();
        base.OnEnter(isAnim);
        // The chest must have been opened in the store before this popup is loaded; here the
        // reward is only looked up. ShowReward needs it, so it comes first.
        Reward = GameData.GetOpenedChest(IsStarChest) ?? throw new InvalidOperationException("The chest was not opened.");
        ShowReward();
        ShowClosedChest();
        After(PunchDelay, () => ImageChest.PunchScale(new Vector3(0, -0.3f, 0), 0.3f, vibrato: 10, elasticity: 1));
        After(OpenDelay, OpenChest);
    }

    public void OnClaimClick()
    {
        if (Claim(times: 1) is { } reward)
            CloseAndShowCoins(reward.Coins);
        Tracking.TrackEvent(IsStarChest ? "ClaimStarChest" : "ClaimLevelChest");
    }

    private void ShowReward()
    {
        Hint.SetActive(Reward.HintCount > 0);
        Freeze.SetActive(Reward.FreezeCount > 0);
        Magnet.SetActive(Reward.MagnetCount > 0);
        ExtraTime.SetActive(Reward.ExtraTimeCount > 0);
        foreach (var (text, count) in Slots)
        {
            text.Value = $"+{count}";
            // The parent is the whole card, so an empty slot goes with its picture and the row
            // keeps only what was won.
            text.Node.Parent!.Active = count > 0;
        }
    }

    private void ShowClosedChest()
    {
        Heading.Value = IsStarChest ? "STAR CHEST" : "LEVEL CHEST";
        ImageChest.Sprite = IsStarChest ? StarChestClose : LevelChestClose;
        // Light and confetti are switched off so that OpenChest can start their effects by making
        // them active.
        ImageLight.SetActive(false);
        Confetti.SetActive(false);
        CanvasGroupReward.Scaled(0);
    }

    private void OpenChest()
    {
        AudioSystem.playEffect("Decide");
        ImageChest.Sprite = IsStarChest ? StarChestOpen : LevelChestOpen;
        ImageLight.SetActive(true);
        ImageLight.FadeTo(1, 0.15f).From(0);
        Confetti.SetActive(true);
        CanvasGroupReward.ScaleTo(1, 0.2f).Ease(Ease.OutBack);
    }

    private void ClaimDouble()
    {
        // Null means that the store had nothing to claim, so no doubling is shown.
        if (Claim(times: 2) is not { } reward)
            return;
        foreach (var (text, count) in Slots.Where(slot => slot.Count > 0))
        {
            // Counts from the single to the double amount: 12 coins run from "+12" to "+24", and
            // the flight later shows the same 24.
            Run(text.CoroutineIncreaseTextValue(count, 2 * count, DoublingSeconds, "+{0}"));
            DoAnimationBounceText(text, DoublingSeconds);
        }

        AudioSystem.playEffect("Sound -009");
        // The count takes 0.3 s of the 1.5 s, which leaves 1.2 s to read the result.
        After(DoubledRewardSeconds, () => CloseAndShowCoins(2 * reward.Coins));
    }

    // Everything is paid at the claim, before the show of it, so that a game closed during the show has lost nothing.
    private ChestReward? Claim(int times)
    {
        // Both ways to claim are shut before the store is asked, so a tap during the doubling show
        // cannot claim a second time.
        ButtonDoubleReward.StopCheck();
        ButtonDoubleReward.SetInteractable(false);
        ButtonClaim.Interactable = false;
        return GameData.ClaimOpenedChest(IsStarChest, times);
    }

    private void CloseAndShowCoins(int coins)
    {
        // The popup closes first because the coins fly on the home screen under it.
        Screens.ExitPopUp();
        Screens.StateHome.ShowCoinFlight(coins);
    }
}
