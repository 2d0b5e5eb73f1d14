namespace PavokiRedeRirov.DailyReward.Library.Runtime.Interfaces;

/// <summary>The host's claim buttons and countdown under the calendar.</summary>
public interface IPanelButtonClaim
{
    /// <param name="hasReward">Today offers the bonus claim.</param>
    /// <param name="canClaim">A claim was possible when the panel opened.</param>
    void UpdateUI(bool hasReward, bool canClaim);

    /// <param name="actions">The plain claim, the bonus claim through the host, the plain claim again, and the free bonus claim.</param>
    void SetAction(Action?[] actions);

    void UpdateTextTimer(float timeRemaining);
}
