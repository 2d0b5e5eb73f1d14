using static Marrowfen.Bench.LevelTargets;

namespace Marrowfen.Bench.Tests;

public sealed class LevelTargetsTests
{
    /// <summary>A busy machine: the bare loop draws in 20 ms, the bare pile steps in 2 ms.</summary>
    private const double BareLoop = 20, BarePile = 2;

    [Theory]
    [InlineData(1.8, 1.5, 16.0, 40, true, true, true)]
    // The game's physics may cost as much as the library's own step, and the game's whole step half as much again.
    [InlineData(3.0, 2.0, 16.0, 40, true, true, true)]
    [InlineData(3.1, 1.5, 16.0, 40, false, true, true)]
    [InlineData(1.8, 2.1, 16.0, 40, true, false, true)]
    // One slow frame is a miss in any phase, the pour's first frames included.
    [InlineData(1.8, 1.5, 16.0, 51, true, true, false)]
    // Sixty frames a second, even where the bare loop itself is slower.
    [InlineData(1.8, 1.5, 16.8, 40, true, true, false)]
    public void A_phase_is_held_to_what_the_same_run_measured_beside_it(
        double logic, double physics, double frame, double longest, bool logicMet, bool physicsMet, bool frameMet)
    {
        var verdict = Judge(new PhaseFigures(logic, physics, frame, longest), BareLoop, BarePile);

        Assert.Equal(new Verdict(logicMet, physicsMet, frameMet), verdict);
    }

    [Fact]
    public void On_a_fast_machine_the_frames_are_held_to_the_bare_loop()
    {
        var figures = new PhaseFigures(Logic: 0.5, Physics: 0.4, Frame: 9, Longest: 20);

        Assert.True(Judge(figures, bareLoop: 7, barePile: 0.5).Frame);
        Assert.False(Judge(figures, bareLoop: 6.5, barePile: 0.5).Frame);
        Assert.False(Judge(figures, bareLoop: 7, barePile: 0.35).Physics);
    }
}
