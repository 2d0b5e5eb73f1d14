using System.Runtime.InteropServices;

namespace Marrowfen.Desktop;

/// <summary>Looks up functions of Linux system libraries that the game can do without.</summary>
internal static class NativeFunction
{
    /// <summary>Its address; none on another system, or when the library or the function is missing.</summary>
    public static nint? Find(string library, string function) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad(library, out var handle)
        && NativeLibrary.TryGetExport(handle, function, out var address) ? address : null;
}
