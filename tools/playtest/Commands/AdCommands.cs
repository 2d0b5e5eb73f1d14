/*
 * Registers script commands that change the sample ad networks' behaviour through the driver's
 * sandbox, plus one that prints the recorded analytics events, one per line.
 */
namespace Marrowfen.Playtest;

/// <summary>The sample ad networks, and the analytics sent so far.</summary>
internal static class AdCommands
{
    public static void AddTo(CommandTable commands)
    {
        commands.Add("ads ok|no-fill|skip|fail", (driver, line) => driver.Sandbox.Ads.Mode = Values.Choice(
            line[0], ("ok", AdsMode.Ok), ("no-fill", AdsMode.NoFill), ("skip", AdsMode.Skip), ("fail", AdsMode.FailToShow)));
        // Driver.Bid throws for an unknown network and applies the figure to every ad format; none
        // becomes null, meaning no fill.
        commands.Add("bid NETWORK CPM|none", (driver, line) => driver.Bid(line[0], line[1] == "none" ? null : Values.Number(line[1])));
        commands.Add("reward-lag SECONDS|none", (driver, line) =>
            driver.Sandbox.Ads.RewardLag = line[0] == "none" ? null : Values.Number(line[0]));
        commands.Add("events", (driver, _) => driver.Options.Output.WriteLine(string.Join('\n', driver.Sandbox.Analytics.Events)));
    }
}
