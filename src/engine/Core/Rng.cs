namespace Marrowfen.Engine;

/// <summary>The game's seeded source of chance. Not for secrets.</summary>
public static class Rng
{
    /// <summary>From 0 up to 1.</summary>
    public static float Value => Generator.NextSingle();

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Range(0, MathF.Tau));
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    private static Random Generator => Runtime.System<State>().Generator;

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>; min when the range is empty.</summary>
    public static int Range(int min, int max) => max > min ? Generator.Next(min, max) : min;

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>A generator of its own, seeded from this one, for work whose draws must not disturb the game's.</summary>
    public static Random Fork() => new(Generator.Next());

    private sealed class State : EngineSystem
    {
        public Random Generator { get; } = new(Runtime.Current.Options.Seed);
    }
}
