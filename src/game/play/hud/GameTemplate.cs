/*
 * Builds the in-game screen and wires it to the board in one pass. Build makes the clock first,
 * because the nested helpers fill in its text and image, and attaches it to the finished box. The
 * helpers return elements and also store them in fields of the StateGame and the board, through
 * which they are animated during play. The clock gets its freeze button after the screen is built,
 * since BoosterButtonsTemplate creates that button along the way.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static ScreenTemplate;

/// <summary>The in-game screen: two rows of read-outs above the pile, and the tutorial's hand and words over it.</summary>
/// <remarks>The right end of the second row is left free for the audio ad's icon.</remarks>
public static class GameTemplate
{
    private const float FirstRow = -82;
    /// <summary>
    /// Shared by the star tally, the combo bar and the match hint. Both rows are measured down from
    /// the top edge to the middle of their elements.
    /// </summary>
    private const float SecondRow = -204;

    /// <summary>It lies under home, which fades away over it.</summary>
    public static StateGame Build(GameManager board) => FullScreen<StateGame>(sortOrder: SortOrders.States - 1, build: state =>
    {
        var clock = board.ClockController = new ClockController();
        state.CameraMain = board.CameraMain;
        state.Star = new Template("Star", () => Icon(Icons.Star, 56));
        // A child of the board and not of this screen; the state just keeps a reference to read
        // the combo from.
        board.With(state.ComboBar = ComboBarTemplate.Build(board, SecondRow));
        // Later children are drawn over earlier ones: the frost comes first to lie behind the
        // read-outs, and the booster group with its dimmer comes after them.
        return board.StateGameRectTransform = Box(
            clock.FreezeImage = Image(Sprites.Frost).Distorted().Stretch().Tinted(Color.White.WithAlpha(0)),
            state.TransformTextLevel = Pill(state.TextLevel = Label("", 52)).Height(88).At(Anchor.TopLeft, 24, FirstRow + 44).Rect,
            state.TransformTimeProgress = TimeBar(state, clock),
            StarTally(state),
            state.MatchTripleText = Label("Match 3 identical objects!", 42).CenterAt(Anchor.Top, 30, SecondRow).Hidden(),
            board.targetWC = Space(110).Named("WeeklyIcon").CenterAt(Anchor.TopRight, -250, FirstRow),
            state.TRButton = PauseButton(state).Node,
            board.AdBreakCountDown = AdBreakCountDownTemplate.Build(),
            Instruction(state, board),
            state.Compliment = Praise(),
            board.HandTransform = PointingHand(board.HandImage = Icon(Icons.Hand, 190)),
            state.BoosterCanvasGroup = BoosterButtonsTemplate.Build(state, board),
            state.RectStart = Space(0).CenterAt(Anchor.Center, 200, 700),
            state.MagicPos = Space(0).CenterAt(Anchor.Center, 260, 100),
            state.PreboosterTimeImage = Icon(Icons.ExtraTime, 90).Hidden().Rect).Attach(clock);
    }).Set(state => board.ClockController.Freeze = state.ButtonFreeze);

    /// <summary>A hand whose fingertip is at its position.</summary>
    private static RectNode PointingHand(Image hand) => hand.Pivot(new Vector2(0.42f, 0.94f)).Turned(22).Hidden().Rect;

    private static RectNode TimeBar(StateGame state, ClockController clock)
    {
        // Created before the box, because the clock icon takes them as children. AddExtraTime
        // plays them when the extra time lands.
        state.LightEffectNoLoops = [.. Enumerable.Range(0, 6).Select(_ => Icon(Sprites.Sparkle, 110).Node.Add<LightEffectNoLoop>())];
        return Box(
                Image(Sprites.Pill).Stretch(new Insets(30, 8, 0, 8)),
                clock.TimeText = Label("00:00", 70).Stretch(new Insets(Left: 108, Right: 20)),
                state.RectStart01 = state.Clock = Icon(Icons.Clock, 116).CenterAt(Anchor.Left, 50, 4).With(state.LightEffectNoLoops).Rect)
            .Named("TimeBar").Size(330, 108).CenterAt(Anchor.Top, 20, FirstRow);
    }

    private static RectNode StarTally(StateGame state)
    {
        var star = Image(Icons.Star);
        // The flying stars aim at this icon and make it bounce, so it is the icon's rectangle and
        // not the whole tally's.
        state.RectTo = star.Rect;
        return Counter(star, state.StarQuanlity = Label("0")).Size(236, 92).At(Anchor.TopLeft, 20, SecondRow + 46);
    }

    private static Group PauseButton(StateGame state) =>
        state.ImagePause = Group(IconButton(Icons.Pause, state.OnPauseClicked).Size(120, 126)).CenterAt(Anchor.TopRight, -86, FirstRow);

    /// <summary>
    /// Has no position until the board raises LayoutChanged; from then on it keeps 130 units above
    /// the tray's top edge.
    /// </summary>
    private static Group Instruction(StateGame state, GameManager board) =>
        state.TutInstruction = Group(Card(state.TextTutInstruction = Sentence("", 48).MaxWidth(900)).Padding(Insets.Sides(44, 34)))
            .Set(card => board.LayoutChanged += layout => card.CenterAt(Anchor.Bottom, y: layout.Tray.Top + 130)).Hidden();

    private static Group Praise() =>
        Group(
                Sunburst(620),
                Emitter(Effects.Twinkle with { Rate = 14, Area = new Vector2(560, 220) }),
                Title("GREAT!", 150).Tinted(Tone.Gold.Top))
            .CenterAt(Anchor.Center, y: 470).Hidden();
}
