/*
 * Runs particle effects for set times, in the UI and in the world, and checks how many particles
 * live, when play ends and which quads are drawn.
 */
namespace Marrowfen.Engine.Tests;

public sealed class ParticlesTests : RuntimeTest
{
    [Fact]
    public void A_burst_reports_its_end_once_and_plays_again_when_shown_again()
    {
        var stops = 0;
        var burst = Scene.Add(Node.Of(new Particles(new ParticleEffect { Burst = 12, Life = (0.3f, 0.5f) })));
        burst.Stopped += () => stops++;

        Run(0.25f);
        // At 0.25 seconds even the shortest life, 0.3, is not over. At the 0.55 reached next, the
        // longest, 0.5, is.
        Assert.Equal((12, true, 0), (burst.Count, burst.IsPlaying, stops));
        Run(0.3f);
        Assert.Equal((0, false, 1), (burst.Count, burst.IsPlaying, stops));

        Run(2);
        burst.SetActive(false);
        burst.SetActive(true);
        // Hiding and showing starts a new burst of 12 without reporting another end.
        Assert.Equal((12, 1), (burst.Count, stops));
    }

    [Fact]
    public void A_loop_keeps_its_rate_until_stopped_and_its_last_particles_live_on()
    {
        var snow = Scene.Add(Node.Of(new Particles(new ParticleEffect { Rate = 25, Life = 2, Loop = true })));

        Run(10);
        // A rate of 25 and a life of 2 seconds keep about 50 alive. One second after the stop the
        // older half has died, which leaves about 25.
        Assert.InRange(snow.Count, 49, 51);

        snow.Stop();
        Run(1);
        Assert.InRange(snow.Count, 24, 26);
        snow.Clear();
        Assert.False(snow.IsPlaying);
    }

    [Fact]
    public void In_the_UI_particles_are_drawn_in_order_fade_with_their_group_and_leave_nothing_behind()
    {
        var burst = RectNode.Of(new Particles(new ParticleEffect { Burst = 2, Colors = [Color.Black] }));
        var group = Ui.Group(Ui.Block(Color.White), burst, Ui.Block(Color.White));
        group.Alpha = 0.5f;
        Scene.Add(Ui.Canvas("Screen", 0, group));

        // Red tells the white blocks (1) from the black particles (0), which must be drawn between
        // the two as they stand in the group. The alpha of 0.5 comes from the group.
        Assert.Equal([(1, 0.5f), (0, 0.5f), (0, 0.5f), (1, 0.5f)], Runtime.Current.Draw().Ui.Select(quad => (quad.Color.R, quad.Color.A)));
        Run(1.1f);
        Assert.Equal(2, Runtime.Current.Draw().Ui.Count);
    }

    [Fact]
    public void In_the_world_a_particle_flies_from_where_the_camera_sees_its_emitter_and_changes_with_age()
    {
        var camera = Scene.Add(Node.Of<Camera>());
        var effect = new ParticleEffect
        {
            Burst = 1,
            Speed = 200,
            Direction = 90,
            SizeOverLife = age => 1 - age,
            ColorOverLife = age => Color.White.WithAlpha(age),
        };
        var emitter = Scene.Add(Node.Of(new Particles(effect)));
        emitter.Node.Position = camera.ScreenToWorld(new Vector2(300, 400), depth: 8);

        Run(0.5f);

        var quad = Assert.Single(Runtime.Current.Draw().Views[0].Overlay);
        // Half a second at speed 200 upwards takes the centre from (300, 400) to (300, 500). The
        // size has halved to 20 by then, so the corners lie 10 to either side.
        Assert.Equal((new Vector2(290, 490), new Vector2(310, 510)), (Vector2.Round(quad.BottomLeft), Vector2.Round(quad.TopRight)));
        Assert.Equal(0.5f, quad.Color.A, 0.01f);
    }
}
