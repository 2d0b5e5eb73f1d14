using Marrowfen.Playtest;
using static Marrowfen.Engine.Ui;

namespace Marrowfen.Desktop.Tests;

[Collection(XDesktop.Collection)]
public sealed class MainLoopTests : RuntimeTest
{
    [WindowFact]
    public void Steps_that_each_take_longer_than_a_frame_come_one_a_frame_and_the_game_slows_down_instead()
    {
        using var window = new GameWindow(270, 480);
        using var done = new CancellationTokenSource();
        var clock = new VirtualClock(DateTimeOffset.UnixEpoch);
        var slow = Scene.Add(Node.Of(new SlowStep(Block(Color.White), () => window.FramesShown, clock, done))).Node.Get<SlowStep>()!;
        Scene.Add(Canvas("Screen", 0, slow.Patch));

        new MainLoop(Runtime.Current, window, clock, clock.Advance).Run(done.Token);

        // A frame is shown after the step that follows its drawing, so the second step, like the first, comes before any is shown.
        // From there on, two steps that see the same count are steps of one frame.
        var seen = slow.FramesShownAtEachStep[1..];
        Assert.Equal(seen.Count, seen.Distinct().Count());
    }

    /// <summary>Twelve steps of more than twice a frame's time on the loop's clock, each changing what the frame shows.</summary>
    private sealed class SlowStep(Image patch, Func<int> framesShown, VirtualClock clock, CancellationTokenSource done) : Component
    {
        private static readonly TimeSpan Length = TimeSpan.FromSeconds(2.5 * Runtime.FrameSeconds);

        public Image Patch => patch;

        public List<int> FramesShownAtEachStep { get; } = [];

        protected override void Update()
        {
            FramesShownAtEachStep.Add(framesShown());
            patch.Color = new Color(FramesShownAtEachStep.Count % 2, 0, 0);
            clock.Advance(Length);
            if (FramesShownAtEachStep.Count == 12)
                done.Cancel();
        }
    }
}
