using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Marrowfen.Playtest;

/// <summary>An X server of our own (Xvfb) on whichever display number is free.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private const string Variable = "DISPLAY";

    private readonly Process _server;

    public VirtualDisplay()
    {
        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 2560x2560x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            _server = Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            throw new PlaytestException("There is no display, and Xvfb is not installed.");
        }

        _server.BeginErrorReadLine();
        // The server prints its display number when it is ready for clients.
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new PlaytestException("Xvfb did not start."));
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Gives this process a display if it needs one and has none.</summary>
    public static VirtualDisplay? StartIfMissing()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
            return null;
        var display = new VirtualDisplay();
        // .NET keeps a copy of the environment; the native window library reads the real one.
        Environment.SetEnvironmentVariable(Variable, display.Name);
        SetNativeVariable(Variable, display.Name, overwrite: 1);
        return display;
    }

    public void Dispose()
    {
        // Asked to end and not killed, the server removes its socket and lock file.
        const int Terminate = 15;
        SendSignal(_server.Id, Terminate);
        _server.WaitForExit();
        _server.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int processId, int signal);
}
