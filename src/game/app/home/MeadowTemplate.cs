/*
 * Builds the scenery behind home and the loading screen, and a separate canvas of winter
 * decoration. Build lists its pictures from back to front, and InWinter gives a picture a UITheme
 * holding its summer and winter sprites. WinterDecor hands its canvas and both snowman groups to
 * the DecorationManager, and returns the EventDecor that StateHome switches on once the remote
 * values allow it.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

/// <summary>The cottage on its meadow, behind home and the loading screen, in its summer and its winter look.</summary>
public static class MeadowTemplate
{
    /// <summary>
    /// Inserting a picture means choosing its depth: the sky must stay first, and the house must
    /// follow the hills and fence. A null winter sprite is for things with no winter look, such as
    /// the flowers.
    /// </summary>
    public static RectNode Build() => Box(
        Wallpaper(Sprites.Sky).InWinter(Sprites.WinterSky),
        Image(Sprites.Rainbow).At(Anchor.Bottom, y: 880).InWinter(null),
        Cloud(-240, -720, 180, drift: 40, seconds: 9),
        Cloud(170, -700, 150, drift: 50, seconds: 12),
        Image(Sprites.Hills).Distorted().Height(1120).StretchAcross(Anchor.Bottom).InWinter(Sprites.WinterHills),
        Image(Sprites.Fence).At(Anchor.Bottom, y: 790),
        Plant(Icons.Tree, -235, 840, 240, sway: 1.5f).InWinter(Icons.Pine),
        Plant(Icons.Pine, 245, 835, 240, sway: 1.2f).InWinter(Icons.ChristmasTree),
        Image(Sprites.Glow).Distorted().Size(620, 90).Tinted(Palette.Outline.WithAlpha(0.3f)).CenterAt(Anchor.Bottom, y: 828),
        Icon(Icons.House, 450).At(Anchor.Bottom, 0, 795),
        Plant(Icons.Mushroom, -235, 700, 84, sway: 2).InWinter(null),
        Plant(Icons.Sunflower, -140, 660, 124, sway: 5).InWinter(null),
        Plant(Icons.Tulip, -275, 625, 80, sway: 6).InWinter(null),
        Plant(Icons.Tulip, 185, 705, 96, sway: 6).InWinter(null),
        Plant(Icons.Blossom, 262, 665, 96, sway: 7).InWinter(null),
        Plant(Icons.Mushroom, 205, 630, 60, sway: 2).InWinter(null),
        Bee()).Named("Meadow").Stretch();

    /// <summary>What the season adds; the manager decides when it shows.</summary>
    public static EventDecor WinterDecor(DecorationManager manager)
    {
        // The two snowman groups differ only in height. If EventDecor.UpdateHeight raises the
        // layer's lower edge by BannerHeight, the second group ends up where the first stood
        // before, at 660.
        manager.EventDecorCanvas = Canvas(
            "EventDecor",
            sortOrder: null,
            Emitter(Effects.Snow).CenterAt(Anchor.Top).Set(snow => snow.Attach(new UIParicleManager(snow))),
            Ornament(Icons.Bell, -70),
            Ornament(Icons.Snowflake, 70),
            manager._decorBottom = SnowmanWithGifts(y: 660),
            manager._decorBottomInBanner = SnowmanWithGifts(y: 660 - BannerHeight));
        // Hidden at first, and EventDecorCheck hides it again on enabling when the remote setting
        // says no, so showing it early has no lasting effect.
        return manager.EventDecorCanvas.Hidden().Attach(new EventDecorCheck()).Attach(new XmasDecor()).Node.Add<EventDecor>();
    }

    /// <summary>
    /// Takes the image's present sprite as the summer one, so call it after that sprite is set.
    /// </summary>
    private static Image InWinter(this Image image, Sprite? winter) => image.Attach(new UITheme(image, image.Sprite, winter));

    private static Image Cloud(float x, float y, float size, float drift, float seconds) => Icon(Icons.Cloud, size)
        .CenterAt(Anchor.Top, x, y)
        .Attach(new BeeMover { moveDistance = drift, moveDuration = seconds, hoverAmplitude = 12, facesItsWay = false });

    /// <summary>
    /// Plants that lean further also swing faster: a sway of 6 gives speed 2, a full swing in about
    /// 3.1 seconds, while 1.5 gives 1.25 and about 5 seconds.
    /// </summary>
    private static Image Plant(Sprite sprite, float x, float y, float size, float sway) =>
        Icon(sprite, size).At(Anchor.Bottom, x, y).Attach(new LeafShaker { shakeAmount = sway, speed = 1 + sway / 6 });

    // The picture faces left, and a mover's own scale is the one for flying right.
    private static Image Bee() => Icon(Icons.Bee, 70).CenterAt(Anchor.Bottom, -90, 770).InWinter(null)
        .Set(bee => bee.Node.LocalScale = new Vector3(-1, 1, 1))
        .Attach(new BeeMover { moveDistance = 250, moveDuration = 4, hoverAmplitude = 36, hoverFrequency = 1.1f });

    /// <summary>
    /// The string reaches 70 down and the picture starts at 140 - 84 = 56, so they overlap by 14
    /// and no gap shows.
    /// </summary>
    private static RectNode Ornament(Sprite sprite, float x) =>
        Box(Block(Color.White).Size(4, 70).At(Anchor.Top), Icon(sprite, 84).At(Anchor.Bottom))
            .Size(84, 140).At(Anchor.Top, x).Attach(new UIAnimationTheme(-12, 12));

    private static RectNode SnowmanWithGifts(float y) => Box(
        Icon(Icons.Snowman, 210).At(Anchor.Bottom, -190),
        Icon(Icons.GiftOf(Tone.Red), 120).At(Anchor.Bottom, 210, 50),
        Icon(Icons.GiftOf(Tone.Green), 90).At(Anchor.Bottom, 290, 30)).At(Anchor.Bottom, y: y);
}
