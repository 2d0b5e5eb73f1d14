using System.Security.Cryptography;
using System.Text;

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
        var file = new KeptFile<string>(DataFolder.PathOf(IdFile), ReadId);
        if (file.Load() is { } id)
            return id;
        id = RandomNumberGenerator.GetHexString(IdLength, lowercase: true);
        file.TrySave(Encoding.UTF8.GetBytes(id));
        return id;
    }

    private static string? ReadId(byte[] contents)
    {
        var text = Encoding.UTF8.GetString(contents).Trim();
        return text.Length == IdLength && text.All(char.IsAsciiHexDigit) ? text : null;
    }
}
