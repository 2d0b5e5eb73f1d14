using System.Diagnostics;
using Marrowfen.Playtest;

namespace Marrowfen.Desktop.Tests;

/// <summary>The tests' own X display, with a mouse and a keyboard. The developer's own is left alone.</summary>
public sealed class XDesktop : IDisposable
{
    public const string Collection = "X display";

    /// <summary>How long a test waits for another process before it fails.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly VirtualDisplay? _display;

    public XDesktop()
    {
        Environment.SetEnvironmentVariable("DISPLAY", null);
        _display = VirtualDisplay.StartIfMissing();
    }

    /// <summary>Runs xdotool, which sends real X events, and answers what it printed.</summary>
    public static string Do(string command)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true })!;
        if (!tool.WaitForExit(Patience))
            tool.Kill();
        Assert.True(tool.HasExited && tool.ExitCode == 0, $"xdotool {command} failed.");
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>Waits for the game's window, gives it the keyboard and answers its id.</summary>
    public static string FindWindow()
    {
        var window = Do($"search --sync --onlyvisible --name ^{Device.AppName}$");
        Do($"windowfocus --sync {window}");
        return window;
    }

    public void Dispose() => _display?.Dispose();
}

/// <summary>The test classes that share the display.</summary>
[CollectionDefinition(XDesktop.Collection)]
public sealed class XDesktopCollection : ICollectionFixture<XDesktop>;

/// <summary>A test that needs Xvfb, and so runs on Linux only.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}

/// <summary>Cases of a test that needs Xvfb, and so run on Linux only.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}
