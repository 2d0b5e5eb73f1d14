using EventOfferOld;
using Features.EventOfferBlackFriday2022;
using Marrowfen.Game;
using NewFeature.EventOfferHalloween2022;

/// <summary>Scenes that start the game with another season's offer, and open it under a campaign of its own.</summary>
public sealed class SeasonalOfferPreview : Component
{
    private const string EndDate = "12/31/2035";
    private const float OpensAfter = 1;

    private static readonly Season[] Seasons =
    [
        new("HalloweenOffer", HalloweenOfferTemplate.Build, JsonCampaign("Halloween")),
        new("BlackFridayOffer", BlackFridayOfferTemplate.Build, JsonCampaign("Black Friday")),
        new("OldThanksgivingOffer", OldOfferTemplate.Build, $"{EndDate},0,0"),
        new("OldBlackFridayOffer", OldOfferTemplate.Build, $"{EndDate},0,1"),
        new("OldChristmasOffer", OldOfferTemplate.Build, $"{EndDate},0,2"),
    ];

    private static Season? _chosen;

    public static void AddScenes()
    {
        foreach (var season in Seasons)
        {
            Scene.Register(season.SceneName, scene =>
            {
                _chosen = season;
                BootScene.Build(scene);
            });
        }
    }

    /// <summary>The popup of the season being previewed; none in an ordinary launch.</summary>
    public static SeasonalOffer? BuildPopup() => _chosen?.Build().Attach(new SeasonalOfferPreview());

    protected override void Start() => FirebaseRemoteConfigMgr.WaitForLoaded(() =>
    {
        FirebaseRemoteConfigMgr.eventOffer = _chosen!.Campaign;
        AfterRealTime(OpensAfter, Open);
    });

    private static string JsonCampaign(string name) => $$"""{"name":"{{name}}","startDate":"01/01/2025","endDate":"{{EndDate}}"}""";

    private static void Open()
    {
        var home = StateManager.I.StateHome;
        home.endDate = SpecialEventPackManager.GetEndDate(EndDate);
        home.ButtonEventOffer.SetActiveButton(true);
        home.OnEventClicked();
    }

    private sealed record Season(string SceneName, Func<SeasonalOffer> Build, string Campaign);
}
