using System.Globalization;
using System.Runtime.InteropServices;

namespace Marrowfen.Engine;

/// <summary>What the device says about itself. The defaults are the same on every machine, which is what tests want.</summary>
public sealed record DeviceProfile
{
    /// <summary>The English name of the system's language.</summary>
    public string Language { get; init; } = "English";

    /// <summary>A two-letter country code in capitals, or empty when the system names none.</summary>
    public string Region { get; init; } = "US";

    public string Model { get; init; } = "Desktop";

    public string OperatingSystem { get; init; } = "Headless";

    public static DeviceProfile OfThisMachine()
    {
        var profile = new DeviceProfile
        {
            Region = CultureInfo.CurrentCulture.Name.Split('-').Skip(1).FirstOrDefault(part => part.Length == 2) ?? "",
            Model = $"Desktop {RuntimeInformation.OSArchitecture}",
            OperatingSystem = RuntimeInformation.OSDescription,
        };
        var culture = CultureInfo.CurrentUICulture;
        return culture.Name == "" ? profile : profile with { Language = culture.EnglishName.Split(" (")[0] };
    }
}
