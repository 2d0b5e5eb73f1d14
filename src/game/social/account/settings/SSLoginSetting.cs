using System.Text.Json.Serialization;

namespace SocialServices.Screens;

/// <summary>What a profile can be made of: the length of a name, the countries, the avatars and their frames.</summary>
public sealed class SSLoginSetting
{
    public const string AssetName = "SSLogin";
    public const string OtherCode = "OTH";
    public const string OtherName = "Other Regions";

    public int DisplayNameLimit = 50;

    /// <summary>The last entry stands in for every code that is not listed.</summary>
    public List<SSCountry> Countries = [];

    [JsonIgnore]
    public List<Sprite> Avatars = [];

    [JsonIgnore]
    public List<Template> Frames = [];

    public static bool HasSetting => EditorAssets.HasSetting(SSSetting.Folder, AssetName);

    /// <summary>Replaces the countries with the built-in table.</summary>
    public SSLoginSetting InitWithDefaultValues()
    {
        var names = ShippedText.Load<OrderedDictionary<string, string>>("countries.json");
        Countries = [.. names.Select(country => new SSCountry { Code = country.Key, Name = country.Value })];
        return this;
    }

    public bool IsContainsCode(string? code) => ByCode(code) is not null;

    public bool IsContainsName(string? name) => ByName(name) is not null;

    public string GetNameByCode(string? code) => ByCode(code)?.Name ?? OtherName;

    public string GetCodeByName(string? name) => ByName(name)?.Code ?? OtherCode;

    public Sprite? GetFlagSpriteByCode(string? code) => (ByCode(code) ?? Countries[^1]).Flag;

    public Sprite? GetFlagSpriteByName(string? name) => (ByName(name) ?? Countries[^1]).Flag;

    private SSCountry? ByCode(string? code) => Countries.Find(country => country.Code == code);

    private SSCountry? ByName(string? name) => Countries.Find(country => country.Name == name);
}

/// <summary>A country that a player can choose.</summary>
public sealed class SSCountry
{
    public string Code = "";
    public string Name = "";

    [JsonIgnore]
    public Sprite? Flag;
}
