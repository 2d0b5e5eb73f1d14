namespace PVKGameEvent;

/// <summary>The flag of each country code; an asset of the framework's settings folder.</summary>
public sealed class GESocial_CountriesConfig(params GECountry[] countries)
{
    private static GESocial_CountriesConfig? _instance;

    public GECountry[] Countries { get; } = countries;

    /// <summary>A failed load is not remembered: the next read tries again.</summary>
    public static GESocial_CountriesConfig? Instance
    {
        get
        {
            _instance ??= GameEventManager.I?.GameEventElement?.LoadConfig<GESocial_CountriesConfig>();
            if (_instance == null)
            {
                Log.Error("GESocial_CountriesConfig File not found! Let's create a new one with the name GESocial_CountriesConfig. "
                    + "GameEventsInstaller -> AddAssets -> GESocial_CountriesConfig");
            }

            return _instance;
        }
    }

    /// <summary>A code without a row of its own gets the last row's flag.</summary>
    public static Sprite? GetFlagSprite(string countryCode)
    {
        var countries = Instance?.Countries ?? [];
        return (countries.FirstOrDefault(country => country.Code == countryCode) ?? countries.LastOrDefault())?.Flag;
    }
}
