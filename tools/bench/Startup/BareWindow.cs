using Marrowfen.Desktop;
using Raylib_cs;

namespace Marrowfen.Bench;

/// <summary>
/// The yardstick of the loading screen: a process that opens a window of the player's size with the window's library, as the game
/// opens its own, and shows frames of plain colour, with no game behind it.
/// </summary>
internal static class BareWindow
{
    /// <summary>Asks this program to be the bare window, until it is killed.</summary>
    public const string Argument = "--bare-window";

    public static int Show()
    {
        WindowOpener.Open(GameWindow.LeastWidth, GameWindow.LeastHeight, GameWindow.PlayerFlags);
        GameWindow.PlaceOnMonitor(Raylib.GetCurrentMonitor());
        GameWindow.SettleSize();
        // As the player's window does, it shows with its first frame.
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        while (true)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.DarkBlue);
            Raylib.EndDrawing();
            Thread.Sleep(TimeSpan.FromSeconds(Runtime.FrameSeconds));
        }
    }
}
