namespace Marrowfen.Engine;

/// <summary>A range from which each particle draws its own value. Write it as a number, or as <c>(min, max)</c>.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw(Random random) => float.Lerp(Min, Max, random.NextSingle());
}
