/*
 * Registers script commands for looking at the screen. Only screen writes output here, printing
 * the driver's description; the others hand their single argument straight to the driver.
 */
namespace Marrowfen.Playtest;

/// <summary>Looking at the screen.</summary>
internal static class ScreenCommands
{
    public static void AddTo(CommandTable commands)
    {
        commands.Add("until TEXT", (driver, line) => driver.Until(line[0]));
        commands.Add("expect TEXT", (driver, line) => driver.Expect(line[0]));
        commands.Add("expect-no TEXT", (driver, line) => driver.ExpectNo(line[0]));
        commands.Add("screen", (driver, _) => driver.Options.Output.WriteLine(driver.DescribeScreen()));
        commands.Add("shot FILE", (driver, line) => driver.Shot(line[0]));
    }
}
