namespace Marrowfen.Art;

/// <summary>A picture that board objects are made from.</summary>
/// <param name="Size">The toy's width and height at scale 1. It is listed so that a collider needs no decoded picture.</param>
public sealed record ObjectPicture(string Name, string CodePoint, Vector2 Size);
