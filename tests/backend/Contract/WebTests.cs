using System.Globalization;

namespace Marrowfen.Backend.Tests;

public abstract class WebTests(Transport transport) : BackendTest(transport)
{
    protected override BackendOptions Options => base.Options with { CountryCode = "NZ", CountryLookupKey = "right" };

    [Fact]
    public async Task TheTimeAndTheCountryNeedNoSignIn()
    {
        Assert.Equal(Clock.Now, (await Get("/en-us/")).Date);
        Assert.Equal($"{Clock.Now.ToUnixTimeSeconds()}", ValueJson.ReadMap((await Get("/api/ip")).Body)["unixtime"]);
        var place = ValueJson.ReadMap((await Get("/json?key=right")).Body);
        Assert.Equal(("127.0.0.1", "NZ"), (place.Text("query"), place.Text("countryCode")));
        Assert.Equal(Forbidden, (await Get("/json?key=wrong")).Status);
    }

    // A broken edit is the operator's to mend, and no fault of the backend's: it is one sentence that names the file.
    [Theory]
    [InlineData("{ \"text\": ")]
    [InlineData("[]")]
    [InlineData("\u0001garbage")]
    public async Task TheOperatorsFileOverridesTheSettingsAndABrokenEditKeepsTheLastGoodOnes(string broken)
    {
        var (faults, damages) = (new List<Exception>(), new List<string>());
        await Restart(Options with { OnFault = faults.Add, OnDamage = damages.Add });
        var (device, file) = (Device("any"), Path.Combine(Folder, "remote-settings.json"));
        var expected = await device.GetRemoteSettingsAsync();

        await File.WriteAllTextAsync(file, """{ "text": "é", "number": 1.50, "flag": true, "table": { "a": [1, "é"] } }""");
        (expected["text"], expected["number"], expected["flag"], expected["table"]) = ("é", "1.50", "true", """{"a":[1,"é"]}""");
        Assert.Equal(expected, await device.GetRemoteSettingsAsync());

        await File.WriteAllTextAsync(file, broken);
        Assert.Equal(expected, await device.GetRemoteSettingsAsync());
        Assert.Empty(faults);
        Assert.StartsWith($"{file} cannot be read", Assert.Single(damages), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("2031-06-10", "")]
    [InlineData("2031-10-10", """{"name":"Halloween","startDate":"10/10/2031","endDate":"11/01/2031"}""")]
    [InlineData("2031-10-31", """{"name":"Halloween","startDate":"10/10/2031","endDate":"11/01/2031"}""")]
    [InlineData("2032-10-25", """{"name":"Halloween","startDate":"10/10/2032","endDate":"11/01/2032"}""")]
    [InlineData("2031-11-27", """{"name":"Black Friday","startDate":"11/16/2031","endDate":"12/01/2031"}""")]
    [InlineData("2031-12-01", """{"name":"Christmas","startDate":"12/01/2031","endDate":"12/27/2031"}""")]
    [InlineData("2031-12-27", "")]
    public async Task TheSeasonalOfferIsThatOfTheDaysCampaignWithThisYearsDates(string day, string offer)
    {
        Clock.Now = DateTimeOffset.Parse($"{day}T12:00:00Z", CultureInfo.InvariantCulture);
        Assert.Equal(offer, (await Device("any").GetRemoteSettingsAsync())["EventOffer"]);
    }

    [Fact]
    public async Task TheOperatorsOfferWinsOverTheCalendar()
    {
        Clock.Now = new DateTimeOffset(2031, 10, 25, 12, 0, 0, TimeSpan.Zero);
        var operatorsOffer = """{"startDate":"06/01/2031","endDate":"06/12/2031"}""";
        await File.WriteAllTextAsync(Path.Combine(Folder, "remote-settings.json"), $$"""{ "EventOffer": {{operatorsOffer}} }""");
        Assert.Equal(operatorsOffer, (await Device("any").GetRemoteSettingsAsync())["EventOffer"]);
    }

    private Task<BackendResponse> Get(string path) => Connection.SendAsync(new BackendRequest("GET", path));

    public sealed class InProcess() : WebTests(Transport.InProcess);

    public sealed class OverHttp() : WebTests(Transport.Http);
}
