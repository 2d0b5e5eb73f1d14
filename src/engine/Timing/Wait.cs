namespace Marrowfen.Engine;

/// <summary>What a per-frame task yields to say when it goes on. A wait holds no state, so one can be kept and yielded again.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0, object? subject = null) => (Kind, Duration, Subject) = (kind, seconds, subject);

    /// <summary>Until the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Until this frame has been laid out.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    /// <summary>Game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds);

    /// <summary>Asks once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs other steps as a part of this task.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, subject: steps);

    public static Wait For(FrameTask task) => Until(() => !task.IsRunning);

    /// <summary>Polls a service's task until it has ended, well or badly.</summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);
}

internal enum WaitKind
{
    Frame,
    EndOfFrame,
    GameTime,
    RealTime,
    Condition,
    Steps,
}
