using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace SocialServices.Demo.Basic;

/// <summary>The small pieces that the demo's templates share.</summary>
internal static class DemoPieces
{
    private const float Gap = 14;
    private const float KeyHeight = 100;

    /// <summary>A tab's window: its parts from top to bottom, each as wide as the screen allows.</summary>
    public static StackLayout Window(params IEnumerable<Element?> parts) =>
        Column(parts).Spacing(Gap).Align(Anchor.Top).StretchChildren().Stretch();

    /// <summary>Buttons and fields that share one line.</summary>
    public static StackLayout Line(params IEnumerable<Element?> parts) =>
        Row(parts).Spacing(Gap).Padding(Insets.Sides(30, 0)).Height(KeyHeight);

    public static SkinButton Key(string label, Action? onClick, Tone? tone = null) =>
        TextButton(tone ?? Tone.Blue, label, onClick).Size(0, KeyHeight).Grow();

    public static TextField Field(string placeholder) => InputField(placeholder).Size(0, KeyHeight).Grow(2);

    /// <summary>A tab that looks chosen while it cannot be pressed.</summary>
    public static SkinButton DemoTab(string title, Action onClick) => Tab(title, onClick).Set(tab =>
    {
        tab.GreysWhenDisabled = false;
        tab.StateChanged += _ => tab.Image?.Sprite = tab.Interactable ? Sprites.Tab : Sprites.TabSelected;
    });

    /// <summary>A list that takes the rest of its window.</summary>
    public static RectNode ListPanel(out Node rows, Sprite emptyPicture, string emptyText)
    {
        var list = ScrollList(EmptyState(emptyPicture, emptyText));
        rows = list.Content;
        return Box(list).Height(0).Grow();
    }

    public static Text RowText(string name, string text = "") =>
        Text(text, TextStyles.Body).Plain().Align(Anchor.Left).Named(name).Size(0, 120).Grow();

    public static SkinButton RowButton(string name, Tone tone) =>
        TextButton(tone, name.ToUpperInvariant()).Named(name).Size(210, KeyHeight);
}
