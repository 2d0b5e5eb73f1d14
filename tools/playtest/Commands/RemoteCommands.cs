namespace Marrowfen.Playtest;

/// <summary>Changes what the next fetch of the remote settings brings. The change stays with the data folder.</summary>
internal static class RemoteCommands
{
    public static void AddTo(CommandTable commands) =>
        commands.Add("remote KEY VALUE", (driver, line) => driver.Sandbox.RemoteConfig.Serve(line[0], line[1]));
}
