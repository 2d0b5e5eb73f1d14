using static Marrowfen.Engine.Ui;

namespace Marrowfen.Art;

/// <summary>The dressed pieces that every screen is built from, for <c>using static</c>. See docs/skin.md.</summary>
public static partial class Skin
{
    /// <summary>The strip at the bottom of the screen that belongs to the banner ad.</summary>
    public const float BannerHeight = 150;

    public const float HeaderHeight = 180;
    public const float DialogWidth = 920;

    /// <summary>The room for content inside a dialog.</summary>
    public const float ContentWidth = 780;

    /// <summary>Large, white and outlined.</summary>
    public static Text Title(string text, float size = 80) => Label(text, size);

    /// <summary>White and outlined: numbers and short words, on any background.</summary>
    public static Text Label(string text, float size = 48) => Text(text, TextStyles.Outlined with { Size = size });

    /// <summary>A heading or a number in ink, on paper.</summary>
    public static Text Caption(string text, float size = 50) => Text(text, TextStyles.Heading with { Size = size }).MaxWidth(ContentWidth);

    /// <summary>In ink, wrapping at the width of a dialog's content unless it is given another.</summary>
    public static Text Sentence(string text, float size = 42) => Paragraph(text, TextStyles.Body with { Size = size });

    /// <summary>A sentence in white, for a dark background.</summary>
    public static Text LightSentence(string text, float size = 42) => Sentence(text, size).Tinted(Color.White);

    /// <summary>A smaller, quieter sentence.</summary>
    public static Text Note(string text, float size = 34) => Paragraph(text, TextStyles.Small with { Size = size });

    /// <summary>A picture in a square of the given side.</summary>
    public static Image Icon(Sprite? sprite, float size = 120) => Image(sprite).Size(size);

    /// <summary>Slowly turning rays, to go behind a prize.</summary>
    public static Image Sunburst(float size = 700) => Icon(Sprites.Rays, size).Tinted(Tone.Gold.Top).Attach(new Turning(18));

    /// <summary>A picture in front of turning rays, with glints around it. It takes up the picture's own size.</summary>
    public static RectNode Prize(Image picture)
    {
        var size = picture.Rect.Size;
        var glints = Emitter(Effects.Twinkle with { Area = size * 1.1f });
        return Box(Sunburst(size.Y * 1.9f), picture, glints).Named("Prize").Size(size.X, size.Y);
    }

    public static Image Spinner(float size = 120) => Icon(Sprites.Spinner, size).Attach(new Turning(360));

    /// <summary>Gives off one of the <see cref="Effects"/> from the middle of its parent.</summary>
    public static Particles Emitter(ParticleEffect effect, bool playOnEnable = true) =>
        RectNode.Of(new Particles(effect) { PlayOnEnable = playOnEnable }).CenterAt(Anchor.Center);

    private static Text Paragraph(string text, TextStyle style) => Text(text, style).Wrapping().MaxWidth(ContentWidth);
}
