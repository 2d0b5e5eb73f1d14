namespace Marrowfen.Engine;

/// <summary>What a host decides about a run.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Where the player's files are kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The device's wall clock and time zone.</summary>
    public required TimeProvider Clock { get; init; }

    /// <summary>Seeds <see cref="Rng"/>: the same seed, clock and input replay the same game.</summary>
    public int Seed { get; init; }

    /// <summary>
    /// The most threads the simulation may share a step between while a pile is in motion; with one it stays on the game's thread.
    /// </summary>
    public int PhysicsThreads { get; init; } = 1;
}
