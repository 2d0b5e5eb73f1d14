namespace Marrowfen.Engine;

/// <summary>One textured four-cornered patch of the UI, in screen units with the origin at the lower left.</summary>
public record struct UiQuad
{
    /// <summary>None draws a flat colour.</summary>
    public Sprite? Sprite;

    /// <summary>The pixels per sprite unit at which the texture is wanted. It stays the same while a scale is tweened.</summary>
    public float Density;

    public Vector2 BottomLeft, BottomRight, TopRight, TopLeft;

    /// <summary>Texture coordinates of the corners: (0, 0) is the sprite's upper left, (1, 1) its lower right.</summary>
    public Vector2 BottomLeftUv, BottomRightUv, TopRightUv, TopLeftUv;

    public Color Color;

    /// <summary>Nothing is drawn outside this rectangle.</summary>
    public Rect Clip;

    public UiEffect Effect;
}
