/*
 * Builds the node trees of the reward views in code and hands each view the parts it works with.
 * The claim-all panel and the floating layer each get a canvas with a back-key handler, and the
 * view itself is added to that canvas's node. The cells for both come from the same private Reward
 * builder, so an icon, an amount and the two time marks are put together alike everywhere.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace PVKGameEvent.DynamicReward;

/// <summary>The claim-all panel, the floating layer, and the rewards shown on them.</summary>
public static class RewardTemplates
{
    /// <summary>
    /// Shared by the panel's grid and PanelItem, so that an item already has the size the grid will
    /// give it.
    /// </summary>
    private static readonly Vector2 PanelCell = new(230, 256);

    public static GameEventClaimAllReward ClaimAllPanel()
    {
        var panel = new GameEventClaimAllReward().InFrameworkFolders();
        // Three columns take 3 * 230 + 2 * 60 = 810 in width, and two rows 2 * 256 + 40 = 552 in
        // height.
        var grid = RectNode.Of(new GridLayoutGroup
        {
            CellSize = PanelCell,
            Spacing = 60,
            RowSpacing = 40,
            Constraint = GridLayoutGroup.GridConstraint.FixedColumnCount,
            ConstraintCount = 3,
        });
        panel.rectTransformRewardParent = grid.Rect;
        // The assignments inside the calls fill the panel's fields while the tree is built. A part
        // left unassigned here would keep its field's default, so keep them when moving parts
        // about.
        panel._canvas = Canvas("ClaimAllReward", GameEventSortOrders.Rewards,
            panel.canvasGroup = Group(
                Dimmer(0.94f),
                Sunburst(1150).CenterAt(Anchor.Center, y: 40),
                Emitter(Effects.Twinkle with { Area = new Vector2(850, 700) }),
                panel.congratulationTitle = Ribbon(Title("CONGRATULATIONS!", 72)).Width(920).CenterAt(Anchor.Center, y: 620).Node,
                panel._description = LightSentence("", 46).Size(880, 130).CenterAt(Anchor.Center, y: 450),
                grid.CenterAt(Anchor.Center, y: 40),
                panel.rewardTransform = Box().CenterAt(Anchor.Center, y: -60),
                panel.button = GreenButton("CLAIM").Size(560, 180).CenterAt(Anchor.Center, y: -520)).Stretch());
        return panel._canvas.Attach(new BackKeyHandler(panel.OnKeyBack)).Node.Add(panel);
    }

    public static GameEventFloatingReward FloatingLayer()
    {
        var layer = new GameEventFloatingReward { _radius = 135 }.InFrameworkFolders();
        layer._graphicRaycaster = Group(layer._imageOverlay = Dimmer(0)).Stretch().Set(shade => shade.Alpha = 0.75f);
        // One more than the claim-all panel's order, since both canvases can be present and need a
        // fixed ranking.
        layer._canvas = Canvas("FloatingReward", GameEventSortOrders.Rewards + 1, layer._graphicRaycaster);

        // The overlay holds back the key as it holds back taps.
        return layer._canvas.Attach(new BackKeyHandler(() => { })).Node.Add(layer);
    }

    /// <summary>A cell that follows whatever size it is given.</summary>
    public static T Cell<T>(T cell, float textSize = 48) where T : RewardItem =>
        Reward(cell.imageIcon = Image(null), cell.textQuantity = Label("", textSize),
                cell.loopIcon = LoopMark(), cell.tagIcon = DoubleMark())
            .Add(cell.InFrameworkFolders());

    /// <summary>
    /// Uses larger text than the default cell, 68 instead of 48.
    /// </summary>
    public static RewardItem PanelItem() => Cell(new RewardItem(), 68).Size(PanelCell.X, PanelCell.Y);

    public static GameEventFloatingRewardItem FloatingItem()
    {
        // The glow is set here because the box below takes it from decorImages[0]; being in that
        // array, it also joins the graphics that the item animates.
        var item = new GameEventFloatingRewardItem { decorImages = [Icon(Sprites.Glow, 360)] }.InFrameworkFolders();
        var reward = Reward(item._imageIcon = Image(null), item._textQuantity = Label("", 68),
            item.loopIcon = LoopMark(), item.tagIcon = DoubleMark());
        // Starts hidden, because activation is what plays the animation and Init has to supply a
        // reward first.
        return Box(item.decorImages[0].Tinted(Tone.Gold.Top).CenterAt(Anchor.Center, y: 16), reward.Size(200, 224)).Hidden().Add(item);
    }

    /// <summary>
    /// The label's height follows its text size: 48 gives 57.6.
    /// </summary>
    private static RectNode Reward(Image icon, Text amount, Image loopMark, Image doubleMark) =>
        RewardCell(icon, amount).Set(_ => amount.Height(amount.Style.Size * 1.2f)).With(loopMark, doubleMark);

    private static Image LoopMark() => Icon(Icons.Clock, 64).CenterAt(Anchor.TopRight, -20, -24).Hidden();

    /// <summary>
    /// Sits in the same corner as the loop mark. They do not collide, as ShowTimeMarks turns on at
    /// most one of the two.
    /// </summary>
    private static Image DoubleMark() => Icon(Icons.Lightning, 72).CenterAt(Anchor.TopRight, -20, -24).Hidden();
}
