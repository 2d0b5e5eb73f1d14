using PVKGameEvent;

namespace Marrowfen.Game.Tests.GameEvents;

public sealed class FakePlayerTests : FrameworkTest
{
    [Fact]
    public void Asking_for_too_many_players_gives_every_name_once_in_its_stored_form()
    {
        var names = new List<string>();
        GameEventSocialManager.GetAroundUsers("", 9999, players => names.AddRange(players.Select(player => (string)player["displayName"])));

        Assert.Equal(4945, names.Count);
        Assert.Equal(4945, names.DistinctBy(name => name.Trim().ToLowerInvariant()).Count());
        Assert.Equal(["TEirtza ", "Zuzana"], names.Where(name => !IsWellFormed(name)).Order(StringComparer.Ordinal));
        Assert.Empty(GESocial_Adapter.GetFakeUsers(-1));
    }

    [Fact]
    public void Every_country_has_its_own_flag_and_any_other_code_the_last_rows()
    {
        Assert.Null(GESocial_CountriesConfig.GetFlagSprite("US"));
        Install();

        var codes = GESocial_CountriesConfig.Instance!.Countries.Select(country => country.Code).ToList();
        Assert.Equal(180, codes.Select(GameEventSocialManager.GetFlagSprite).Distinct().Count());
        Assert.Equal("OTH", codes[^1]);
        Assert.Same(GameEventSocialManager.GetFlagSprite("OTH"), GameEventSocialManager.GetFlagSprite("us"));
    }

    private static bool IsWellFormed(string name) => System.Text.RegularExpressions.Regex.IsMatch(name, "^[A-Z][a-z]+([- ][A-Z][a-z]+)? $");
}
