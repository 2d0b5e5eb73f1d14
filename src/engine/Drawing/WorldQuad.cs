namespace Marrowfen.Engine;

/// <summary>A flat, unlit patch of a sprite in the world. Meshes hide it and cast their shadows on it.</summary>
/// <param name="Sprite">None draws a flat colour.</param>
/// <param name="Density">The pixels per sprite unit at which the texture is wanted.</param>
/// <param name="Right">From the lower left corner to the lower right one.</param>
/// <param name="Up">From the lower left corner to the upper left one.</param>
/// <param name="BottomLeftUv">(0, 0) is the sprite's upper left.</param>
public readonly record struct WorldQuad(
    Sprite? Sprite, float Density, Vector3 BottomLeft, Vector3 Right, Vector3 Up, Vector2 BottomLeftUv, Vector2 TopRightUv, Color Color);
