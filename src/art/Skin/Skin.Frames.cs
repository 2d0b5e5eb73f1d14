using static Marrowfen.Engine.Ui;

namespace Marrowfen.Art;

// What content is put in: dialogs, pages, cards and lists.
public static partial class Skin
{
    /// <summary>Darkens everything behind it and stops the pointer.</summary>
    public static Image Dimmer(float alpha = 0.82f) => Block(Color.Hex(0x0D1130).WithAlpha(alpha)).Named("Backdrop").Blocking().Stretch();

    /// <summary>A picture that covers its parent, whatever the shape of the screen, and stops the pointer.</summary>
    public static Image Wallpaper(Sprite sprite) => Image(sprite).Distorted().Blocking().Stretch();

    /// <summary>A panel over a dimmed screen, as high as its column of content. Without a close action it has no close button.</summary>
    public static SkinDialog Dialog(string title, Action? onClose, params IEnumerable<Element?> content)
    {
        const float Side = (DialogWidth - ContentWidth) / 2;
        var heading = Title(title, 72);
        var dialog = new RectNode("Dialog").Add(new SkinDialog
        {
            Backdrop = Dimmer(),
            Panel = Column(content).Named("Panel").Spacing(32).Padding(new Insets(Side, 130, Side, 84)).Width(DialogWidth),
            Frame = Image(Sprites.Panel).Blocking(),
            Ribbon = Ribbon(heading).Width(740).CenterAt(Anchor.Top, y: -4),
            Title = heading,
            Close = OptionalClose(onClose).CenterAt(Anchor.TopRight, -26, -26),
        });
        dialog.Panel.Behind(dialog.Frame).With(dialog.Ribbon, dialog.Close).CenterAt(Anchor.Center, y: BannerHeight / 4);
        return dialog.Stretch().With(dialog.Backdrop, dialog.Panel);
    }

    /// <summary>A whole screen under a header. Its content is placed in the body, clear of the header and the banner strip.</summary>
    public static SkinPage Page(string title, Action? onClose, params IEnumerable<Element?> content)
    {
        var page = new RectNode("Page").Add(new SkinPage
        {
            Backdrop = Wallpaper(Sprites.PageBackdrop),
            Body = Box(content).Named("Body").Stretch(new Insets(Top: HeaderHeight, Bottom: BannerHeight)),
            Header = Image(Sprites.Header).Blocking().Height(HeaderHeight).StretchAcross(Anchor.Top),
            Title = Title(title).MaxWidth(720).CenterAt(Anchor.Center, y: 6),
            Close = OptionalClose(onClose).CenterAt(Anchor.Right, -90, 4),
        });
        return page.Stretch().With(page.Backdrop, page.Body, page.Header.With(page.Title, page.Close));
    }

    /// <summary>A title on a banner, purple unless another tone is given. Change its width only.</summary>
    public static Image Ribbon(Text title, Tone? tone = null) =>
        Image(Sprites.Ribbon(tone ?? Tone.Purple)).Width(780).With(title.Stretch(new Insets(78, 6, 78, 38)));

    /// <summary>A column on raised paper. It fits its content until it is given a size.</summary>
    public static StackLayout Card(params IEnumerable<Element?> content) => Card(Sprites.Card, content);

    /// <summary>A column on any of the card sprites.</summary>
    public static StackLayout Card(Sprite surface, params IEnumerable<Element?> content) =>
        Column(content).Named("Card").Spacing(16).Padding(new Insets(24, 24, 24, 32)).Behind(Image(surface));

    /// <summary>A column in a hollow of the paper.</summary>
    public static StackLayout Inset(params IEnumerable<Element?> content) => Card(Sprites.CardInset, content).Padding(24);

    /// <summary>A line of a list, filled from the left.</summary>
    public static StackLayout ListRow(params IEnumerable<Element?> cells) => ListRow(Image(Sprites.ListRow), cells);

    /// <summary>A line of a list whose background the caller keeps, to swap it for <see cref="Sprites.OwnListRow"/>.</summary>
    public static StackLayout ListRow(Image background, IEnumerable<Element?> cells) =>
        Row(cells).Named("ListRow").Spacing(20).Padding(new Insets(24, 0, 24, 8)).Align(Anchor.Left).Size(1000, 150).Behind(background);

    /// <summary>Fills its parent and makes its rows as wide as itself. Rows go in its <see cref="ScrollView.Content"/>.</summary>
    /// <param name="whenEmpty">Shown while it has no rows.</param>
    public static ScrollView ScrollList(Element? whenEmpty = null, params IEnumerable<Element?> rows)
    {
        var column = Column(rows).Named("Rows").Spacing(16).Padding(Insets.Sides(30, 24)).Align(Anchor.Top).StretchChildren();
        var list = Scroll(column).Stretch();
        return whenEmpty is null
            ? list
            : list.With(whenEmpty.CenterAt(Anchor.Center).Hidden()).Attach(new EmptyNotice(list.Content, whenEmpty));
    }

    /// <summary>What a list or a page shows when it has nothing: a picture over a line of text. It reads on any background.</summary>
    public static StackLayout EmptyState(Sprite picture, string text) =>
        Column(Icon(picture, 220), Label(text).Wrapping().MaxWidth(700)).Spacing(20);

    public static Image Divider(float width = ContentWidth) => Image(Sprites.Divider).Width(width);

    /// <summary>A speech bubble that fits its content, with a tail in the middle of its bottom, or of its top.</summary>
    public static StackLayout Bubble(Element content, bool pointsUp = false) =>
        Column(content).Named("Bubble").Padding(Insets.Sides(36, 26)).Behind(Image(Sprites.Bubble)).With(
            Image(Sprites.BubbleTail)
                .At(pointsUp ? Anchor.Top : Anchor.Bottom, y: pointsUp ? -Sprites.TailOverlap : Sprites.TailOverlap)
                .Pivot(Anchor.Top).Turned(pointsUp ? 180 : 0));

    private static SkinButton OptionalClose(Action? onClose) => CloseButton(onClose).Set(close => close.SetActive(onClose is not null));
}
