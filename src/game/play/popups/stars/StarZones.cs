/// <summary>The seven zones of the star multiplier's bar, as shares of its width.</summary>
public sealed class StarZones(params float[] upperBounds)
{
    public static readonly StarZones WideCentre = new(0.1211632f, 0.2471729f, 0.4038772f, 0.5961228f, 0.7528271f, 0.8788368f, 1);
    public static readonly StarZones NarrowCentre = new(0.2038835f, 0.3519418f, 0.4514563f, 0.5485437f, 0.6480583f, 0.7961165f, 1);

    private static readonly int[] Factors = [2, 3, 4, 5, 4, 3, 2];

    public IEnumerable<(int Factor, float Width)> FromLeftToRight =>
        Factors.Select((factor, i) => (factor, upperBounds[i] - upperBounds.ElementAtOrDefault(i - 1)));

    /// <summary>A place on a bound belongs to the zone on its left.</summary>
    public int FactorAt(float place) => Factors[upperBounds.SkipLast(1).Count(bound => place > bound)];
}
