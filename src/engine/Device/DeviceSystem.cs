using System.Security.Cryptography;

namespace Marrowfen.Engine;

/// <summary>The state behind <see cref="Device"/> and <see cref="Haptics"/>.</summary>
internal sealed class DeviceSystem : EngineSystem
{
    private const string IdFile = "device-id";
    private const int IdLength = 32;

    public IDeviceHost Host { get; set; } = new RecordingHost();

    public DeviceProfile Profile { get; set; } = new();

    public bool IsOnline { get; set; } = true;

    public List<Haptic> RecentHaptics { get; } = [];

    public string Id => field ??= LoadOrMakeId();

    // The id is the key of the save files and of the guest account, so it is kept twice and either copy restores the other.
    private static string LoadOrMakeId()
    {
        string[] copies = [DataFolder.PathOf(IdFile), DataFolder.PathOf(IdFile + ".bak")];
        var id = copies.Select(ReadId).FirstOrDefault(text => text is not null)
            ?? RandomNumberGenerator.GetHexString(IdLength, lowercase: true);
        foreach (var path in copies.Where(path => ReadId(path) is null))
        {
            if (!File.Exists(path) || AtomicFile.TrySetAside(path))
                AtomicFile.TryWrite(path, id);
        }

        return id;
    }

    private static string? ReadId(string path)
    {
        try
        {
            var text = File.Exists(path) ? File.ReadAllText(path).Trim() : "";
            return text.Length == IdLength && text.All(char.IsAsciiHexDigit) ? text : null;
        }
        catch (Exception exception) when (AtomicFile.IsDiskFault(exception))
        {
            return null;
        }
    }
}
