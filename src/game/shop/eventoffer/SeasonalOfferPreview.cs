using EventOfferOld;
using Features.EventOfferBlackFriday2022;
using Marrowfen.Game;
using NewFeature.EventOfferHalloween2022;
using BlackFriday = Features.EventOfferBlackFriday2022.StateEventOffer;
using Halloween = NewFeature.EventOfferHalloween2022.StateEventOffer;
using Old = EventOfferOld.StateEventOffer;

/// <summary>Scenes that start the game with another season's offer, and open it under a campaign of its own.</summary>
public sealed class SeasonalOfferPreview : Component
{
    private const string EndDate = "03/01/2029";
    private const float OpensAfter = 1;

    private static readonly Season[] Seasons =
    [
        new("HalloweenOffer", HalloweenOfferTemplate.Build, JsonCampaign("Halloween"), Halloween.TotalPack),
        new("BlackFridayOffer", BlackFridayOfferTemplate.Build, JsonCampaign("Black Friday"), BlackFriday.TotalPack),
        new("OldThanksgivingOffer", OldOfferTemplate.Build, $"{EndDate},0,0", Old.Finished),
        new("OldBlackFridayOffer", OldOfferTemplate.Build, $"{EndDate},0,1", Old.Finished),
        new("OldChristmasOffer", OldOfferTemplate.Build, $"{EndDate},0,2", Old.Finished),
    ];

    private static Season? _chosen;

    private bool _hasOpened;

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

    // Home finds no window in the old offer's comma form, and so would hide its button before the season's last pack is taken.
    protected override void LateUpdate()
    {
        if (_hasOpened)
            StateManager.I.StateHome.ButtonEventOffer.SetActiveButton(Campaign.Progress() < _chosen!.LastPack);
    }

    private static string JsonCampaign(string name) => $$"""{"name":"{{name}}","startDate":"01/01/2025","endDate":"{{EndDate}}"}""";

    private void Open()
    {
        _hasOpened = true;
        var home = StateManager.I.StateHome;
        home.endDate = SpecialEventPackManager.GetEndDate(EndDate);
        home.ButtonEventOffer.SetActiveButton(true);
        home.OnEventClicked();
    }

    private sealed record Season(string SceneName, Func<SeasonalOffer> Build, string Campaign, int LastPack);
}
