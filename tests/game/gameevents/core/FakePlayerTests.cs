/*
 * Checks the made-up players and country flags of the social part, then the name table behind
 * them. FakePlayerTests goes through the calls that hand out players and sprites, while
 * FakeNameTableTests reads the FakeNames array directly and pins its size, order and odd entries,
 * so that a lost, moved or retyped name shows up.
 */
using PVKGameEvent;

namespace Marrowfen.Game.Tests.GameEvents;

public sealed class FakePlayerTests : FrameworkTest
{
    [Fact]
    public void Asking_for_too_many_players_gives_every_name_once_in_its_stored_form()
    {
        var names = new List<string>();
        // The request for 9999 is cut to the 4945 names there are. The list is read right after
        // the call, so the callback must have run before it returns.
        GameEventSocialManager.GetAroundUsers("", 9999, players => names.AddRange(players.Select(player => (string)player["displayName"])));

        Assert.Equal(4945, names.Count);
        Assert.Equal(4945, names.DistinctBy(name => name.Trim().ToLowerInvariant()).Count());
        // Two names miss the pattern: "TEirtza " has a second capital and "Zuzana" lacks the
        // closing space.
        Assert.Equal(["TEirtza ", "Zuzana"], names.Where(name => !IsWellFormed(name)).Order(StringComparer.Ordinal));
        Assert.Empty(GESocial_Adapter.GetFakeUsers(-1));
    }

    [Fact]
    public void Every_country_has_its_own_flag_and_any_other_code_the_last_rows()
    {
        // Asked before Install, when no country list is loaded: the answer is null and not an
        // exception.
        Assert.Null(GESocial_CountriesConfig.GetFlagSprite("US"));
        Install();

        var codes = GESocial_CountriesConfig.Instance!.Countries.Select(country => country.Code).ToList();
        Assert.Equal(180, codes.Select(GameEventSocialManager.GetFlagSprite).Distinct().Count());
        Assert.Equal("OTH", codes[^1]);
        // A code in lower case finds no row of its own and gets the flag of the last one, OTH.
        Assert.Same(GameEventSocialManager.GetFlagSprite("OTH"), GameEventSocialManager.GetFlagSprite("us"));
    }

    private static bool IsWellFormed(string name) => System.Text.RegularExpressions.Regex.IsMatch(name, "^[A-Z][a-z]+([- ][A-Z][a-z]+)? $");
}

public sealed class FakeNameTableTests
{
    private static string[] Names => GESocial_Adapter.FakeNames;

    /// <summary>
    /// Neighbours are listed together to catch a swap. A space sorts before a hyphen and a hyphen
    /// before letters, hence "Jo ", "Jo Ann ", "Jo-Ann ", "Joan ".
    /// </summary>
    [Theory]
    [InlineData(0, "Aaren ")]
    [InlineData(1, "Aarika ")]
    [InlineData(2, "Abagael ")]
    [InlineData(286, "Ann ")]
    [InlineData(287, "Ann-Marie ")]
    [InlineData(288, "Anna ")]
    [InlineData(2443, "Jo ")]
    [InlineData(2444, "Jo Ann ")]
    [InlineData(2445, "Jo-Ann ")]
    [InlineData(2446, "Jo-Anne ")]
    [InlineData(2447, "Joan ")]
    [InlineData(4581, "Teena ")]
    [InlineData(4582, "TEirtza ")]
    [InlineData(4583, "Teodora ")]
    [InlineData(4941, "Zsa Zsa ")]
    [InlineData(4942, "Zsazsa ")]
    [InlineData(4943, "Zulema ")]
    [InlineData(4944, "Zuzana")]
    public void A_landmark_name_stands_at_its_place(int index, string name) => Assert.Equal(name, Names[index]);

    [Fact]
    public void The_table_has_its_size_and_its_names_by_letter_and_length()
    {
        Assert.Same(Names, GESocial_Adapter.FakeNames);
        // The sum of 35147 counts the closing spaces too; the lengths further down are taken
        // without them.
        Assert.Equal((4945, 35147), (Names.Length, Names.Sum(name => name.Length)));
        Assert.Equal(
            "A463 B257 C462 D314 E248 F135 G209 H120 I73 J289 K268 L333 M471 N152 O63 P118 Q8 R243 S294 T192 U15 V104 W57 X5 Y21 Z31",
            string.Join(' ', Names.CountBy(name => name[0]).Select(letter => $"{letter.Key}{letter.Value}")));

        var lengths = Names.Select(name => name.TrimEnd().Length).ToArray();
        Assert.Equal((2, 15), (lengths.Min(), lengths.Max()));
        Assert.Equal((1207, 1241), (lengths.Count(length => length == 5), lengths.Count(length => length == 6)));
        Assert.Equal(["Ag ", "De ", "Di ", "Em ", "Jo ", "Ki ", "Lu ", "Vi "], Names.Where((_, at) => lengths[at] == 2));
        Assert.Equal(["Helen-Elizabeth ", "Sheila-Kathryn "], Names.Where((_, at) => lengths[at] > 13));
        Assert.Equal(19, Names.Count(name => name.Contains('-')));
        Assert.Equal(["Dee Dee ", "Jo Ann ", "La Verne ", "Miof Mela ", "Zsa Zsa "], Names.Where(name => name.TrimEnd().Contains(' ')));
    }

    [Fact]
    public void Each_name_comes_after_the_one_before_once_case_is_set_aside()
    {
        var pairs = Names.Zip(Names.Skip(1)).ToList();
        // Strictly less also rules out two names that differ only in case.
        Assert.All(pairs, pair => Assert.True(string.CompareOrdinal(pair.First.ToLowerInvariant(), pair.Second.ToLowerInvariant()) < 0));
        // With case kept, one pair looks reversed, because capital E sorts before small e.
        Assert.Equal([("Teena ", "TEirtza ")], pairs.Where(pair => string.CompareOrdinal(pair.First, pair.Second) >= 0));
    }
}
