using System.Runtime.ExceptionServices;

namespace Marrowfen.Backend;

/// <summary>A write that waits for the writer's turn, and then what the turn made of it.</summary>
internal sealed class PendingWrite(Func<Map> work)
{
    private readonly TaskCompletionSource answered = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Map? answer;
    private ExceptionDispatchInfo? refusal;

    /// <summary>Done once the write is answered.</summary>
    public Task Answered => answered.Task;

    /// <summary>The documents it changed, old and new versions, to be announced once they are on the disk.</summary>
    public List<(string Collection, Map Fields)> Changes { get; private set; } = [];

    public Func<Map> Work => work;

    public void Wrote(Map answer, List<(string Collection, Map Fields)> changes) => (this.answer, Changes) = (answer, changes);

    /// <summary>Refuses it; what it changed is undone, and nobody is told of it.</summary>
    public void Fail(Exception error) => (refusal, answer, Changes) = (ExceptionDispatchInfo.Capture(error), null, []);

    /// <summary>Once it was written, or refused, and the disk holds what it wrote.</summary>
    public void Answer() => answered.TrySetResult();

    /// <summary>What it answers, once <see cref="Answered"/>; throws its refusal.</summary>
    public Map Outcome()
    {
        refusal?.Throw();
        return answer!;
    }
}
