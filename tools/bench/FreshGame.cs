using System.Reflection;
using System.Runtime.ExceptionServices;
using Marrowfen.Playtest;

namespace Marrowfen.Bench;

/// <summary>
/// Runs a static method in a fresh copy of the game's assemblies, so that no game played before leaves it static state. The copies
/// stay loaded until the process ends, as the test host's do: one is always loaded beside another here, the benchmark's own beside
/// its games', and letting one go beside another once crashed the process.
/// </summary>
internal static class FreshGame
{
    /// <param name="method">Takes and gives only the runtime's own types.</param>
    public static T Run<T>(Delegate method, params object?[] arguments)
    {
        try
        {
            return RunOnce<T>(method, arguments);
        }
        finally
        {
            // What the game left behind is let go of at a collection. Left to come when it will, that collection would fall in a frame
            // of the next copy and be timed with it, though a player's game never lets go of a whole game at once.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
        }
    }

    private static T RunOnce<T>(Delegate method, object?[] arguments)
    {
        using var context = new FreshContext(stays: true);
        try
        {
            return (T)context.CopyOf(method.Method).Invoke(null, arguments)!;
        }
        catch (TargetInvocationException wrapper) when (wrapper.InnerException is { } failure)
        {
            ExceptionDispatchInfo.Throw(failure);
            throw;
        }
    }
}
