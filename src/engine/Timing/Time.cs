namespace Marrowfen.Engine;

/// <summary>Frame time, in seconds. Game time follows <see cref="Scale"/>; real time does not. For dates see <see cref="Clock"/>.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>How fast game time runs; 0 stops it.</summary>
    public static float Scale
    {
        get => Current.Scale;
        set => Current.Scale = Math.Max(0, value);
    }

    public static float Delta => Current.Delta;
    public static float RealDelta => Current.RealDelta;

    /// <summary><see cref="Delta"/> averaged over the last few frames.</summary>
    public static float SmoothDelta => Current.SmoothDelta;

    /// <summary>Game time since the launch.</summary>
    public static double GameTime => Current.GameTime;

    /// <summary>Real time since the launch, stays in the background included. Setting the device's clock does not move it.</summary>
    public static double RealTime => Current.RealTime;

    public static int Frame => Current.Frame;

    private static TimeSystem Current => Runtime.System<TimeSystem>();
}

/// <summary>The counters behind <see cref="Time"/>.</summary>
internal sealed class TimeSystem : EngineSystem
{
    private const float Smoothing = 0.2f;

    public float Scale = 1, Delta, RealDelta, SmoothDelta, FixedDebt;
    public double GameTime, RealTime;
    public int Frame;

    public void Advance(float seconds)
    {
        RealDelta = seconds;
        Delta = seconds * Scale;
        SmoothDelta = Frame == 0 ? Delta : float.Lerp(SmoothDelta, Delta, Smoothing);
        RealTime += RealDelta;
        GameTime += Delta;
        FixedDebt += Delta;
        Frame++;
    }

    public bool TakeFixedStep()
    {
        if (FixedDebt < Time.FixedDelta)
            return false;
        FixedDebt -= Time.FixedDelta;
        return true;
    }
}
