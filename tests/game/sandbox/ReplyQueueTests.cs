/*
 * Tests the queue through which simulated services answer: Post runs a callback later, Answer and
 * AnswerFromBackground return a task. Wait, Step and Await move the game on until the answers
 * come. The queue under test reports a lost connection as the TimeoutException that its
 * constructor argument makes.
 */
namespace Marrowfen.Game.Tests;

public sealed class ReplyQueueTests : EngineTest
{
    private readonly ReplyQueue _replies;
    private readonly List<string> _answers = [];

    public ReplyQueueTests() => _replies = new ReplyQueue(() => new TimeoutException());

    [Fact]
    public void Answers_come_after_the_call_and_a_quick_one_waits_for_a_slow_one_before_it()
    {
        _replies.Delay = 1;
        _replies.Post(() => _answers.Add("slow"));
        // The delay is taken by each post as it is made: this one is due at once, yet must not
        // overtake the slow one.
        _replies.Delay = 0;
        _replies.Post(() => _answers.Add("quick"));
        new ReplyQueue().Post(() => _answers.Add("other service"));
        Assert.Empty(_answers);

        Wait(0.9f);
        Assert.Equal(["other service"], _answers);
        Wait(0.2f);
        Assert.Equal(["other service", "slow", "quick"], _answers);
    }

    [Fact]
    public void A_silent_service_answers_late_and_can_do_so_on_another_thread()
    {
        (_replies.IsSilent, _replies.OnOtherThread) = (true, true);
        var thread = _replies.Answer(() => Environment.CurrentManagedThreadId);
        Wait(60);
        Assert.False(thread.IsCompleted);
        _replies.IsSilent = false;
        Assert.NotEqual(Environment.CurrentManagedThreadId, Await(thread));
    }

    [Fact]
    public void A_request_fails_when_the_device_is_offline_at_either_end_of_it()
    {
        var cutOff = _replies.Answer(() => 1);
        Device.IsOnline = false;
        Assert.Throws<TimeoutException>(() => Await(cutOff));

        // Sent while offline, so coming back online before the answer does not save it, and the
        // work must not start.
        var neverSent = _replies.AnswerFromBackground<int>(() => throw new InvalidOperationException("The work was started."));
        Device.IsOnline = true;
        Assert.False(neverSent.IsCompleted);
        Assert.Throws<TimeoutException>(() => Await(neverSent));
    }

    [Fact]
    public void Background_work_runs_in_order_and_always_answers_in_the_next_frame()
    {
        var next = 0;
        var tasks = Enumerable.Range(0, 50).Select(_ => _replies.AnswerFromBackground(async () =>
        {
            await Task.Yield();
            // next has no lock and the Yield leaves room for overlap; results from 0 to 49 in
            // order need each job to finish before the next begins.
            return next++;
        })).ToList();

        Step();
        Assert.All(tasks, task => Assert.True(task.IsCompleted));
        Assert.Equal(Enumerable.Range(0, 50), tasks.Select(Await));
    }
}
