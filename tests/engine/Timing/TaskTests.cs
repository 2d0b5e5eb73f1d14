/*
 * Checks when tasks, delayed calls and service answers run, by noting the frame number each time
 * one does. Waiting turns a list of waits into a task, Note adds the current frame to _frames, and
 * the tests compare that list with the frames they expect. A second is 60 frames here, so 0.2
 * seconds take 12. The Owner is in the scene from the start, because tasks and calls belong to a
 * component.
 */
namespace Marrowfen.Engine.Tests;

public sealed class TaskTests : RuntimeTest
{
    private readonly Owner _owner = Node.Of<Owner>();
    private readonly List<int> _frames = [];

    public TaskTests() => Scene.Add(_owner);

    [Fact]
    public void A_task_takes_its_first_step_at_once_and_each_wait_lasts_as_long_as_it_says()
    {
        // Traced by frame: 0 at once, 1 after a frame, 13 after 12 more, 13 again at that frame's
        // end, then 20. The inner task notes 20 and 21, and the outer one goes on in 21.
        _owner.Run(Waiting(Wait.Frame, Wait.Seconds(0.2f), Wait.EndOfFrame, Wait.Until(() => Time.Frame == 20), Wait.For(Waiting(Wait.Frame))));
        Assert.Equal([0], _frames);

        Run(1);
        Assert.Equal([0, 1, 13, 13, 20, 20, 21, 21], _frames);
    }

    [Fact]
    public void With_time_stopped_only_real_time_waits_go_on()
    {
        Time.Scale = 0;
        var game = _owner.Run(Waiting(Wait.Seconds(0.1f)));
        var real = _owner.Run(Waiting(Wait.RealSeconds(0.1f)));
        var gameCall = _owner.After(0.1f, Note);
        var realCall = _owner.AfterRealTime(0.1f, Note);
        Run(1);

        Assert.Equal((true, false, true, false), (game.IsRunning, real.IsRunning, gameCall.IsPending, realCall.IsPending));
        Assert.Equal(0, _owner.FixedSteps);

        Time.Scale = 1;
        // Slightly over a second, so that the fiftieth fixed step of 0.02 seconds is surely
        // complete.
        Run(1.01f);
        Assert.Equal(50, _owner.FixedSteps);
    }

    [Fact]
    public void Hiding_the_owner_ends_its_tasks_but_only_destroying_it_ends_its_calls()
    {
        var task = _owner.Run(Waiting(Wait.Seconds(0.1f)));
        _owner.Every(0.5f, Note, firstAfter: 0.25f);
        _owner.SetActive(false);
        Run(1);
        _owner.Node.Destroy();
        Run(1);

        Assert.False(task.IsRunning);
        // The 0 is the task's first step. The call runs at 0.25 and 0.75 seconds, frames 15 and
        // 45, although its owner is hidden, and the next, due at 1.25, is stopped by the
        // destruction.
        Assert.Equal([0, 15, 45], _frames);
    }

    [Fact]
    public void Calls_are_found_and_cancelled_by_their_method()
    {
        _owner.After(1, Note);
        var other = _owner.After(1, _frames.Clear);
        Assert.True(_owner.IsScheduled(Note));

        // Naming the method again makes a new delegate, so calls are matched by target and method,
        // not by reference.
        _owner.CancelCalls(Note);
        Assert.Equal((false, true), (_owner.IsScheduled(Note), other.IsPending));
    }

    [Fact]
    public void A_service_answer_arrives_in_a_later_frame_even_when_it_is_ready()
    {
        var slow = new TaskCompletionSource();
        slow.Task.OnMainThread(_ => Note());
        Task.CompletedTask.OnMainThread(_ => Note());
        Assert.Empty(_frames);

        Step(3);
        slow.SetCanceled();
        Step(3);
        // The finished task answers in frame 1, not inside the call. The other is cancelled in
        // frame 3 and answers in 4, so a cancelled task gets an answer too.
        Assert.Equal([1, 4], _frames);
    }

    private void Note() => _frames.Add(Time.Frame);

    /// <summary>
    /// Notes once before the first wait and once after each, so n waits leave n + 1 entries.
    /// </summary>
    private IEnumerator<Wait> Waiting(params Wait[] waits)
    {
        Note();
        foreach (var wait in waits)
        {
            yield return wait;
            Note();
        }
    }

    private sealed class Owner : Component
    {
        public int FixedSteps { get; private set; }

        protected override void FixedUpdate() => FixedSteps++;
    }
}
