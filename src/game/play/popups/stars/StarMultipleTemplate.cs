/*
 * Builds the star multiplier's popup and gives StateStarMultiple its needle, its two bars, its
 * texts and the target of the flying stars. Both bars are drawn from the bounds in StarZones that
 * also decide the factor, so the colour under the needle agrees with what is paid. That holds only
 * while the bar's width matches the limits by which the state measures the needle.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static ScreenTemplate;

/// <summary>The level's stars over a bar of factors with a sweeping needle.</summary>
public static class StarMultipleTemplate
{
    /// <summary>
    /// Must equal the span of StateStarMultiple.Limit, from -310 to 310, because MultipleIndex
    /// turns the needle's place into a share of that span.
    /// </summary>
    private const float BarWidth = 620;
    private const float BarHeight = 100;

    /// <summary>The bar is drawn at the size that the needle's limits describe, and enlarged to fill the dialog.</summary>
    private const float BarScale = 1.2f;

    private static readonly Template FlyingStar = new("MultipliedStar", () => Image(Icons.Star));

    public static StateStarMultiple Build() => Popup<StateStarMultiple>(state =>
    {
        // The button's label becomes TextMultiple, which PutNeedle rewrites as the needle moves.
        var video = VideoButton("CLAIM x2").Named("ClaimByVideo").Size(620, 180);
        (state.buttonMultipleStarByRewardedAd, state.TextMultiple) = (ButtonRewardedAd.On(video), video.Label!);
        state.StarPrefab = FlyingStar;
        return Dialog("WELL DONE!", null,
            Stars(state),
            Sentence("Stop the needle to multiply your stars!"),
            Gauge(state),
            video,
            GreenButton("CLAIM", state.OnClaimClicked).Size(420, 130));
    });

    private static RectNode Stars(StateStarMultiple state) => Box(
        Prize(Icon(Icons.Star, 290).Set(star => state.StarTargetl = star.Rect)).CenterAt(Anchor.Center, y: 30).Attach(new PopIn(0.1f)),
        state.Burst = Emitter(Effects.StarBurst with { Burst = 24, Speed = (600, 1600), Size = (50, 100) }, playOnEnable: false),
        Pill(state.TextStarQuanlity = Title("", 84)).Padding(Insets.Sides(56, 0)).Height(108).At(Anchor.Bottom)).Size(ContentWidth, 380);

    private static RectNode Gauge(StateStarMultiple state)
    {
        // The order matters: OnEnter shows the first bar or the second by its index.
        state.multipleStarImageOptions = [Bar(StarZones.WideCentre), Bar(StarZones.NarrowCentre)];
        state.Indicator = Icon(Icons.Pointer, 92).Tinted(Tone.Red.Bottom).CenterAt(Anchor.Top, y: 14).Rect;
        var bar = Box(state.multipleStarImageOptions).Behind(Image(Sprites.Track), -12);
        // The needle is a child of the scaled box, so it grows and moves with the bar. Its
        // coordinates still span 620 units, though the bar appears 744 wide.
        return Box(bar.With(state.Indicator).Size(BarWidth, BarHeight).CenterAt(Anchor.Center, y: -22).Scaled(BarScale))
            .Size(ContentWidth, 190);
    }

    /// <summary>
    /// A zone's share becomes units: the wide centre is 0.5961 - 0.4039 = 0.1922 of 620, about 119.
    /// The label grows with the factor, from size 42 for x2 to 54 for x5.
    /// </summary>
    private static StackLayout Bar(StarZones zones) => Row(zones.FromLeftToRight.Select(zone =>
        Image(Sprites.BarFill(ToneOf(zone.Factor))).Set(block => block.BorderScale = 0.4f).Size(zone.Width * BarWidth, BarHeight)
            .With(Label($"x{zone.Factor}", 34 + 4 * zone.Factor).Stretch(2)))).Stretch();

    /// <summary>
    /// The zones hold factors from 2 to 5, so the last case is x5.
    /// </summary>
    private static Tone ToneOf(int factor) => factor switch
    {
        2 => Tone.Blue,
        3 => Tone.Green,
        4 => Tone.Yellow,
        _ => Tone.Pink,
    };
}
