/*
 * Opens the window as the player gets it and watches it through XWindow, which must see it hidden
 * before Step, Draw and Show have run in that order, and filled by that frame afterwards.
 */
using static Marrowfen.Engine.Ui;

namespace Marrowfen.Desktop.Tests;

[Collection(XDesktop.Collection)]
public sealed class PlayersWindowTests : RuntimeTest
{
    [WindowFact]
    public void The_players_window_shows_nothing_before_its_first_frame_and_then_that_frame_over_the_whole_window()
    {
        var icon = new Sprite("Icon", new Vector2(64), (width, height) => new Bitmap(width, height));
        using var window = GameWindow.OpenForPlayer(icon);
        using var seen = XWindow.OfGame();
        Scene.Add(Canvas("Loading", 0, Block(Color.Hex(0x2A86EE)).Stretch()));

        Assert.False(seen.IsShown, "The window is on the screen before the game has drawn anything.");
        Step();
        window.Draw();
        window.Show();

        var (width, height, colours) = seen.Sample();
        Assert.True(seen.IsShown);
        // The size seen from outside must equal the size Raylib renders at, or the frame would not
        // fit the window.
        Assert.Equal((Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight()), (width, height));
        Assert.All(colours, colour => Assert.Equal(0x2A86EEu, colour));
    }
}
