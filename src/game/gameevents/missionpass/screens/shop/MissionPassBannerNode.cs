/*
 * Shows the banner panel while the premium track can be bought and time is left, and opens the
 * standalone shop when its button is pressed. OnShow checks at once and then every second until
 * OnHide cancels the calls.
 */
using PVKGameEvent;

namespace RedeRirov.MissionPass;

/// <summary>A banner for any screen, which offers the premium track for as long as it can be bought.</summary>
public sealed class MissionPassBannerNode : GameEventNode
{
    private const float CheckSeconds = 1;

    public Button buttonActive = null!;
    public Node panelBanner = null!;

    /// <summary>
    /// Only a found event is kept; a null is looked up again at the next read.
    /// </summary>
    public MissionPassGameEvent? MissionPassGameEvent => field ??= Owner as MissionPassGameEvent;

    public override GameEventInfo GameEventType() => GameEventConstant.MISSION_PASS;

    public override bool OnShow()
    {
        UpdateState();
        // Showing the banner twice must not leave two timers running.
        CancelCalls();
        Every(CheckSeconds, UpdateState, firstAfter: CheckSeconds);
        return base.OnShow();
    }

    public override void OnHide() => CancelCalls();

    public bool AbleToBuyVip() => MissionPassGameEvent?.AbleToBuyVip() ?? false;

    /// <summary>
    /// Without an event the comparison with null is false, which hides the panel.
    /// </summary>
    public void UpdateState() => SetActivePanel(AbleToBuyVip() && MissionPassGameEvent?.MissionPassButton.GetTimeLeft() > TimeSpan.Zero);

    public void SetActivePanel(bool isActive) => panelBanner.Active = isActive;

    public void OnButtonActiveClicked()
    {
        if (AbleToBuyVip())
            LoadShopNode();
    }

    protected override void Awake() => buttonActive.Clicked += OnButtonActiveClicked;

    private static void LoadShopNode() =>
        MissionPassUtilities.LoadThemed(MissionPassShopNode.TemplateName)?.Instantiate().Require<MissionPassShopNode>().OnShow();
}
