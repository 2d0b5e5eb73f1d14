using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

/// <summary>The hint and freeze buttons, with the overlay, hands and words of their lessons.</summary>
public static class BoosterButtonsTemplate
{
    public static Group Build(StateGame state, GameManager board)
    {
        (state.Hints, state.Freeze) = (Looks(Icons.Hint, GameManager.HintLevel), Looks(Icons.Freeze, GameManager.FreezeLevel));
        (state.HintQuanlity, state.FreezeQuanlity) = (Label(""), Label(""));
        (state.HintOutOfStock, state.FreezeOutOfStock) = (Corner(Badge("+", Tone.Green)), Corner(Badge("+", Tone.Green)));
        state.ButtonHint =
            Booster("Hint", state.OnHintClicked, [.. state.Hints, Corner(Badge(state.HintQuanlity)), state.HintOutOfStock]);
        state.ButtonFreeze =
            Booster("Freeze", state.OnFreezeTimeClicked, [.. state.Freeze, Corner(Badge(state.FreezeQuanlity)), state.FreezeOutOfStock]);
        (board.Hint, board.Freeze) = (state.ButtonHint.Rect, state.ButtonFreeze.Rect);

        return Group(
            state.ButtonHint,
            state.ButtonFreeze,
            state.BoosterTutCanvasgroup = Group(Dimmer(0.7f)).Stretch().Hidden(),
            state.TutHintInstruction = Lesson("HINT", "Tap the bulb and it finds a match for you!", side: 1),
            state.TutFreezeInstruction = Lesson("FREEZE", "Tap the snowflake to stop the clock for 10 seconds!", side: -1),
            state.TutHandHint = Hand(side: 1),
            state.TutHandFreeze = Hand(side: -1)).Named("Boosters").Stretch();
    }

    private static SkinButton Booster(string name, Action onClick, Element[] looks) =>
        TextButton(Tone.Blue, "", onClick).Named(name).Size(168, 150).Set(button => button.Face.With(looks));

    // Further in than usual: on a tablet the freeze button stands at the edge of the screen.
    private static Node Corner(Image badge) => badge.CenterAt(Anchor.TopRight, -30, -12).Node;

    private static Node[] Looks(Sprite icon, int firstLevel) =>
    [
        Box(Icon(Icons.Lock, 76).CenterAt(Anchor.Center, y: 28), Label($"Level {firstLevel + 1}", 34).CenterAt(Anchor.Center, y: -30)),
        Icon(icon, 112).CenterAt(Anchor.Center, y: 8).Node,
    ];

    /// <summary>Its fingertip stops short of its position, which leaves the button's picture in view.</summary>
    private static RectNode Hand(int side) => Icon(Icons.Hand, 150).Pivot(new Vector2(0.42f, 1.35f)).Turned(side * 80).Hidden().Rect;

    /// <summary>A bubble above its position that reaches to one side, so that it stays on the screen over a button at the edge.</summary>
    private static RectNode Lesson(string title, string text, int side)
    {
        const float Reach = 220;
        var bubble = Bubble(Column(Caption(title, 60), Sentence(text).Width(520)).Spacing(6)).At(Anchor.Bottom, side * Reach, 130);
        bubble.Node.Find(Sprites.BubbleTail.Name)!.Rect.AnchoredPosition -= new Vector2(side * Reach, 0);
        return Space(0).With(bubble).Hidden();
    }
}
