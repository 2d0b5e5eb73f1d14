/*
 * Checks the values, order and lifetime of tweens and sequences by running them for set times and
 * reading the node they move. One node is shared by most tests: X reads its local position, and
 * _story collects what the callbacks report, in order. Expected values in the middle of a tween
 * are compared within Close, while ends are compared exactly, since a tween has to finish right on
 * its goal.
 */
namespace Marrowfen.Engine.Tests;

public sealed class TweenTests : RuntimeTest
{
    private const float Close = 1e-3f;

    private readonly Node _node = new();
    private readonly List<string> _story = [];

    public TweenTests() => Scene.Add(_node);

    private float X => _node.LocalPosition.X;

    /// <summary>
    /// Each number is the ease at a quarter of the time: InQuad gives 0.25 squared, 0.0625, and
    /// InOutQuad twice that. InBack is below zero because it first moves away from the goal.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f)]
    [InlineData(Ease.InQuad, 0.0625f)]
    [InlineData(Ease.InOutQuad, 0.125f)]
    [InlineData(Ease.OutSine, 0.3827f)]
    [InlineData(Ease.InOutSine, 0.1464f)]
    [InlineData(Ease.OutCirc, 0.6614f)]
    [InlineData(Ease.InBack, -0.0641f)]
    [InlineData(Ease.OutBack, 0.8174f)]
    public void An_ease_shapes_the_way_and_ends_exactly_on_the_goal(Ease ease, float afterAQuarter)
    {
        var tween = _node.MoveLocalXTo(1, 1).Ease(ease);
        Run(0.25f);
        Assert.Equal(afterAQuarter, X, Close);
        Run(0.75f);
        Assert.Equal((1, false), (X, tween.IsActive));
    }

    [Fact]
    public void The_start_is_read_after_the_delay_but_a_given_start_shows_at_once()
    {
        _node.MoveLocalXTo(10, 1).Relative().Delay(1).OnStart(() => _story.Add("start")).Then(() => _story.Add("end"));
        _node.ScaleTo(1, 1).From(0.5f).Delay(1);
        // A start given with From shows before any frame runs, even though the tween itself waits
        // a second.
        Assert.Equal(new Vector3(0.5f), _node.LocalScale);

        Run(0.5f);
        // Moved during the delay, so the relative tween must start from 100. Half a second into it
        // the default ease has covered three quarters of the 10, giving 107.5, and Y keeps its 7.
        _node.LocalPosition = new Vector3(100, 7, 0);
        Assert.Empty(_story);
        Run(1);
        Assert.Equal(107.5f, X, Close);
        Run(1);
        Assert.Equal(new Vector3(110, 7, 0), _node.LocalPosition);
        Assert.Equal(["start", "end"], _story);
    }

    /// <summary>
    /// A quarter into the second round, Restart is at 0.25 again, YoYo is on its way back at 0.75,
    /// and Incremental adds to the first round for 1.25.
    /// </summary>
    [Theory]
    [InlineData(Loop.Restart, 0.25f, 1)]
    [InlineData(Loop.YoYo, 0.75f, 0)]
    [InlineData(Loop.Incremental, 1.25f, 2)]
    public void Loops(Loop mode, float inSecondRound, float atEnd)
    {
        _node.MoveLocalXTo(1, 1).Ease(Ease.Linear).Loop(2, mode);
        Run(1.25f);
        Assert.Equal(inSecondRound, X, Close);
        Run(5);
        Assert.Equal(atEnd, X);
    }

    [Fact]
    public void With_the_game_stopped_only_real_time_and_zero_length_tweens_end()
    {
        Time.Scale = 0;
        Tween.After(0.1f, () => _story.Add("game"));
        Tween.After(0.1f, () => _story.Add("real")).RealTime();
        _node.MoveLocalXTo(3, 0).Then(() => _story.Add("empty"));
        Run(1);
        // The tween of zero length ends first, although it was made last, and the one on game time
        // never calls.
        Assert.Equal(["empty", "real"], _story);
        Assert.Equal(3, X);
    }

