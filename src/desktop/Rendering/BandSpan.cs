namespace Marrowfen.Desktop.Rendering;

/// <summary>The bands of a picture from <paramref name="First"/> up to, but not including, <paramref name="End"/>.</summary>
internal readonly record struct BandSpan(int First, int End)
{
    /// <summary>The bands between two heights of the picture, which run from −1 to 1.</summary>
    public static BandSpan Between(float from, float to) => new((int)MathF.Floor(Band(from)), (int)MathF.Ceiling(Band(to)));

    public bool Overlaps(BandSpan other) => First < other.End && other.First < End;

    private static float Band(float height) => Math.Clamp((height + 1) / 2, 0, 1) * RedrawPlan.BandCount;
}
