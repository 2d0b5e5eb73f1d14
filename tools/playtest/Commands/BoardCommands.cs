/*
 * Registers script commands that leave the playing to the driver.
 */
namespace Marrowfen.Playtest;

/// <summary>Playing a level.</summary>
internal static class BoardCommands
{
    public static void AddTo(CommandTable commands)
    {
        commands.Add("play", (driver, _) => driver.StartLevel());
        // Without a count, int.MaxValue puts the driver's goal at zero triples left, so it clears
        // them all.
        commands.Add("solve [TRIPLES]", (driver, line) =>
            driver.Solve(line.Arguments is [var count] ? Values.Integer(count) : int.MaxValue));
        commands.Add("jam", (driver, _) => driver.Jam());
    }
}
