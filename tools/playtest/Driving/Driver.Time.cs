using System.Runtime.CompilerServices;

namespace Marrowfen.Playtest;

public partial class Driver
{
    /// <summary>How long, in seconds, anything is waited for.</summary>
    public const float Patience = 30;

    /// <summary>Rounded up, so that sixty frames are never short of a second.</summary>
    private static readonly TimeSpan FrameTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60 + 1);

    /// <summary>Script lines that give a new launch the date, the zone and the network of this one.</summary>
    public string Surroundings => $"clock {VirtualClock.GetLocalNow():O}\nnet {(Device.IsOnline ? "on" : "off")}";

    public void Step(int frames = 1)
    {
        Start();
        for (var frame = 0; frame < frames; frame++)
        {
            ReplyQueue.FinishBackgroundWork();
            VirtualClock.Advance(FrameTime);
            RunFrame();
            ThrowIfGameThrew();
        }
    }

    public void Wait(float seconds) => Step(FramesIn(seconds));

    /// <summary>Lets time pass until the condition holds.</summary>
    public void Until(Func<bool> condition, float seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryUntil(condition, seconds))
            throw Failure($"Waited {seconds} s in vain for {what}.");
    }

    /// <summary>Lets time pass until the condition holds, or answers false when the time is up.</summary>
    public bool TryUntil(Func<bool> condition, float seconds)
    {
        Start();
        for (var framesLeft = FramesIn(seconds); !condition(); framesLeft--)
        {
            if (framesLeft == 0)
                return false;
            Step();
        }

        return true;
    }

    /// <summary>Lets time pass until a service has answered, and gives the answer or throws its failure.</summary>
    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    /// <inheritdoc cref="Await{T}"/>
    public void Await(Task task)
    {
        Until(() => task.IsCompleted, what: "the task to end");
        task.GetAwaiter().GetResult();
    }

    /// <summary>Jumps the device's and the network's time together, without running the frames between.</summary>
    public void AdvanceClock(TimeSpan by)
    {
        VirtualClock.Advance(by);
        if (_hasStarted && by > TimeSpan.Zero)
            _launch.Runtime.PassTime(by.TotalSeconds);
    }

    /// <summary>Jumps to a time, and into the time zone of its offset.</summary>
    public void SetClock(DateTimeOffset time)
    {
        AdvanceClock(time - VirtualClock.GetUtcNow());
        if (time.Offset != VirtualClock.Zone.GetUtcOffset(time))
            VirtualClock.Zone = TimeZoneInfo.CreateCustomTimeZone($"UTC{time:zzz}", time.Offset, null, null);
    }

    /// <summary>Minimises the game, stays away for a while and comes back.</summary>
    public void Background(float seconds = 1)
    {
        Start();
        _launch.Runtime.SetPaused(true);
        AdvanceClock(TimeSpan.FromSeconds(seconds));
        _launch.Runtime.SetPaused(false);
        Step();
    }

    protected virtual void RunFrame() => _launch.Runtime.Step();

    private static int FramesIn(float seconds) => (int)Math.Ceiling(Math.Round(Math.Max(seconds, 0) / Runtime.FrameSeconds, 2));
}
