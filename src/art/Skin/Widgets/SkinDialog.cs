namespace Marrowfen.Art;

/// <summary>The parts of a dialog that a screen animates or changes.</summary>
public sealed class SkinDialog : Component
{
    /// <summary>Dims the screen and stops the pointer.</summary>
    public required Image Backdrop { get; init; }

    /// <summary>The column of content, which carries the frame, the ribbon and the close button with it.</summary>
    public required StackLayout Panel { get; init; }

    public required Image Frame { get; init; }
    public required Image Ribbon { get; init; }
    public required Text Title { get; init; }

    /// <summary>Inactive on a dialog that was made without a close action.</summary>
    public required SkinButton Close { get; init; }

    public SkinDialog Toned(Tone frame, Tone ribbon)
    {
        (Frame.Sprite, Ribbon.Sprite) = (Sprites.PanelOf(frame), Sprites.Ribbon(ribbon));
        return this;
    }
}
