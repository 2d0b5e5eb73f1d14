namespace Marrowfen.Art;

/// <summary>The parts of a full-screen page.</summary>
public sealed class SkinPage : Component
{
    public required Image Backdrop { get; init; }
    public required Image Header { get; init; }
    public required Text Title { get; init; }

    /// <summary>Inactive on a page that was made without a close action.</summary>
    public required SkinButton Close { get; init; }

    /// <summary>The room between the header and the banner strip.</summary>
    public required RectNode Body { get; init; }
}
