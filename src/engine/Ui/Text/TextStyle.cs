namespace Marrowfen.Engine;

/// <summary>How a text is set. Lengths other than the sizes are fractions of the size, so a style scales as a whole.</summary>
public sealed record TextStyle(Font Font, float Size)
{
    /// <summary>A text that does not fit shrinks down to this size, and then ends in an ellipsis.</summary>
    public float MinSize { get; init; } = 30;

    /// <summary>The colour that a new text starts with.</summary>
    public Color Color { get; init; } = Color.White;

    public Color OutlineColor { get; init; } = Color.Black;
    public float OutlineWidth { get; init; }

    /// <summary>How far the outline is drawn out downwards, like a shadow.</summary>
    public float OutlineDrop { get; init; }

    public float LineHeight { get; init; } = 1.2f;

    /// <summary>Lines break at the rectangle's width.</summary>
    public bool Wraps { get; init; }

    /// <summary>Where the text stands in its rectangle; see <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; init; } = Anchor.Center;
}
