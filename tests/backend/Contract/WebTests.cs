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

    [Fact]
    public async Task TheOperatorsFileOverridesTheSettingsAndABrokenEditKeepsTheLastGoodOnes()
    {
        var faults = new List<Exception>();
        await Restart(Options with { OnFault = faults.Add });
        var (device, file) = (Device("any"), Path.Combine(Folder, "remote-settings.json"));
        var expected = await device.GetRemoteSettingsAsync();

        await File.WriteAllTextAsync(file, """{ "text": "é", "number": 1.50, "flag": true, "table": { "a": [1, "é"] } }""");
        (expected["text"], expected["number"], expected["flag"], expected["table"]) = ("é", "1.50", "true", """{"a":[1,"é"]}""");
        Assert.Equal(expected, await device.GetRemoteSettingsAsync());

        await File.WriteAllTextAsync(file, "{ \"text\": ");
        Assert.Equal(expected, await device.GetRemoteSettingsAsync());
        Assert.Single(faults);
    }

    private Task<BackendResponse> Get(string path) => Connection.SendAsync(new BackendRequest("GET", path));

    public sealed class InProcess() : WebTests(Transport.InProcess);

    public sealed class OverHttp() : WebTests(Transport.Http);
}
