namespace Marrowfen.Engine;

/// <summary>The words that set up layouts, pictures, texts and buttons in a template.</summary>
public static class Styling
{
    public static T Spacing<T>(this T layout, float spacing) where T : Layout => layout.Set(it => it.Spacing = spacing);

    public static T Padding<T>(this T layout, Insets padding) where T : Layout => layout.Set(it => it.Padding = padding);

    public static T Align<T>(this T layout, Vector2 anchor) where T : Layout => layout.Set(it => it.Alignment = anchor);

    /// <inheritdoc cref="StackLayout.StretchesChildren"/>
    public static StackLayout StretchChildren(this StackLayout layout) => layout.Set(it => it.StretchesChildren = true);

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic => graphic.Set(it => it.Color = color);

    /// <summary>Stops the pointer, as a backdrop or a shield does.</summary>
    public static T Blocking<T>(this T component) where T : UiComponent => component.Set(it => it.BlocksPointer = true);

    /// <summary>Fills its rectangle, whatever that does to the picture's shape.</summary>
    public static Image Distorted(this Image image) => image.Set(it => it.KeepsAspect = false);

    public static Text FontSize(this Text text, float size) => text.Set(it => it.Style = it.Style with { Size = size });

    public static Text Align(this Text text, Vector2 anchor) => text.Set(it => it.Style = it.Style with { Alignment = anchor });

    /// <summary>Breaks its lines at the width that it is given.</summary>
    public static Text Wrapping(this Text text) => text.Set(it => it.Style = it.Style with { Wraps = true });

    /// <inheritdoc cref="Text.MaxWidth"/>
    public static Text MaxWidth(this Text text, float width) => text.Set(it => it.MaxWidth = width);

    /// <summary>Shows tags as they stand: for anything that a player wrote.</summary>
    public static Text Plain(this Text text) => text.Set(it => it.HasTags = false);

    public static T OnClick<T>(this T button, Action? onClick) where T : Button => button.Set(it => it.Clicked += onClick);
}
