/*
 * Load turns the embedded sample-teams.json into teams, players without a team and chat lines,
 * parsing each player from one line of text. Ids are computed from names and from positions in the
 * file, so editing it changes them.
 */
using System.Globalization;

namespace Marrowfen.Backend;

/// <summary>A made-up player.</summary>
internal sealed record SampleRival(string Name, int Level, string Country)
{
    /// <summary>
    /// "Ada Lee" gives "sample-ada-lee", so two names that differ only in case would share a uid.
    /// </summary>
    public string Uid => $"sample-{Name.Replace(' ', '-').ToLowerInvariant()}";

    /// <summary>Reads "Name level" or "Name level COUNTRY".</summary>
    public static SampleRival Parse(string line, string usualCountry)
    {
        var words = line.Split(' ');
        // The last word that starts with a digit is the level, so a name may hold numbers: "Unit 7
        // 14 FR" is "Unit 7", level 14, FR. A line without a level throws.
        var level = Array.FindLastIndex(words, word => char.IsAsciiDigit(word[0]));
        var country = words.ElementAtOrDefault(level + 1) ?? usualCountry;
        return new(string.Join(' ', words[..level]), int.Parse(words[level], CultureInfo.InvariantCulture), country);
    }
}

/// <summary>A made-up team; its first member is its admin.</summary>
internal sealed record SampleTeam(int Number, string Name, string Description, string Country, long LevelRequire, List<SampleRival> Members)
{
    public string Id => $"sample-team-{Number}";

    public string BadgeId => Number.ToString(CultureInfo.InvariantCulture);
}

/// <summary>Who is in the sample data, as sample-teams.json lists them.</summary>
internal sealed record SampleCast(List<SampleTeam> Teams, List<SampleRival> WithoutTeam, List<string> Chat)
{
    public IEnumerable<SampleRival> Rivals => Teams.SelectMany(team => team.Members).Concat(WithoutTeam);

    public static SampleCast Load()
    {
        var file = ValueJson.ReadMap(EmbeddedData.Read("sample-teams.json"));
        var withoutTeam = file.Items<string>("withoutTeam").ConvertAll(line => SampleRival.Parse(line, usualCountry: ""));
        return new([.. file.Items<Map>("teams").Select(ReadTeam)], withoutTeam, file.Items<string>("chat"));
    }

    /// <summary>
    /// Members compare by value (name, level and country); null means no team.
    /// </summary>
    public SampleTeam? TeamOf(SampleRival rival) => Teams.Find(team => team.Members.Contains(rival));

    /// <summary>
    /// The number is the team's zero-based place in the file.
    /// </summary>
    private static SampleTeam ReadTeam(Map team, int number)
    {
        var members = team.Items<string>("members").ConvertAll(line => SampleRival.Parse(line, team.Text("country")));
        return new(number, team.Text("name"), team.Text("description"), team.Text("country"), team.Integer("levelRequire"), members);
    }
}
