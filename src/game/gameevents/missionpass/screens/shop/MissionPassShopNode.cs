/*
 * Hosts the shop panel in a canvas of its own. OnShow fades the group in and opens the panel
 * inside it; the panel calls OnHide when it closes, which fades the group out and destroys the
 * node.
 */
using PVKGameEvent;

namespace RedeRirov.MissionPass;

/// <summary>The premium shop on its own, for screens other than the pass's. It destroys itself when the shop closes.</summary>
public sealed class MissionPassShopNode : GameEventNode
{
    public const string TemplateName = "MissionPassShopNode";

    private const float FadeSeconds = 0.2f;

    public Group canvasGroup = null!;
    public RectNode shopParent = null!;

    public override GameEventInfo GameEventType() => GameEventConstant.MISSION_PASS;

    public override bool OnShow()
    {
        canvasGroup.Alpha = 0;
        canvasGroup.FadeTo(1, FadeSeconds);
        LoadPanelShop();
        return base.OnShow();
    }

    public override void OnHide() => canvasGroup.FadeTo(0, FadeSeconds).Ease(Ease.InQuad).Then(Node.Destroy);

    /// <summary>
    /// The cast gives the method a delegate type, which the panel looks for in the message. The
    /// panel's 0.1 s closing ends within this node's 0.2 s fade, before the node is destroyed.
    /// </summary>
    public void LoadPanelShop() =>
        MissionPassUtilities.LoadThemed(MissionPassPanelShop.TemplateName)?.Instantiate(shopParent).Require<MissionPassPanelShop>()
            .OnEnter(new() { [MissionPassPanelShop.ActionClosePopup] = (Action)OnHide });
}
