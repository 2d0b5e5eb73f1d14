/*
 * Builds the home screen's side of the challenge in code. Event makes the lasting object with its
 * managers and an empty, hidden button; MainButton makes the themed content for a season, and
 * RewardPanel the pieces shown when progress is added. Each method creates its component first,
 * fills its fields while the element tree is built, and adds it to the finished box last.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The challenge on home: its bar, and the pieces that fly into it.</summary>
internal static class WeeklyHomeTemplates
{
    /// <summary>
    /// The 40 left free at the bottom let the pills, 56 high and centred at 28, hang over the
    /// card's lower edge by 16.
    /// </summary>
    private static readonly Insets CardMargins = new(36, 6, 36, 40);

    /// <summary>The event's own object, with an empty button for each season to put its bar on.</summary>
    public static WeeklyChallengeGameEvent Event()
    {
        var control = TapArea().Named("WeeklyChallenge").Stretch();
        control.Attach(new CustomButton { graphic = control.Rect, isShadowLike = false, CanInnerBounce = true });
        var button = Box(control).Stretch().Hidden();
        var animator = RectNode.Of<HomeRewardAnimator>().Stretch().Hidden();

        var root = Box(button, animator).Named("Weekly").Size(860, 170);
        // The managers are added to the root while this initializer runs, so they are on the node
        // before the event itself is. The one animator serves both as the panel and as the reward
        // animator.
        return root.Add(new WeeklyChallengeGameEvent
        {
            InHomeButton = button,
            panel = animator,
            homeRewardAnimator = animator,
            popupManager = root.Add<PopupManager>(),
            dateTimeEventManager = root.Add<DateTimeEventManager>(),
            checkPointManager = root.Add<CheckPointManager>(),
        });
    }

    public static HomeButton MainButton(WeeklyTheme theme)
    {
        var button = new HomeButton { progressMono = WeeklyPieces.Bar(), timer = WeeklyPieces.SeasonTimer() };
        // Bar leaves this listener unset, and the ladder popup uses its bar without one.
        button.progressMono.doubleCollectListener = BoosterCountdown();
        // The groups lie over one another in one box. The timer and the offline pill have the same
        // centre, so showing both at once would make them overlap; the booster's countdown sits
        // 262 to their left. The bar's bottom inset of 42 keeps it above that row.
        return Box(
            button.backGroundBoxUiGroup = button.backGroundBoxUI = Image(Sprites.Card).Stretch(CardMargins),
            button.availableUiGroup = Box(
                button.progressMono.Stretch(new Insets(Bottom: 42)),
                button.progressMono.doubleCollectListener.CenterAt(Anchor.Bottom, -262, 28)).Stretch(),
            button.timerUiGroup = button.timer.CenterAt(Anchor.Bottom, y: 28),
            button.offlineIndicator = Pill(Icon(Icons.WifiOff, 42), Label("OFFLINE", 36)).Height(56).CenterAt(Anchor.Bottom, y: 28),
            button.unavailableUiGroup = Box(
                button.notUnlockedYetBorder = Image(Sprites.Pill).Stretch(new Insets(Left: 50)),
                Icon(theme.Picture, 140).CenterAt(Anchor.Left, 64),
                button.textLevelToUnlock = Label("", 40).Wrapping().Stretch(new Insets(140, 6, 30, 6)))
                .Size(470, 116).At(Anchor.Top, y: -10))
            .Stretch().Add(button);
    }

    public static HomeRewardPanel RewardPanel()
    {
        var picture = new ObjectIcon { iconImage = Icon(null, 120), objectCount = Label("", 46).CenterAt(Anchor.Bottom, y: -8) };
        // Both pieces start hidden and share the box, so whichever is needed has to be switched
        // on.
        var panel = new HomeRewardPanel
        {
            objectIcon = Box(picture.iconImage, picture.objectCount).Size(120).Hidden().Add(picture),
            rewardIcon = WeeklyPieces.BarReward().Hidden(),
        };
        return Box(panel.objectIcon, panel.rewardIcon).Add(panel);
    }

    private static DoubleCollectListener BoosterCountdown()
    {
        var listener = new DoubleCollectListener { textTimeLeft = Label("", 34) };
        var tag = Row(Label("x2", 38).Tinted(Tone.Gold.Top), listener.textTimeLeft).Spacing(10).Padding(Insets.Sides(20, 0)).Height(54);
        // The text goes into the listener as well as the row, so the listener writes straight into
        // what is shown.
        return Box(tag.Behind(Image(Sprites.BarFill(Tone.Purple)))).Add(listener);
    }
}
