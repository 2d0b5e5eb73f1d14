using static Marrowfen.Engine.Ui;

namespace Marrowfen.Art;

// Buttons. A raised one sizes its own label and icon, so giving it another size is all it takes.
public static partial class Skin
{
    public static SkinButton GreenButton(string label, Action? onClick = null, Sprite? icon = null) =>
        TextButton(Tone.Green, label, onClick, icon);

    public static SkinButton BlueButton(string label, Action? onClick = null, Sprite? icon = null) =>
        TextButton(Tone.Blue, label, onClick, icon);

    public static SkinButton YellowButton(string label, Action? onClick = null, Sprite? icon = null) =>
        TextButton(Tone.Yellow, label, onClick, icon);

    public static SkinButton RedButton(string label, Action? onClick = null, Sprite? icon = null) =>
        TextButton(Tone.Red, label, onClick, icon);

    public static SkinButton PurpleButton(string label, Action? onClick = null, Sprite? icon = null) =>
        TextButton(Tone.Purple, label, onClick, icon);

    /// <summary>Gives something for watching an ad.</summary>
    public static SkinButton VideoButton(string label, Action? onClick = null) => YellowButton(label, onClick, Icons.Video);

    /// <summary>Costs coins.</summary>
    public static SkinButton CoinButton(string price, Action? onClick = null) => GreenButton(price, onClick, Icons.Coin);

    public static SkinButton TextButton(Tone tone, string label, Action? onClick = null, Sprite? icon = null) =>
        Raised(tone, label, icon, isRound: false).OnClick(onClick).Size(480, 150);

    /// <summary>A rounded square, blue unless another tone is given.</summary>
    public static SkinButton IconButton(Sprite icon, Action? onClick = null, Tone? tone = null) =>
        Raised(tone ?? Tone.Blue, null, icon, isRound: false).OnClick(onClick).Size(130, 140);

    public static SkinButton RoundButton(Sprite icon, Action? onClick = null, Tone? tone = null) =>
        Raised(tone ?? Tone.Blue, null, icon, isRound: true).OnClick(onClick).Size(120);

    public static SkinButton CloseButton(Action? onClick) => RoundButton(Icons.Cross, onClick, Tone.Red).Named("Close");

    /// <summary>Makes anything a button, which shrinks a little when pressed. It starts at the size of its first child.</summary>
    public static SkinButton Pressable(Action? onClick, params IEnumerable<Element?> children)
    {
        var button = BareButton().OnClick(onClick);
        if (button.Face.With(children).Children is [RectNode first, ..] && first.AnchorMin == first.AnchorMax)
            button.Rect.Size = first.Size;
        return button;
    }

    /// <summary>Words that can be tapped, for the lesser choice under a main button.</summary>
    public static SkinButton LinkButton(string text, Action? onClick = null) =>
        Pressable(onClick, Sentence(text).Tinted(Tone.Blue.Edge).Stretch()).Named(text).Size(480, 96);

    /// <summary>A home screen entry: an icon on a medallion, a caption under it, and maybe a badge.</summary>
    public static SkinButton SideButton(Image icon, Text caption, Action? onClick = null, Element? badge = null) =>
        Pressable(
            onClick,
            Image(Sprites.Medallion).At(Anchor.Top).With(icon.Size(124).CenterAt(Anchor.Center, y: 4)),
            Image(Sprites.Pill).Size(196, 54).At(Anchor.Bottom).With(caption.FontSize(34).Stretch(Insets.Sides(12, 0))),
            badge?.CenterAt(Anchor.TopRight, -34, -22)).Size(196, 204);

    /// <summary>One of <see cref="Tabs"/>. Its image shows <see cref="Sprites.Tab"/> or <see cref="Sprites.TabSelected"/>.</summary>
    public static SkinButton Tab(string label, Action? onClick = null, bool selected = false)
    {
        var picture = Image(selected ? Sprites.TabSelected : Sprites.Tab).Stretch();
        return Pressable(onClick, picture, Label(label, 44).Stretch(new Insets(16, 0, 16, 10)))
            .Set(tab => tab.Image = picture).Named(label).Size(300, 110).Grow();
    }

    /// <summary>Shares its width among its tabs.</summary>
    public static StackLayout Tabs(params IEnumerable<Element?> tabs) =>
        Row(tabs).Named("Tabs").Spacing(12).Padding(12).Behind(Image(Sprites.CardDark)).Width(1000);

    private static SkinButton BareButton()
    {
        var button = RectNode.Of(new SkinButton()).Attach(new Group());
        return button.With(button.Face);
    }

    private static SkinButton Raised(Tone tone, string? label, Sprite? icon, bool isRound)
    {
        var look = new RaisedLook(isRound) { Tone = tone };
        look.Icon.Sprite = icon;
        look.Icon.SetActive(icon is not null);
        look.Label.Value = label ?? "";
        look.Label.SetActive(label is not null);

        var button = BareButton().Attach(look).Behind(look.Base).Named(label is { Length: > 0 } ? label : icon?.Name ?? "Button");
        button.Face.With(look.Top.With(look.Content.With(look.Icon, look.Label).Stretch()));
        (button.Look, button.Image) = (look, look.Top);
        return button;
    }
}
