namespace Marrowfen.Engine;

/// <summary>A half-line in the world. Its direction has length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray crosses the level plane at this height.</summary>
    public Vector3 AtHeight(float y) => At((y - Origin.Y) / Direction.Y) with { Y = y };
}
