/*
 * Builds the node trees of the three notices in code and wires them to their components. Each
 * method creates the component first, so that the tree can refer to its handlers and fill its
 * fields, and adds it to the root node at the end. The theme colours the overlay and the gate, but
 * not the bubble.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static RedeRirov.MissionPass.PassPieces;

namespace RedeRirov.MissionPass;

/// <summary>The pass's info overlay, level gate and speech bubble.</summary>
public static class NoticeTemplates
{
    public static MissionPassPanelInfo Info(PassTheme theme)
    {
        var info = new MissionPassPanelInfo
        {
            images =
            [
                Ribbon(Title("HOW TO PLAY", 72), theme.Accent).CenterAt(Anchor.Center, y: 760),
                Step(Icons.Trophy, "Win levels to\nreach new stages", -230, 500),
                Step(Icons.Chest(Tone.Wood), "Claim a reward\nat every stage", 230, 230),
                Step(theme.Emblem, "Go premium for\nmany more", -230, -60),
                Step(Icons.CoinPiles[^1], "Finish the pass to\nfill the Bonus Bank", 230, -340),
            ],
            textDescription = Label("Tap to continue", 52).CenterAt(Anchor.Center, y: -700),
        };
        var content = Box(info.images).With(info.textDescription).Stretch();
        // The range leaves out the ribbon and the last step, which has nothing to lead to. The
        // three steps between get arrows to the right, left and right, as the steps alternate
        // sides.
        foreach (var (i, step) in info.images[1..^1].Index())
            step.With(ArrowTowards(i % 2 == 0 ? 1 : -1));

        // Gathered once the arrows and the description are in place, so that they fade with the
        // pictures. The dimmer lies outside the content and has its own fade.
        info.maskableGraphics = [.. content.GetInChildren<Graphic>()];
        info.imageOverlay = Dimmer().With(content, TapArea(info.OnExit).Named("Close").Stretch());
        return Box(info.imageOverlay).Stretch().Attach(new BackKeyHandler(info.OnExit)).Add(info);
    }

    public static MissionPassPopupNotEnoughLevel LevelGate(PassTheme theme)
    {
        var gate = new MissionPassPopupNotEnoughLevel();
        var dialog = Dialog("MISSION PASS", gate.OnButtonClicked,
            Box(
                gate._light = Icon(Sprites.Rays, 600).Tinted(Tone.Gold.Bottom).CenterAt(Anchor.Center).Rect,
                Icon(Icons.Chest(theme.Accent), 320).CenterAt(Anchor.Center),
                Icon(Icons.Lock, 150).Turned(-10).CenterAt(Anchor.Center, 140, -90)).Size(380),
            gate._textMission = Caption("", 62),
            Sentence("Win levels to climb a ladder of rewards."),
            GreenButton("OK", gate.OnButtonClicked).OfPass()).Toned(theme.Accent, Tone.Orange);
        dialog.Close.OfPass();

        (gate.background, gate.panel) = (dialog.Backdrop, dialog.Panel.Rect);
        // The group wraps the backdrop too, so its alpha and input switch cover the whole gate.
        // The back key does what the OK button does.
        gate.canvasGroup = Group(dialog).Stretch().Attach(new BackKeyHandler(gate.OnButtonClicked));
        return gate.canvasGroup.Node.Add(gate);
    }

    public static MissionPassMessage Message()
    {
        var tail = Image(Sprites.BubbleTail).CenterAt(Anchor.Center).Pivot(Anchor.Bottom).Rect;
        // Lifts the bubble above the tail's tip by the tail's height, less the overlap that joins
        // the two, and shifts it 130 to the left so that the tail meets its lower edge away from
        // the corner.
        var corner = new Vector2(-130, tail.Height - Sprites.TailOverlap);
        var message = new MissionPassMessage { _tail = tail, yOffset = 70, _bottomLeftPosition = corner };
        message._rectTransformBackground = Column(message._textMessage = Sentence("", 44).MaxWidth(760))
            .Padding(Insets.Sides(40, 28)).Behind(Image(Sprites.Bubble)).CenterAt(Anchor.Center).Rect;
        // A box without size keeps its origin at the tip, so moving it places the tip and scaling
        // it makes the bubble grow from there.
        message._rectTransformArrow = Box(message._rectTransformBackground, tail).Size(0);
        return Box(message._rectTransformArrow).Stretch().Add(message);
    }

    private static Image Step(Sprite picture, string words, float x, float y) =>
        Icon(picture, 220).CenterAt(Anchor.Center, x, y).With(Label(words, 46).CenterAt(Anchor.Bottom, y: -64));

    private static Image ArrowTowards(int side) => Icon(Icons.ArrowDown, 110).Turned(55 * side).CenterAt(Anchor.Center, 260 * side, -70);
}
