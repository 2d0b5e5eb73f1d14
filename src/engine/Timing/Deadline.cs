namespace Marrowfen.Engine;

/// <summary>A moment on the game's or the real timeline.</summary>
internal readonly record struct Deadline(double At, bool RealTime)
{
    // Twelve frames of 1/60 s must count as 0.2 s, however the floats round.
    private const double Tolerance = 1e-5;

    public bool HasPassed => Now(RealTime) >= At - Tolerance;

    public static Deadline In(float seconds, bool realTime) => new(Now(realTime) + seconds, realTime);

    private static double Now(bool realTime) => realTime ? Time.RealTime : Time.GameTime;
}
