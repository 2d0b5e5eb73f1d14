namespace Marrowfen.Engine;

/// <summary>Brings the answer of an outside service into the frame.</summary>
public static class ServiceTasks
{
    /// <summary>Calls <paramref name="then"/> on the main thread once the task has ended, well or badly; never inside this call.</summary>
    public static void OnMainThread<TTask>(this TTask task, Action<TTask> then) where TTask : Task =>
        Runtime.System<TaskSystem>().Await(task, () => then(task));
}
