/*
 * Registers script commands that pass time, move the clock, switch the network and send the app to
 * the background. All but net and relaunch act through the driver; net sets the device's static
 * online flag.
 */
using System.Globalization;

namespace Marrowfen.Playtest;

/// <summary>Time, the network and the life of the app.</summary>
internal static class TimeCommands
{
    public static void AddTo(CommandTable commands)
    {
        commands.Add("wait SECONDS", (driver, line) => driver.Wait(Values.Number(line[0])));
        commands.Add("clock ISO-TIME|+36h", (driver, line) => MoveClock(driver, line[0]));
        commands.Add("net on|off", (_, line) => Device.IsOnline = Values.Choice(line[0], ("on", true), ("off", false)));
        // Without an argument the app stays in the background for one second.
        commands.Add("background [SECONDS]", (driver, line) =>
            driver.Background(line.Arguments is [var seconds] ? Values.Number(seconds) : 1));
        // A script's own relaunch never gets here: the runner ends the launch instead.
        commands.Add("relaunch", (_, _) => throw new PlaytestException("Inside a test, call Relaunch(() => ...)."));
    }

    /// <summary>
    /// A leading sign with at least one more character means a step: +36h splits into +36 and h,
    /// giving 36 times one hour, and -90m steps back by 90 minutes. Other text is read as a point
    /// in time, taken as UTC when it names no offset.
    /// </summary>
    private static void MoveClock(Driver driver, string text)
    {
        if (text is ['+' or '-', .., _])
            driver.AdvanceClock(Values.Number(text[..^1]) * Unit(text[^1..]));
        else if (DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time))
            driver.SetClock(time);
        else
            throw new PlaytestException($"\"{text}\" is neither a time such as 2026-06-10T12:00:00Z nor a step such as +36h.");
    }

    private static TimeSpan Unit(string letter) => Values.Choice(
        letter, ("s", TimeSpan.FromSeconds(1)), ("m", TimeSpan.FromMinutes(1)), ("h", TimeSpan.FromHours(1)), ("d", TimeSpan.FromDays(1)));
}
