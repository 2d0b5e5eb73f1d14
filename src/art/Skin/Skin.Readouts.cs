using static Marrowfen.Engine.Ui;

namespace Marrowfen.Art;

// Small pieces that show a value. They take the text or image itself, so that a template binds its field on the way.
public static partial class Skin
{
    /// <summary>A row on a dark capsule that is as wide as its content.</summary>
    public static StackLayout Pill(params IEnumerable<Element?> content) =>
        Row(content).Named("Pill").Spacing(10).Padding(Insets.Sides(28, 0)).Height(68).Behind(Image(Sprites.Pill));

    /// <summary>A countdown beside a small clock.</summary>
    public static StackLayout TimerPill(Text time) =>
        Pill(Icon(Icons.Clock, 56), time.FontSize(38)).Padding(new Insets(Left: 14, Right: 28));

    /// <summary>An amount on a capsule with its icon over the left end, and maybe a button over the right.</summary>
    public static RectNode Counter(Image icon, Text amount, Element? button = null) =>
        Box(
            Image(Sprites.Pill).Stretch(new Insets(30, 10, button is null ? 0 : 30, 10)),
            amount.Stretch(new Insets(Left: 104, Right: button is null ? 24 : 98)),
            icon.Size(104).CenterAt(Anchor.Left, 50),
            button?.CenterAt(Anchor.Right, -48)).Named("Counter").Size(button is null ? 280 : 350, 100);

    /// <summary>The small green button of a <see cref="Counter"/>.</summary>
    public static SkinButton PlusButton(Action? onClick) => IconButton(Icons.Plus, onClick, Tone.Green).Size(96);

    /// <summary>A count or a "!" on a dot, red unless another tone is given. It sits on its parent's upper right corner.</summary>
    public static Image Badge(Text text, Tone? tone = null) =>
        Image(Sprites.Badge(tone ?? Tone.Red)).Named("Badge").CenterAt(Anchor.TopRight, -12, -12)
            .With(text.Set(it => it.Style = it.Style with { Size = 42, MinSize = 24 }).Stretch(Insets.Sides(6, 0)));

    public static Image Badge(string text = "!", Tone? tone = null) => Badge(Label(text), tone);

    /// <summary>A tilted starburst for "SALE" or "-50%".</summary>
    public static Image SaleTag(Text text) => Icon(Sprites.SaleTag, 190).Turned(12).With(text.Wrapping().Stretch(28));

    /// <summary>An empty bar, green unless another tone is given.</summary>
    public static SkinBar ProgressBar(Tone? tone = null)
    {
        var bar = new RectNode("ProgressBar").Add(new SkinBar
        {
            Filling = Image(Sprites.BarFill(tone ?? Tone.Green)).Stretch(6).Set(filling => filling.Fill = 0),
            Label = Label("", 40).CenterAt(Anchor.Center),
        });
        return bar.Size(600, 68).With(Image(Sprites.Track).Stretch(), bar.Filling, bar.Label);
    }

    /// <summary>A reward's picture with its amount across the bottom.</summary>
    public static RectNode RewardCell(Image icon, Text amount) =>
        Box(icon.Stretch(new Insets(6, 0, 6, 34)), amount.Height(56).StretchAcross(Anchor.Bottom, margin: -12))
            .Named("Reward").Size(150, 168);

    public static RectNode RewardCell(Sprite icon, string amount) => RewardCell(Image(icon), Label(amount));
}
