/*
 * Builds the node trees for the sample ads: a full-screen sheet, a banner strip and an audio icon.
 * The full-screen view is tied to an AdPlayer: it creates the player's progress bar and wires the
 * close button to CloseEarly, and the player then runs the countdown and destroys the view. The
 * banner and the icon have no player, so the returned node is the caller's handle for removing
 * them.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace Marrowfen.Sandbox;

/// <summary>What sample ads look like.</summary>
internal static class AdViews
{
    public static void FullScreen(AdPlayer player, SampleCreative creative, AdFormat format, Action clicked)
    {
        var picture = Icon(creative.Picture, 520);
        var footnote = LightSentence(format == AdFormat.Rewarded
            ? "Watch to the end to get your reward."
            : "Back to the game in a moment.");
        // A tap swaps the footnote and reports the click; it neither closes the ad nor touches the
        // player's countdown.
        var learnMore = GreenButton("LEARN MORE", () =>
        {
            footnote.Value = "This is only a sample, so there is no more to learn.";
            clicked();
        });
        // The Box arguments are evaluated before Attach is called, so player.Progress is set by
        // the time the player's OnEnable reads it. Attaching the player first would leave it null
        // there.
        Overlay.Sheet("SampleAd", Box(
                Wallpaper(Sprites.Backdrop(creative.Tone)),
                Sunburst(1300).CenterAt(Anchor.Center, y: 300),
                picture.CenterAt(Anchor.Center, y: 300),
                Column(Title(creative.Name, 100).MaxWidth(1000), Label(creative.Slogan, 54), Space(30), learnMore.Size(560, 170))
                    .Spacing(20).CenterAt(Anchor.Center, y: -270),
                Pill(Label("SAMPLE AD", 40)).At(Anchor.TopLeft, 40, -62),
                CloseButton(player.CloseEarly).Named("CloseAd").At(Anchor.TopRight, -36, -36),
                Column(footnote, player.Progress = ProgressBar().Width(800)).Spacing(24).At(Anchor.Bottom, y: 110))
            .Stretch().Attach(player));
        picture.ScaleTo(1, 0.6f).From(0.6f).Ease(Ease.OutBack).RealTime();
    }

    /// <summary>
    /// The sign of y turns with the edge, so that the strip sits 4 units inwards from either one.
    /// </summary>
    public static Node Banner(SampleCreative creative, BannerEdge edge, Action clicked) => Overlay.Strip("SampleBanner",
        TapArea(clicked).Named("Banner").Size(860, 126)
            .At(edge == BannerEdge.Top ? Anchor.Top : Anchor.Bottom, y: edge == BannerEdge.Top ? -4 : 4)
            .With(Row(
                    Icon(creative.Picture, 88),
                    Column(Caption(creative.Name, 40), Note(creative.Slogan, 30)).Align(Anchor.Left),
                    Spring(),
                    Pill(Label("SAMPLE", 30)).Height(52))
                .Spacing(20).Padding(new Insets(24, 0, 24, 8)).Behind(Image(Sprites.ListRow)).Stretch()));

    /// <summary>It takes no taps: it lies over the board.</summary>
    public static Node AudioIcon(Vector2 offset) => Overlay.Strip("SampleAudioAd",
        Image(Sprites.RoundButton(Tone.Purple)).Size(96).CenterAt(Anchor.TopRight, offset.X, offset.Y).With(
            Icon(Icons.Music, 52).CenterAt(Anchor.Center, y: 10),
            Label("SAMPLE", 30).CenterAt(Anchor.Bottom, y: 4)));
}
