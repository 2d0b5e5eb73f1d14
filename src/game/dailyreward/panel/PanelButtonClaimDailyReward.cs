/*
 * Switches the area under the calendar between claim buttons and a countdown. On waking, the
 * component puts itself in DailyRewardManager.DelegatePanelButtonClaim, to be driven from there as
 * an IPanelButtonClaim. SetAction wires the buttons, UpdateUI chooses what is visible, and
 * UpdateTextTimer writes the countdown's text.
 */
using PavokiRedeRirov.DailyReward.Library.Runtime.Interfaces;

namespace RedeRirov.DailyReward;

/// <summary>Under the calendar: the claim buttons while a claim is possible, otherwise the countdown.</summary>
public sealed class PanelButtonClaimDailyReward : Component, IPanelButtonClaim
{
    public static readonly Vector2 WideButton = new(502, 161.5f);

    private static readonly Vector2 NarrowButton = new(350, 161.5f);

    public Button buttonClaim = null!;
    public Button buttonClaimBonus = null!;

    /// <summary>The plain claim as the lesser choice under the bonus claim.</summary>
    public Button buttonClaimWithTextOnly = null!;

    public Text textNextReward = null!;

    public void SetAction(Action?[] actions)
    {
        // Zip pairs by position and stops at the shorter side, so this order must match that of
        // the actions, and a fourth action finds no button here.
        Button[] buttons = [buttonClaim, buttonClaimBonus, buttonClaimWithTextOnly];
        foreach (var (button, action) in buttons.Zip(actions))
            button.OnClick(action);
    }

    public void UpdateUI(bool hasReward, bool canClaim)
    {
        // Whether a claim is due is read afresh; canClaim only holds the countdown back.
        var isDue = DailyRewardUtilities.IsAbleToShowDailyReward();
        buttonClaim.SetActive(isDue && !hasReward);
        buttonClaim.Rect.Size = hasReward ? NarrowButton : WideButton;
        buttonClaimBonus.SetActive(isDue && hasReward);
        buttonClaimWithTextOnly.SetActive(isDue && hasReward);
        textNextReward.SetActive(!isDue && !canClaim);
    }

    public void UpdateTextTimer(float timeRemaining) =>
        DailyRewardUtilities.FormatTextTimer(textNextReward, timeRemaining, DailyRewardConstant.NextRewardString);

    protected override void Awake() => DailyRewardManager.DelegatePanelButtonClaim = this;
}