    [Fact]
    public void Groups_are_paused_resumed_completed_and_killed_by_id_and_by_target()
    {
        var source = _node.Add<AudioSource>();
        _node.MoveLocalXTo(1, 1).Ease(Ease.Linear).Id("bar").Then(() => _story.Add("moved"));
        source.ScaleTo(2, 1).Then(() => _story.Add("scaled"));

        // Joined at run time, so this is a different string object and the id has to match by its
        // text.
        Tween.Pause(string.Concat("b", "ar"));
        // The audio source sits on the same node, yet only the tweens started through the source
        // end; the node's own move is left paused.
        source.KillTweens();
        Run(2);
        Assert.Equal((0, Vector3.One, true), (X, _node.LocalScale, Tween.Exists("bar")));

        Tween.Resume("bar");
        Run(0.5f);
        Assert.Equal(0.5f, X, Close);
        // Completing jumps to the goal and runs the end callback, which killing did not do for the
        // scale.
        _node.CompleteTweens();
        Assert.Equal((1, false), (X, Tween.Exists("bar")));
        Assert.Equal(["moved"], _story);
    }

    [Fact]
    public void A_destroyed_target_ends_its_tweens_quietly()
    {
        // Three ties to the node: a tween of it, a timer owned by it, and an endless sequence
        // holding a tween of it.
        Tween[] tweens =
        [
            _node.MoveLocalXTo(1, 1).Then(() => _story.Add("moved")),
            Tween.After(1, () => _story.Add("called")).OwnedBy(_node),
            Tween.Sequence().Append(_node.ScaleTo(2, 1)).Loop(Tween.Forever),
        ];
        Step();
        _node.Destroy();
        Run(2);
        Assert.Empty(_story);
        Assert.All(tweens, tween => Assert.False(tween.IsActive));
    }

    [Fact]
    public void A_tween_that_throws_is_logged_once_and_the_others_go_on()
    {
        Tween.Value(0, 1, 1, _ => throw new InvalidOperationException());
        _node.MoveLocalXTo(1, 1);
        Run(1);
        Assert.Equal(1, X);
        // RemoveAll counts the exceptions and clears them, which the base class needs to let the
        // test pass.
        Assert.Equal(1, Logged.RemoveAll(entry => entry.Level == LogLevel.Exception));
    }

    [Fact]
    public void A_turn_takes_the_shortest_way()
    {
        _node.RotateLocalTo(new Vector3(0, 0, 350), 1).Ease(Ease.Linear);
        Run(0.5f);
        // The short way to 350 is 10 backwards, so halfway is -5. The remainder accepts it written
        // as 355 as well.
        Assert.Equal(0, MathF.IEEERemainder(_node.LocalEulerAngles.Z + 5, 360), 0.01f);
    }

    [Fact]
    public void A_punch_swings_both_ways_and_comes_to_rest_where_it_began()
    {
        _node.LocalScale = new Vector3(2);
        List<float> scales = [];
        _node.PunchScale(0.5f, 1, vibrato: 4, elasticity: 0.5f).OnUpdate(() => scales.Add(_node.LocalScale.X));
        Run(1);
        Assert.Equal(2.5f, scales.Max(), Close);
        // The swing back goes 0.1875 below the scale of 2, less than the 0.5 of the first swing
        // out.
        Assert.Equal(1.8125f, scales.Min(), Close);
        Assert.Equal(new Vector3(2), _node.LocalScale);
    }

