using System.Text.RegularExpressions;

namespace SocialServices;

/// <summary>Masks the listed words in chat texts: whole words only, in any letter case.</summary>
public sealed class ProfanityFilter
{
    private const RegexOptions Matching = RegexOptions.IgnoreCase | RegexOptions.CultureInvariant;

    public char ReplaceValue = '*';

    /// <summary>Each entry is regular-expression text.</summary>
    public List<string> ProfanityWords = [];

    public static ProfanityFilter? I =>
        field ??= EditorAssets.LoadSetting<ProfanityFilter>(SocialServicesScriptable.Folder, "ProfanityFilter");

    public string Pattern => ProfanityWords.Count == 0 ? "*" : $@"\b(?:{string.Join('|', ProfanityWords)})\b";

    public List<string> GetWords(string text) =>
        ProfanityWords.Count == 0 ? [] : [.. Regex.Matches(text, Pattern, Matching).Select(match => match.Value)];

    public bool Contains(string text) => GetWords(text).Count > 0;

    public string ReplaceAll(string text) =>
        ProfanityWords.Count == 0 ? text : Regex.Replace(text, Pattern, match => new string(ReplaceValue, match.Length), Matching);

    /// <summary>The words ship with the settings, so there is nothing to fill in at run time.</summary>
    public void InitWithDefaultValues() { }
}
