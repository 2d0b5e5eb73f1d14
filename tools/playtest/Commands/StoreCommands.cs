/*
 * Registers one command that sets the sample store's mode from a fixed list of words; fail selects
 * Decline, the one word that differs from its mode's name.
 */
namespace Marrowfen.Playtest;

/// <summary>How the sample store answers.</summary>
internal static class StoreCommands
{
    public static void AddTo(CommandTable commands) =>
        commands.Add("store ask|ok|cancel|fail|silent|late", (driver, line) => driver.Sandbox.Store.Mode = Values.Choice(
            line[0],
            ("ask", StoreMode.Ask),
            ("ok", StoreMode.Ok),
            ("cancel", StoreMode.Cancel),
            ("fail", StoreMode.Decline),
            ("silent", StoreMode.Silent),
            ("late", StoreMode.Late)));
}
