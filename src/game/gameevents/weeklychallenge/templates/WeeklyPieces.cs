/*
 * Makes the parts from which the home, offer and popup templates are put together. Most methods
 * build the visible elements, hand them to a component and return that component, so a caller can
 * both place the piece and keep it in a field. Every call builds a new piece, so two screens don't
 * share a bar or timer.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The pieces that several of the challenge's templates share.</summary>
internal static class WeeklyPieces
{
    /// <summary>The weekly object, the bar and the next reward, across whatever holds them.</summary>
    public static UiProgressMono Bar()
    {
        // The margin of 136 at both ends leaves room for the object's icon on the left and the
        // reward on the right.
        var track = ProgressBar(Tone.Yellow).Height(72).StretchAcross(Anchor.Center, margin: 136);
        var bar = new UiProgressMono
        {
            progressBar = track.Filling,
            numericalProgress = track.Label.FontSize(46),
            objectIcon = Icon(null, 150).CenterAt(Anchor.Left, 58, 4),
            rewardIcon = BarReward().CenterAt(Anchor.Right, -62, 4),
        };
        return Box(track, bar.objectIcon, bar.rewardIcon).Named("Bar").Add(bar);
    }

    /// <summary>
    /// The frame is the amount's own text here, so the frame that InitUI switches on is the amount
    /// itself. The tag and clock are always built, and InitUI decides which of them show.
    /// </summary>
    public static ProgressDisplayedRewardItem BarReward()
    {
        var item = new ProgressDisplayedRewardItem { inUseImageIcon = Image(null), inUseTextQuantity = Label("", 44) };
        var (tag, clock) = (DoubleTag(), Icon(Icons.Clock, 48).CenterAt(Anchor.TopLeft, 12, -20));
        (item.quantityFrame, item.doubleCollectTag, item.clock) = (item.inUseTextQuantity, tag, clock);
        // The amount is left out because ChangeColor tints it separately.
        item.imagesToChangeColor = [item.inUseImageIcon, tag, clock];
        return RewardCell(item.inUseImageIcon, item.inUseTextQuantity).With(tag, clock).Size(126, 142).Add(item);
    }

    /// <summary>Turns the weekly object's picture into the booster's.</summary>
    public static Image DoubleTag() => Badge(Label("x2"), Tone.Purple).Size(66, 64).CenterAt(Anchor.TopRight, -8, -22);

    public static ChallengeTimer SeasonTimer()
    {
        var timeLeft = Label("", 36);
        return Pill(TickingClock(), timeLeft).Padding(new Insets(Left: 8, Right: 26)).Height(56).Node.Add(new ChallengeTimer(timeLeft));
    }

    public static UiEffect Burst(ParticleEffect look)
    {
        // The emitter starts itself: it lies below the burst, whose own switching on comes before the emitter's.
        var effect = new UiEffect();
        // The effect and its callback refer to each other, so the effect has to exist before the
        // emitter is built.
        effect.particle = Emitter(look).Attach(new UiEffectCallback(effect));
        return Box(effect.particle).Add(effect);
    }

    /// <summary>
    /// Returns the button as its own type, so it can be added anywhere in a chain of layout calls.
    /// </summary>
    public static T WithWeeklyPress<T>(this T button) where T : Button => button.Attach(new CustomButton());

    private static Image TickingClock()
    {
        // The pivot lies at 0.15 of the length, 2.25 of 15, so the needle turns about a point near
        // its end rather than its middle.
        var needle = Block(Tone.Red.Bottom).Size(5, 15).CenterAt(Anchor.Center).Pivot(new Vector2(0.5f, 0.15f));
        var clock = Icon(Sprites.Disc, 42).Tinted(Tone.Gold.Bottom).With(Icon(Sprites.Disc, 32), needle);
        return clock.Attach(new ClockAnimation { clock = clock, transformNeedle = needle });
    }
}