    [Fact]
    public void Paths_pass_through_their_points_at_an_even_speed()
    {
        var other = Scene.Add(new Node());
        _node.MoveAlong([new(1, 0, 0), new(10, 0, 0)], 1).Ease(Ease.Linear);
        other.MoveAlongBezier(new(0, 4, 0), new(6, 4, 0), new(6, 0, 0), 1).Ease(Ease.Linear);
        Run(0.5f);
        // Half the time covers half the length, about 5. Sharing time equally between the points
        // would give 1, the first point.
        Assert.Equal(5, X, 0.2f);
        Assert.Equal(0, Vector3.Distance(new(3, 3, 0), other.Position), 0.01f);
        Run(0.5f);
        Assert.Equal((new Vector3(10, 0, 0), new Vector3(6, 0, 0)), (_node.Position, other.Position));
    }

    [Fact]
    public void A_curve_meets_its_keys_and_does_not_swing_past_a_peak()
    {
        var curve = new Curve((0, 0), (0.6f, 1.2f), (1, 1));
        // Runs from -0.1 to 1.1, beyond the keys at both ends, where the curve must hold its first
        // and last values. A maximum of exactly 1.2 rules out any swing above the middle key.
        var values = Enumerable.Range(-10, 121).Select(step => curve.Evaluate(step / 100f)).ToList();
        Assert.Equal((0, 1, 1.2f), (values[0], values[^1], values.Max()));
        Assert.Equal(0.5f, new Curve((0, 0), (1, 2)).Evaluate(0.25f), Close);
    }

    [Fact]
    public void A_sequence_plays_its_steps_in_the_order_of_their_times_even_within_one_long_frame()
    {
        var sequence = Tween.Sequence()
            .Append(_node.MoveLocalXTo(1, 1))
            .Join(_node.ScaleTo(2, 2))
            .Interval(1)
            .Call(() => _story.Add($"call at {X}"))
            .Append(_node.MoveLocalXTo(5, 1).Relative())
            .Insert(0.5f, () => _story.Add("inserted"))
            .Then(() => _story.Add($"end at {X}"));
        // The move takes 1 and the scale joined to it 2, the interval ends at 3, and the last move
        // ends at 4.
        Assert.Equal(4, sequence.Duration);

        // One frame of ten seconds covers the whole sequence. The relative move still has to read
        // its start after the first one is done, from 1 to 6.
        Runtime.Current.Step(10);
        Assert.Equal(["inserted", "call at 1", "end at 6"], _story);
    }

    /// <summary>
    /// The call sits at the end of the round. Three rounds make three calls with Restart but two
    /// with YoYo, and both end at 1.
    /// </summary>
    [Theory]
    [InlineData(Loop.Restart, 0.25f, 3)]
    [InlineData(Loop.YoYo, 0.75f, 2)]
    public void A_looping_sequence_winds_its_steps_back_and_repeats_its_calls(Loop mode, float inSecondRound, int calls)
    {
        Tween.Sequence().Append(_node.MoveLocalXTo(1, 1).Ease(Ease.Linear)).Call(() => _story.Add("call")).Loop(3, mode);
        Run(1.25f);
        Assert.Equal(inSecondRound, X, Close);
        Run(2);
        Assert.Equal((1, calls), (X, _story.Count));
    }

    [Fact]
    public void A_sequence_killed_by_its_own_call_goes_no_further()
    {
        var sequence = Tween.Sequence();
        // The kill comes first, so the move of zero length due at the same moment must not run,
        // nor the end callback.
        sequence.Call(sequence.Kill).Append(_node.MoveLocalXTo(1, 0)).Then(() => _story.Add("end"));
        Step(2);
        Assert.Equal((0, 0), (X, _story.Count));
    }

    [Fact]
    public void Running_tweens_allocate_nothing()
    {
        _node.ScaleTo(2, 0.1f).Ease(Ease.OutBack).Loop(Tween.Forever, Loop.YoYo);
        Tween.Sequence().Append(_node.PunchRotation(Vector3.UnitZ, 0.1f)).Loop(Tween.Forever);
        // The first second takes up allocations that happen only once, so the counter compares
        // steady running alone.
        Run(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(1);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
