/*
 * Builds the tooltip's node tree in code and wires it into the fields that GameEventToolTip works
 * with. The panel holds both bubbles and the arrow, and the component is added to the canvas node
 * last, after the fields its Awake reads have been filled. Show turns on one bubble at a time, so
 * both can share the same place over the arrow.
 */
using PVKGameEvent.DynamicReward;
using PVKGameEvent.SpriteAsset;
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace PVKGameEvent.ToolTip;

/// <summary>The tooltip with its arrow's tip at the panel's origin and both bubbles above it, reaching to the right.</summary>
public static class ToolTipTemplate
{
    /// <summary>
    /// How far the bubble's left edge lies to the left of the arrow's tip; the right-hand
    /// placements mirror it.
    /// </summary>
    private const float ArrowInset = 100;

    public static GameEventToolTip Build()
    {
        var tip = new GameEventToolTip
        {
            prefabRewardItem = new Template("ToolTipReward", () => RewardTemplates.Cell(new RewardItem(), 42)),
            rewardSeparatorPrefab = new Template("ToolTipSeparator", () => Box(Icon(Icons.Plus, 56).Tinted(Tone.Blue.Top))),
            gridLayoutGroup = RectNode.Of(new GridLayoutGroup { CellSize = new Vector2(124, 140), Spacing = 20, RowSpacing = 12 }),
            textMessage = Sentence("").MaxWidth(560),
            backgroundImage = Image(Sprites.Bubble),
            backgroundImageText = Image(Sprites.Bubble),
            arrowImage = Image(Sprites.BubbleTail),
        }.InFrameworkFolders();
        tip.textMessage.InlinePictures = tip.LoadConfig<GameEventSpriteAssetGenerator>()?.SpriteAsset;
        tip.rectTransformPanel = Box(
            tip.rectTransformBackground = OverArrow(tip.gridLayoutGroup.Padding(Insets.Sides(40, 26)).Behind(tip.backgroundImage)),
            tip.rectTransformBackgroundText = OverArrow(
                Column(tip.textMessage).Padding(Insets.Sides(44, 32)).Behind(tip.backgroundImageText)),
            tip.transformArrow = tip.arrowImage.CenterAt(Anchor.Center).Pivot(Anchor.Bottom).Rect).Named("Panel").Size(0);
        return Canvas("ToolTip", GameEventSortOrders.Rewards + 2, tip.rectTransformPanel, tip.spawnedPool = Box().Named("Pool")).Node.Add(tip);
    }

    /// <summary>
    /// The bubble's bottom edge sits at the tail's height less the overlap, so the tail runs into
    /// the bubble without a gap.
    /// </summary>
    private static RectNode OverArrow(Element bubble) =>
        bubble.CenterAt(Anchor.Center, -ArrowInset, Sprites.BubbleTail.Size.Y - Sprites.TailOverlap).Pivot(Anchor.BottomLeft).Rect;
}
