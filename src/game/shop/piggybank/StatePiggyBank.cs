/*
 * Shows the bank's content as a number and a bar, with a text and a buy button that depend on
 * whether CanBuy holds. OnEnter and OnPurchaseClicked both refresh them through ShowStock. A tap
 * on the buy button goes through IAPManager, and a confirmed purchase comes back to
 * OnPurchasePiggyBank. A tap on the covering button makes a hint rise and fade, and ResetHint puts
 * that hint back before each showing.
 */
using PavokiLibs;
using SocialServices.Screens;
using static PiggyBankController;

/// <summary>Shows what the piggy bank holds, and sells it once that is enough.</summary>
public sealed class StatePiggyBank : SellingPopup
{
    public const string Name = "StatePiggyBank";

    private const float HintRise = 60;
    private const float HintSeconds = 1;
    private const float HintFadeSeconds = 0.3f;

    public static bool ShouldShowWithoutAnim;

    public Text QuantityText = null!;
    public Image ProgressImage = null!;
    public Text Content = null!;
    public Button IAPPiggyBank = null!;
    public Text txtPrice = null!;

    /// <summary>Lies over the buy button while the bank cannot be bought, and says why when it is tapped.</summary>
    public Element FakeButton = null!;

    public Text InstructionText = null!;

    private Vector2 instructionTextOriginalAnchorPos;

    public bool IsShowing => !IsExited;

    private RectNode InstructionRect => InstructionText.Rect;

    /// <summary>
    /// CanBuy is tested first, so the two texts that invite a purchase appear only when the button
    /// works.
    /// </summary>
    private static string Explanation =>
        !CanBuy() ? $"Add at least {CAN_BUY} golds to the\nPiggy Bank to buy it at a great deal!"
        : IsFull() ? "Piggy Bank is full\nBreak it now for best deal!"
        : "Break Piggy Bank to collect golds\nor save more golds for best deal!";

    public override void OnEnter(bool isAnim)
    {
        if (CanBuy())
            TimeFromEventHelper.OnEventExecute(StateHome.AutoShowPiggyBank);
        ResetHint(alpha: 0);
        ShowStock();

        // The isAnim argument is not used: the static flag decides about the animation and, with
        // it, the sound.
        base.OnEnter(!ShouldShowWithoutAnim);
        if (!ShouldShowWithoutAnim)
            AudioSystem.playEffect("Achievement 2");
        ShowOpaque();
        ShowPrice(txtPrice, ProductKeys.PiggyBank);
    }

    public override void ShowStock()
    {
        IAPPiggyBank.Interactable = CanBuy();
        FakeButton.SetActive(!CanBuy());
        QuantityText.Value = $"{GetPiggybankProgress()}";
        // The cast keeps the fraction, which a whole-number division would drop.
        ProgressImage.Fill = (float)GetPiggybankProgress() / MAX;
        Content.Value = Explanation;
    }

    public void OnPurchaseClicked()
    {
        // A late confirmation of the banner's purchase may have emptied the bank meanwhile.
        if (CanBuy())
            IAPManager.Buy(ProductKeys.PiggyBank, OnPurchasePiggyBank);
        else
            ShowStock();
    }

    public void OnPurchasePiggyBank()
    {
        OnCloseClicked();
        // Reads the progress before OnBought runs, so the animation gets the amount from before
        // that call.
        Home.DoAnimIncreaseGem(GetPiggybankProgress());
        OnBought();
        Home.UpdatePiggyBankUI();
        RestorePanel.I.InstantHide();
        SocialAccountData.PushPlayerDataToServer();
    }

    public void OnFakeButtonClicked()
    {
        ResetHint(alpha: 1);
        InstructionRect.MoveAnchoredYTo(HintRise, HintSeconds).Relative();
        // The fade waits 1 - 0.3 = 0.7 seconds, so it ends together with the rise.
        InstructionText.FadeTo(0, HintFadeSeconds).Delay(HintSeconds - HintFadeSeconds);
    }

    protected override void Start() => instructionTextOriginalAnchorPos = InstructionRect.AnchoredPosition;

    private void ResetHint(float alpha)
    {
        // The text fades and its rectangle moves, so both are stopped. Without the return to the
        // first position, a tap during a rise would add its relative 60 to a hint already raised.
        InstructionText.KillTweens();
        InstructionRect.KillTweens();
        InstructionRect.AnchoredPosition = instructionTextOriginalAnchorPos;
        InstructionText.Alpha = alpha;
    }
}
