/*
 * Lays out the chest popup and gives StateOpenChest the parts it animates. Pictures of both chests
 * are made at once, since one popup serves both and picks by its flag at each opening. The chest
 * image has no picture and the texts are blank until the state fills them in.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static ScreenTemplate;

/// <summary>A large chest on the dark, its contents under it, and the two ways to claim them.</summary>
public static class ChestTemplate
{
    private const float ChestHeight = 290;

    public static StateOpenChest Build() => Popup<StateOpenChest>(state =>
    {
        (state.LevelChestClose, state.LevelChestOpen) = (Icons.Chest(Tone.Wood), Icons.OpenChest(Tone.Wood));
        (state.StarChestClose, state.StarChestOpen) = (Icons.Chest(Tone.Purple), Icons.OpenChest(Tone.Purple));
        // Light, chest and confetti share one centre, so ChestHeight moves them together.
        return Box(
            state.ImageLight = Celebration.Light(Tone.Gold, 1500).CenterAt(Anchor.Center, y: ChestHeight),
            Ribbon(state.Heading = Title("")).CenterAt(Anchor.Center, y: 720),
            state.ImageChest = Icon(null, 560).CenterAt(Anchor.Center, y: ChestHeight),
            state.CanvasGroupReward = Contents(state).CenterAt(Anchor.Center, y: -150),
            Column(
                state.ButtonDoubleReward = ButtonRewardedAd.On(VideoButton("CLAIM X2").Named("ClaimByVideo").Size(620, 180)),
                state.ButtonClaim = GreenButton("CLAIM", state.OnClaimClick).Size(420, 130)).Spacing(32).CenterAt(Anchor.Center, y: -530),
            state.Confetti = Box(
                Emitter(Effects.ConfettiBurst),
                Emitter(Effects.SparkleBurst with { Burst = 30, Speed = (600, 1700) }),
                Emitter(Effects.Twinkle with { Area = new Vector2(640, 520), Rate = 9 })).CenterAt(Anchor.Center, y: ChestHeight))
            .Stretch();
    });

    /// <summary>
    /// Two pictures lie on the same spot in the second and third slots, and the state shows the one
    /// that the reward holds. Two freezes give "+2" with the freeze picture in the second slot and
    /// hide the third.
    /// </summary>
    private static StackLayout Contents(StateOpenChest state) => Row(
        Slot(state.TextCoinQuanlity = Label("", 68), Image(Icons.Coin)),
        Slot(state.TextHintQuanlity = Label("", 68), state.Hint = Image(Icons.Hint), state.Freeze = Image(Icons.Freeze)),
        Slot(state.TextFreezeQuanlity = Label("", 68), state.Magnet = Image(Icons.Magnet), state.ExtraTime = Image(Icons.ExtraTime)))
        .Spacing(28);

    /// <summary>
    /// The amount must stay a direct child of the card: the state hides an empty slot through the
    /// text's parent.
    /// </summary>
    private static Image Slot(Text amount, params Element[] pictures) => Image(Sprites.Card).Size(240, 270)
        .With(pictures.Select(picture => picture.Size(160).CenterAt(Anchor.Center, y: 36)))
        .With(amount.CenterAt(Anchor.Bottom, y: 60));
}
