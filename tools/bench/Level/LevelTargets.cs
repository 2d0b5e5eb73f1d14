namespace Marrowfen.Bench;

/// <summary>
/// What the level's frames are held to. Each yardstick is measured in the same run as the game, so that the targets hold on a slow
/// machine as on a fast one: the frames against the window's library drawing the same meshes, the game's step and the simulation
/// within it against the physics library stepping the same pile.
/// </summary>
internal static class LevelTargets
{
    public const double MostLogicTimesBarePile = 1.5;
    public const double MostPhysicsTimesBarePile = 1.0;
    public const double MostTimesBareLoop = 1.3;

    /// <summary>Sixty frames a second, however fast the bare loop is on a slow machine.</summary>
    public const double MostFrameMilliseconds = 16.7;

    /// <summary>Held in every phase, the pour's first frames included.</summary>
    public const double LongestFrameMilliseconds = 50;

    /// <param name="barePile">The bare pile's median step during the pour, the busiest part of the level for the simulation.</param>
    public static Verdict Judge(PhaseFigures phase, double bareLoop, double barePile)
    {
        var mostFrame = Math.Min(MostFrameMilliseconds, bareLoop * MostTimesBareLoop);
        return new(
            Logic: phase.Logic <= barePile * MostLogicTimesBarePile,
            Physics: phase.Physics <= barePile * MostPhysicsTimesBarePile,
            Frame: phase.Frame <= mostFrame && phase.Longest <= LongestFrameMilliseconds);
    }

    /// <summary>The medians of a phase, and its longest frame, in milliseconds.</summary>
    public sealed record PhaseFigures(double Logic, double Physics, double Frame, double Longest);

    public sealed record Verdict(bool Logic, bool Physics, bool Frame)
    {
        public bool IsMet => Logic && Physics && Frame;
    }
}
