namespace Marrowfen.Playtest;

/// <summary>Gets to the home screen.</summary>
internal static class HomeCommands
{
    public static void AddTo(CommandTable commands) => commands.Add("home", (driver, _) => driver.Home());
}
