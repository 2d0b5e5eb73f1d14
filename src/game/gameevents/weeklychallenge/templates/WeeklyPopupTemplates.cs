/*
 * Builds the notice, the ladder popup and the ladder's cells. Notification and Main each create
 * their popup first, because the frame needs its Close, then build the frame and pass both to
 * Assemble, which all weekly popups share. LadderCell makes a single rung with every look it may
 * need, and leaves the choice between them to the components it fills.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The notice and the ladder.</summary>
internal static class WeeklyPopupTemplates
{
    /// <summary>
    /// The centre line of the ladder from a cell's left edge: rails, poles, index and separator all
    /// line up on it.
    /// </summary>
    private const float RailX = 70;
    /// <summary>
    /// The list begins 10 less than this below the top, at 360, to clear the summary card.
    /// </summary>
    private const float SummaryHeight = 370;

    public static NotificationPopup Notification(WeeklyTheme theme)
    {
        var popup = new NotificationPopup();
        // The continue button is stored in the popup while the dialog's contents are being built,
        // so the field and the screen hold the same button.
        var dialog = Dialog(theme.Title, popup.Close,
            Caption("WEEKLY CHALLENGE"),
            Box(
                Icon(Sprites.Rays, 560).Tinted(theme.Tone.Top).Attach(new Rotater(-18)),
                Icon(Icons.Gift, 170).CenterAt(Anchor.Center, -240, -50).Turned(12),
                Icon(Icons.CoinPiles[2], 180).CenterAt(Anchor.Center, 240, -50),
                Icon(theme.Picture, 300).Attach(new RotateYoYo())).Size(ContentWidth, 340),
            Sentence($"Tap the shining {theme.Plural} in every level, and win to climb a ladder of rewards!"),
            WeeklyPieces.SeasonTimer(),
            popup.continueButton = GreenButton("CONTINUE").Size(560, 170).WithWeeklyPress()).Toned(theme.Tone, Tone.Purple);
        return Assemble(popup, dialog, dialog.Panel, dialog.Close, AudioID.StartNotificationPopup);
    }

    public static MainPopup Main(WeeklyTheme theme)
    {
        var popup = new MainPopup { checkPointScrollView = ScrollList().Width(1040) };
        // Cells belong in the scroll view's content, not in the view itself, or they wouldn't
        // scroll.
        popup.checkPointContainer = popup.checkPointScrollView.Content;
        // No spacing, so that the rails of neighbouring cells meet. Side padding of 20 leaves 1040
        // - 2 * 20 = 1000, the width of a cell.
        popup.checkPointContainer.Require<StackLayout>().Spacing(0).Padding(Insets.Sides(20, 44));

        var summary = Card(
            Sentence($"Collect {theme.Plural} and win the level!", 44),
            popup.uiProgressMono = WeeklyPieces.Bar().Size(900, 140),
            WeeklyPieces.SeasonTimer());
        // The summary lies beside the scroll view rather than in its content, so it stays in place
        // while the ladder moves.
        var column = Box(
            popup.checkPointScrollView.Stretch(new Insets(Top: SummaryHeight - 10)),
            summary.Width(1000).At(Anchor.Top, y: -24)).Width(1040).StretchDown(Anchor.Center);

        var page = Page(theme.Title, popup.Close, column);
        // Uses the theme's bottom and edge colours and a darker edge, leaving out its bright top.
        page.Backdrop.Sprite = Sprites.Backdrop(new Tone(theme.Tone.Bottom, theme.Tone.Edge, theme.Tone.Edge.Shaded(0.55f)));
        return Assemble(popup, page, page.Body, page.Close, AudioID.StartMainPopup);
    }

    public static CheckPointMono LadderCell()
    {
        // The sprites are passed by position in pairs, green or selected before navy or plain.
        // Each of the three status marks answers to one state, and they share one spot, so only
        // one should be active at a time.
        var cell = new CheckPointMono
        {
            checkPointMonoDatum = new(
                Sprites.RoundButton(Tone.Green), Sprites.RoundButton(Tone.Navy), Sprites.CardSelected, Sprites.Card,
                Sprites.Rail(Tone.Green), Sprites.Rail(Tone.Navy)),
            subObjects =
            [
                Status(Icon(Icons.Lock, 84), Caption("LOCKED", 42), locked: true),
                Status(Icon(Icons.Target, 96), Caption("NEXT UP"), current: true),
                Status(Icon(Icons.GreenTick, 92), Caption("CLAIMED", 42), claimed: true),
            ],
        };
        // The body starts at 160, clear of the index badge, which is 112 wide around 70 and so
        // ends at 126.
        cell.checkPointBody = Image(null).Stretch(new Insets(160, 10, 0, 10))
            .With(cell.subObjects).With(cell.rewardItem = CellReward().CenterAt(Anchor.Left, 130, 4));

        // The separator is placed by its left edge, so 70 - 24 = 46 centres its width of 48 on the
        // rail.
        return Box(
            cell.beforeLadder = Rail(y: 50),
            cell.afterLadder = Rail(y: -50),
            cell.checkPointSeparateLine = Block(Palette.Paper).Size(48, 8).At(Anchor.BottomLeft, RailX - 24),
            cell.upperPole = Icon(Icons.Star, 64).CenterAt(Anchor.TopLeft, RailX, -6),
            cell.lowerPole = Icon(Icons.Trophy, 76).CenterAt(Anchor.BottomLeft, RailX),
            cell.indexTextBackground = Icon(null, 112).CenterAt(Anchor.Left, RailX)
                .With(cell.checkPointIndexText = Label("", 54).CenterAt(Anchor.Center, y: 5)),
            cell.checkPointBody).Size(1000, 210).Add(cell);
    }

    /// <summary>Makes a frame a weekly popup, which its close button and the back key leave.</summary>
    public static T Assemble<T>(T popup, Element frame, Element panel, Button close, AudioID sound) where T : WeeklyPopup
    {
        // The panel is the part inside the frame that may move, so it is passed separately from
        // the frame, which also holds the backdrop.
        popup.moveablePanel = panel;

        // The frame needed an action to show the button at all; the helper binds it.
        close.ClearListeners();
        // The popup is added to the box before its helpers. The back key calls the same Close as
        // the frame was given, and the caller gets its own popup type back.
        return Box(frame).Add(popup)
            .Attach(new ClosePopupHelper { closeButton = close.WithWeeklyPress() })
            .Attach(new BackKeyHandler(popup.Close))
            .Attach(new AudioEvent(sound));
    }

    /// <summary>
    /// A cell is 210 high, so its edge is 105 from the centre. A rail of 110 centred at 50 reaches
    /// from -5 to 105: it ends exactly at the edge, and the two halves overlap by 10 in the middle.
    /// </summary>
    private static Image Rail(float y) => Image(null).Distorted().Size(30, 110).CenterAt(Anchor.Left, RailX, y);

    private static CheckPointMonoSubObject Status(Image icon, Text word, bool locked = false, bool current = false, bool claimed = false) =>
        Row(word, icon).Spacing(16).At(Anchor.Right, -40, 4).Node.Add(
            new CheckPointMonoSubObject { ActivatesWhenLocked = locked, ActivatesWhenInProgress = current, ActivatesWhenCollected = claimed });

    private static CheckPointDisplayedRewardItem CellReward()
    {
        var item = new CheckPointDisplayedRewardItem();
        // The double tag and the infinity sign share a corner, and the two amounts share a place;
        // InitUI never shows both of either pair. The normal amount lies inside the frame, so both
        // must be active for it to appear.
        return Box(
            item.inUseImageIcon = Icon(null, 136),
            item.doubleCollectTag = WeeklyPieces.DoubleTag(),
            item.infiniteIcon = Icon(Icons.Infinity, 64).CenterAt(Anchor.TopRight, -8, -22),
            item.clock = Icon(Icons.Clock, 56).CenterAt(Anchor.BottomRight, -8, 22),
            item.quantityFrame = Box(item.normalQuantity = Amount()).Stretch(),
            item.timeQuantity = Amount()).Size(140).Add(item);

        // At 170 from the left of a box 140 wide, the amount stands 30 to the right of the icon's
        // box.
        static Text Amount() => Label("", 68).At(Anchor.Left, 170);
    }
}
