/*
 * Build adds the SceneLoader to the canvas first, because the parts need it: the bar's filling and
 * the welcome card are stored in its fields, and the card's button calls it back. From then on
 * SceneLoader fills the bar and decides whether the card is shown.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

/// <summary>The loading screen: the game's name over the meadow, a triple of toys, and a bar.</summary>
public static class LoadingTemplate
{
    public static SceneLoader Build()
    {
        var loader = Canvas("Loading", SortOrders.States).Node.Add<SceneLoader>();
        var bar = ProgressBar(Tone.Yellow).Size(720, 76).Set(it => it.Label.Value = "LOADING");
        loader.progress = bar.Filling;
        return loader.With(
            MeadowTemplate.Build(),
            Logo().CenterAt(Anchor.Top, y: -380),
            bar.At(Anchor.Bottom, y: 420),
            loader.firstSplashPanel = Welcome(loader).At(Anchor.Bottom, y: 150));
    }

    private static RectNode Logo() => Box(
        Sunburst(1100).Tinted(Color.White.WithAlpha(0.45f)),
        Toy(-190, 150, 14),
        Toy(190, 150, -14),
        Toy(0, 185, 0),
        Wordmark());

    /// <summary>The game's name over its ribbon.</summary>
    public static RectNode Wordmark() => Box(
        Ribbon(Label("TRIPLE MATCH", 58)).Width(640).CenterAt(Anchor.Center, y: -165),
        Title(Device.AppName.ToUpperInvariant(), 148).Tinted(Tone.Gold.Top).CenterAt(Anchor.Center));

    /// <summary>
    /// Offsets count from the middle of the logo. The side toys sit at x -190 and 190 with opposite
    /// turns of 14 degrees, so they mirror each other.
    /// </summary>
    private static Image Toy(float x, float y, float degrees) =>
        Icon(Icons.Mushroom, 210).CenterAt(Anchor.Center, x, y).Turned(degrees).Attach(new LeafShaker { speed = 3 });

    /// <summary>
    /// The button's AcceptClicked records the first splash and hides this card. SceneLoader.Start
    /// shows it only on a first splash at level 0.
    /// </summary>
    private static StackLayout Welcome(SceneLoader loader) => Card(
        Row(
            Sentence("Welcome! Your progress is saved as you play.", 38).MaxWidth(540).Align(Anchor.Left),
            GreenButton("GOT IT", loader.AcceptClicked).Size(260, 120)).Spacing(24));
}
