namespace Marrowfen.Art;

/// <summary>What a board object is, for the screens that picture it.</summary>
public sealed class ToyKind(ObjectKind kind) : Component
{
    public ObjectKind Kind { get; } = kind;

    /// <summary>Its picture in its finish; the same sprite for every toy of the kind.</summary>
    public Sprite Picture => BoardObjects.PictureOf(Kind);
}
