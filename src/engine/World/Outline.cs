namespace Marrowfen.Engine;

/// <summary>While enabled and wider than zero, draws a line around the mesh on its node and shows that mesh over all others.</summary>
public sealed class Outline : Component
{
    internal const float ScreenUnitsPerWidth = 2;

    /// <summary>In points, of which the screen is 540 wide.</summary>
    public float Width { get; set; }

    public Color Color { get; set; } = Color.Hex(0xFFE14D);
}
