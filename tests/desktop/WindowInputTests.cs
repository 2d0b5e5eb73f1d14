/*
 * Sends real pointer and key events to a game window through XDesktop.Do and checks what reaches
 * the widgets. The first test runs the MainLoop on its own thread while a task plays the user. The
 * second polls WindowInput by hand, to choose when a click arrives. Both click by window pixels,
 * with the screen's left edge at pixel 220.
 */
using static Marrowfen.Engine.Ui;

namespace Marrowfen.Desktop.Tests;

[Collection(XDesktop.Collection)]
public sealed class WindowInputTests : RuntimeTest
{
    [WindowFact]
    public void Real_clicks_keys_and_the_wheel_reach_the_right_widgets_in_a_letterboxed_window()
    {
        // The screen is 1440 x 1920 units at a quarter of a pixel each, with 220 pixels of letterbox on either side.
        using var window = new GameWindow(800, 480);
        Device.Host = new WindowHost(new Mixer());
        Device.Clipboard = "fen";
        using var done = new CancellationTokenSource(XDesktop.Patience);
        var taps = 0;
        var field = TextField(new TextStyle(Font.System, 40), "", 0).Size(400, 100).At(Anchor.Top);
        var list = Scroll(Box().Height(3000)).Size(400).At(Anchor.Center);
        Scene.Add(Canvas("Screen", 0, TapArea(() => taps++).Size(40).At(Anchor.BottomLeft), field, list));
        Scene.Add(Node.Of(new BackKey(done.Cancel)));

        var id = XDesktop.FindWindow();
        var player = Task.Run(() =>
        {
            // The tap area covers pixels 220 to 230 across and 470 to 480 down, so the three
            // clicks at 225 count and the one at 235 misses.
            XDesktop.Do($"mousemove --window {id} 225 475 click --repeat 3 --delay 0 1 mousemove --window {id} 235 475 click 1");
            XDesktop.Do($"mousemove --window {id} 400 10 click 1 type Marrowx");
            // BackSpace takes the x off Marrowx, and the paste adds fen from the clipboard.
            XDesktop.Do("key BackSpace ctrl+v Return");
            // Button 5 is the wheel turned down. Escape comes last, as it cancels the token that
            // keeps the main loop running.
            XDesktop.Do($"mousemove --window {id} 400 240 click 5 key Escape");
        });
        new MainLoop(Runtime.Current, window).Run(done.Token);
        // Rethrows whatever failed in the task, which would otherwise go unseen.
        player.Wait();
        Run(1);

        Assert.Equal((3, "Marrowfen"), (taps, field.Value));
        Assert.True(list.Content.AnchoredPosition.Y > 0);
    }

    [WindowFact]
    public void A_click_that_reaches_Raylib_a_poll_late_taps_once_where_it_was_made()
    {
        using var window = new GameWindow(800, 480);
        var taps = 0;
        Scene.Add(Canvas("Screen", 0, TapArea(() => taps++).Size(40).At(Anchor.BottomLeft)));
        var input = new WindowInput(window);
        var id = XDesktop.FindWindow();
        void Send(string command)
        {
            XDesktop.Do(command);
            XlibQueue.ReadAll();
        }

        // Leaves the pointer in the right letterbox, which starts at pixel 580, so a press taken
        // at this old place would miss the tap area.
        Send($"mousemove --window {id} 600 240");
        input.Poll();
        Step(2);
        Send($"mousemove --window {id} 225 475 mousedown 1");
        XlibQueue.HoldBackPointer(input.Poll);
        Step(2);
        Send("mouseup 1");
        input.Poll();
        Step(2);

        Assert.Equal(1, taps);
    }

    private sealed class BackKey(Action onPressed) : Component
    {
        protected override void Update()
        {
            if (Input.BackPressed)
                onPressed();
        }
    }
}
