using System.Reflection;
using System.Runtime.ExceptionServices;
using Marrowfen.Playtest;

namespace Marrowfen.Bench;

/// <summary>Runs a static method in a fresh copy of the game's assemblies, so that no game played before leaves it static state.</summary>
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
            // A copy of the game is let go of at a collection. Left to come when it will, that collection would fall in a frame of
            // the next copy and be timed with it, though a player's game never lets go of a whole copy of itself.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
        }
    }

    private static T RunOnce<T>(Delegate method, object?[] arguments)
    {
        using var context = new FreshContext();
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
