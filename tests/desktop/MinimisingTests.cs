using ConfigFlags = Raylib_cs.ConfigFlags;
using Raylib = Raylib_cs.Raylib;
using static Marrowfen.Engine.Ui;

namespace Marrowfen.Desktop.Tests;

[Collection(XDesktop.Collection)]
public sealed class MinimisingTests : RuntimeTest
{
    [WindowFact]
    public void A_minimised_window_pauses_the_game_and_draws_nothing_until_it_comes_back()
    {
        using var window = new GameWindow(270, 480);
        // As the player's window does: it keeps running so that it hears when it comes back.
        Raylib.SetWindowState(ConfigFlags.AlwaysRunWindow);
        var game = Scene.Add(Node.Of(new ChangingEveryFrame(Block(Color.White), () => window.FramesShown)));
        Scene.Add(Canvas("Screen", 0, game.Patch));
        using var done = new CancellationTokenSource(XDesktop.Patience);

        var id = XDesktop.FindWindow();
        var player = Task.Run(() =>
        {
            try
            {
                Assert.True(SpinWait.SpinUntil(() => window.FramesShown > 10, XDesktop.Patience));
                WindowManager.Minimise(id);
                Assert.True(SpinWait.SpinUntil(() => game.Heard.Count == 1, XDesktop.Patience));
                // The game's real time goes on while it waits, so this is a second in the background.
                var away = Time.RealTime;
                Assert.True(SpinWait.SpinUntil(() => Time.RealTime > away + 1, XDesktop.Patience));
                WindowManager.Restore(id);
                Assert.True(SpinWait.SpinUntil(() => game.Updates > game.Heard[^1].Updates + 10, XDesktop.Patience));
            }
            finally
            {
                done.Cancel();
            }
        });
        new MainLoop(Runtime.Current, window).Run(done.Token);
        player.Wait();

        var (paused, resumed) = (game.Heard[0], game.Heard[1]);
        Assert.Equal((true, false), (paused.Paused, resumed.Paused));
        Assert.Equal((paused.Updates, paused.FramesShown), (resumed.Updates, resumed.FramesShown));
        Assert.True(window.FramesShown > resumed.FramesShown);
    }

    /// <summary>A patch that takes a new colour every frame, so that every frame has something to draw.</summary>
    private sealed class ChangingEveryFrame(Image patch, Func<int> framesShown) : Component
    {
        public Image Patch => patch;

        public int Updates { get; private set; }

        public List<(bool Paused, int Updates, int FramesShown)> Heard { get; } = [];

        protected override void Update()
        {
            Updates++;
            patch.Color = new Color(Updates % 2, 0, 0);
        }

        protected override void OnAppPause(bool paused) => Heard.Add((paused, Updates, framesShown()));
    }
}
