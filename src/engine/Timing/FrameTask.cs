/*
 * Runs an iterator step by step, each wait that it yields deciding when it goes on. TaskSystem
 * calls Resume for the first step and for a wait that ends with the frame, and ResumeIfDue for the
 * rest, which asks IsDue first. An exception from a step or a condition is logged and ends the
 * task.
 */
namespace Marrowfen.Engine;

/// <summary>A running per-frame task; see <see cref="Component.Run"/>.</summary>
public sealed class FrameTask
{
    private readonly Stack<IEnumerator<Wait>> _steps = new();
    private Wait _wait;
    private Deadline _deadline;
    private int _waitingSinceFrame;

    internal FrameTask(IEnumerator<Wait> steps) => _steps.Push(steps);

    public bool IsRunning { get; private set; } = true;

    internal bool AwaitsEndOfFrame => IsRunning && _wait.Kind == WaitKind.EndOfFrame;

    /// <summary>The task takes no further step. A step that is under way runs to its next wait.</summary>
    public void Stop() => IsRunning = false;

    internal void ResumeIfDue() => Proceed(onlyIfDue: true);

    internal void Resume() => Proceed(onlyIfDue: false);

    private void Proceed(bool onlyIfDue)
    {
        try
        {
            if (IsRunning && (!onlyIfDue || IsDue()))
                TakeStep();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    /// <summary>
    /// The frame test comes first, so a wait of zero seconds still takes a frame, and a condition
    /// is not asked in the frame that yielded it. EndOfFrame is never due here; TaskSystem.EndFrame
    /// resumes it.
    /// </summary>
    private bool IsDue() => Time.Frame > _waitingSinceFrame && _wait.Kind switch
    {
        WaitKind.Frame => true,
        WaitKind.GameTime or WaitKind.RealTime => _deadline.HasPassed,
        WaitKind.Condition => ((Func<bool>)_wait.Subject!)(),
        _ => false,
    };

    private void TakeStep()
    {
        while (IsRunning && _steps.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                // The steps that asked for these go on at once, without losing a frame.
                _steps.Pop();
            }
            else if (steps.Current.Kind == WaitKind.Steps)
            {
                _steps.Push((IEnumerator<Wait>)steps.Current.Subject!);
            }
            else
            {
                _wait = steps.Current;
                _deadline = Deadline.In(_wait.Duration, _wait.Kind == WaitKind.RealTime);
                _waitingSinceFrame = Time.Frame;
                return;
            }
        }

        Stop();
    }
}
