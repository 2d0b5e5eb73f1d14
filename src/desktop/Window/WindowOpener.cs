using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Marrowfen.Desktop;

/// <summary>
/// Opens the window, or ends the process with one clear line. Raylib only logs that it failed and then crashes, and no exception
/// can pass through it, so its log is the one place to catch the failure.
/// </summary>
internal static unsafe class WindowOpener
{
    private const string NoDisplay = "Failed to initialize GLFW";

    /// <summary>The numbers are GLFW's errors for a missing API, version and pixel format.</summary>
    private static readonly string[] NoGl = ["Error: 65542", "Error: 65543", "Error: 65545", "Failed to initialize Window"];

    public static void Open(int width, int height, ConfigFlags flags)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);
        try
        {
            Raylib.SetConfigFlags(flags);
            RendererThreads.LeaveCoresToTheGame();
            Raylib.InitWindow(width, height, Device.AppName);
        }
        finally
        {
            // The library outlives this copy of our code where a process plays several games, and must not call into it once
            // the copy has been let go of.
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.SetTraceLogCallback(null);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        var warning = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (warning.Contains(NoDisplay))
            Fail("there is no display");
        else if (NoGl.Any(warning.Contains))
            Fail("the display does not offer OpenGL 3.3");
    }

    private static void Fail(string reason)
    {
        Console.Error.WriteLine($"{Device.AppName} cannot open its window: {reason}.");
        Environment.Exit(1);
    }
}
