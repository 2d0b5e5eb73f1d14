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
