/*
 * Forwards clipboard and minimise calls to Raylib and links to the system's shell, around an audio
 * output supplied by its creator.
 */
using System.ComponentModel;
using System.Diagnostics;
using Raylib_cs;

namespace Marrowfen.Desktop;

/// <summary>The desktop's clipboard, browser and loudspeaker, for a game whose window is open.</summary>
internal sealed class WindowHost(IAudioOutput audio) : IDeviceHost
{
    public string Clipboard
    {
        // A null from Raylib reads as empty text.
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    public IAudioOutput Audio => audio;

    public void Open(Uri link)
    {
        try
        {
            // The shell picks the program for the link's scheme; Start may return null, and
            // disposing frees only our handle, leaving that program running.
            Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"Nothing on this machine opens {link.Scheme} links: {exception.Message}");
        }
    }

    public void MoveToBackground() => Raylib.MinimizeWindow();
}
