using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Marrowfen.Desktop;

/// <summary>
/// Ends the process with one clear line when no window can be opened. Raylib only logs that failure and then crashes, and no
/// exception can pass through it, so its log is the one place to catch it.
/// </summary>
internal static unsafe class WindowFailure
{
    public static void Watch()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        var reason = new string(format) switch
        {
            "GLFW: Failed to initialize GLFW" => "there is no display",
            "GLFW: Failed to initialize Window" or "GLAD: Cannot load OpenGL extensions" => "the display does not offer OpenGL 3.3",
            _ => null,
        };
        if (reason is null)
            return;
        Console.Error.WriteLine($"{Device.AppName} cannot open its window: {reason}.");
        Environment.Exit(1);
    }
}
