/*
 * Lays out one ladder row and hands its changing pieces to the components that drive them. Build
 * makes the MissionPassCheckPointMono first, fills its fields while the tree is built, and adds it
 * to the finished box. Reward does the same for the view of each track; the view, frame, window
 * and glow passed in make the difference between the free and the premium card.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static RedeRirov.MissionPass.PassPieces;

namespace RedeRirov.MissionPass;

/// <summary>A row of the ladder: a free card, the numbered rail, and a golden premium card.</summary>
public static class CheckPointTemplate
{
    /// <summary>From the rail to the middle of a track.</summary>
    internal const float TrackOffset = 290;

    /// <summary>
    /// A rail is 290 - 54 + 2 = 238 high and starts at the middle of its own tag. With rows stacked
    /// without a gap, the tag above has its lower rim at 290 - 54 = 236, so the two overlap by 2.
    /// </summary>
    private const float RowHeight = 290;
    /// <summary>
    /// Centred 290 from the rail, a card spans 120 to 460; the tag reaches 54, which leaves 66
    /// between them.
    /// </summary>
    private const float CardWidth = 340;
    private const float TagSize = 108;

    public static MissionPassCheckPointMono Build()
    {
        // Made before the box, because the tag image below already takes its sprite from here.
        var row = new MissionPassCheckPointMono
        {
            _spritesTag = [Sprites.RoundButton(Tone.Yellow, TagSize), Sprites.RoundButton(Tone.Navy, TagSize)],
        };
        return Box(
            Block(Color.White.WithAlpha(0.08f)).Height(3).StretchAcross(Anchor.Bottom),
            row._rectTransformLineYellow = Block(Tone.Gold.Top).Height(8).StretchAcross(Anchor.Bottom).Rect,
            Rail(Palette.Outline, 36),
            row._imageCheckPoint = Rail(Tone.Gold.Bottom, 22).Set(rail => rail.FillDirection = FillDirection.Down),
            row._imageTag = Image(row._spritesTag[1]).Size(TagSize).CenterAt(Anchor.Center).With(
                row._textCheckPoint = Label("", 52).CenterAt(Anchor.Center, y: 5),
                row._gameObjectStar = Icon(Icons.Rate, 70).CenterAt(Anchor.Center, y: 5).Node),
            row._rewardFree = Reward(new MissionPassRewardFreeView(), Sprites.Card, Sprites.CardInset, Color.White)
                .Named("Free").CenterAt(Anchor.Center, -TrackOffset, 12),
            row._rewardVIP = Reward(
                    new MissionPassRewardVipView { blinkEffects = [Sweep(CardWidth)] },
                    Sprites.CardOf(Tone.Gold), Sprites.CardWindow, Tone.Gold.Top)
                .Named("Premium").CenterAt(Anchor.Center, TrackOffset, 12)).Height(RowHeight).Add(row);
    }

    // Reaches up to the rim of the tag above.
    private static Image Rail(Color color, float width) =>
        Block(color).Size(width, RowHeight - TagSize / 2 + 2).CenterAt(Anchor.Center).Pivot(Anchor.Bottom);

    private static MissionPassRewardView Reward(MissionPassRewardView view, Sprite frame, Sprite window, Color glow)
    {
        // The view decides by its state whether a tap on the card claims or only shows a message.
        // The free view has no blink effects, so its sweep is null here.
        var card = Pressable(
            view.OnRewardClicked,
            Image(frame).Stretch(),
            Image(window).Stretch(new Insets(16, 16, 16, 26)),
            Icon(Sprites.Glow, 210).Tinted(glow.WithAlpha(0.75f)).CenterAt(Anchor.Center, y: 8),
            view.imageXSign = Icon(Icons.Cross, 90).Tinted(Tone.Paper.Edge).CenterAt(Anchor.Center, y: 6),
            view.singleReward = SingleItem(view).CenterAt(Anchor.Center, y: 14).Node,
            view.chestReward = (view.chestRewardIcon = Icon(null, 176)).CenterAt(Anchor.Center, y: 16).Node,
            view.blinkEffects.FirstOrDefault(),
            view.lockIcon = Icon(Icons.Lock, 92).Turned(-10).CenterAt(Anchor.TopRight, -16, -24).Node,
            view.claimedIcon = Icon(Icons.GreenTick, 116).CenterAt(Anchor.BottomRight, -24, 36).Node).OfPass().Named("Reward");
        // Stands beside the card in the box, not inside it, and leads straight to OnClaimClicked.
        view.buttonClaim = GreenButton("CLAIM", view.OnClaimClicked).OfPass().Size(230, 96).CenterAt(Anchor.Bottom, y: 2).Node;
        return Box(card.Stretch(), view.buttonClaim).Size(CardWidth, 222).Add(view);
    }

    private static StackLayout SingleItem(MissionPassRewardView view) => Row(
        view.singleRewardIcon = Icon(null, 128),
        view.singleRewardQuantity = Label("", 64).MaxWidth(160),
        view.panelTime = Pill(view.textTimeReward = Label("", 34).MaxWidth(130)).Padding(Insets.Sides(14, 0)).Node).Spacing(4);
}
