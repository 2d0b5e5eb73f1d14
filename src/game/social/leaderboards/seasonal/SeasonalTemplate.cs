/*
 * Builds the seasonal panel from top to bottom as season bar, podium and list, and hands the parts
 * to the layer's fields. Build sets the templates and the podium's nodes, SeasonBar ties the
 * arrows to the layer's history and attaches the countdown, and List joins the scroll view, the
 * recycling list and its pin.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace SocialServices.Screens;

/// <summary>What only the seasonal panel has: the season's bar, the podium, and the recycling list with the pinned own row.</summary>
internal static class SeasonalTemplate
{
    private const float BarHeight = 104, PodiumHeight = 400, PlaceWidth = 326;
    /// <summary>
    /// The pinned copies stretch to this height, which equals the row height in RankRowTemplates,
    /// so that a copy looks the same as its row.
    /// </summary>
    private const float RowHeight = 150, Side = 30;

    public static RectNode Build(SocialSeasonalLbLayer layer)
    {
        layer.playerLB_Item = new("ItemSeasonal", RankRowTemplates.Seasonal);
        layer.SetTopPlayers(Place(0, Tone.Gold, 270), Place(1, Tone.Silver, 236), Place(2, Tone.Bronze, 216));
        // The layer uses a rank as the index here and among the templates, so both must run from
        // first to third. The first place takes the middle column, the second lies at -338 and the
        // third at 338.
        layer._topPlayersPosition = [Position(0), Position(-1), Position(1)];
        // The podium spans 116 to 516 from the top, and the list starts at 104 + 400 + 24 = 528,
        // which leaves a gap of 12. A change of either height moves the list with it.
        return Box(
            SeasonBar(layer).Height(BarHeight).StretchAcross(Anchor.Top, y: -8, margin: Side),
            Box(layer._topPlayersPosition).Named("Podium").Height(PodiumHeight).StretchAcross(Anchor.Top, y: -BarHeight - 12),
            List(layer).Stretch(new Insets(Side, BarHeight + PodiumHeight + 24, Side, 0)));
    }

    /// <summary>
    /// The countdown takes the board's id at this moment, so the layer must have its leaderboardID
    /// before Build runs.
    /// </summary>
    private static RectNode SeasonBar(SocialSeasonalLbLayer layer) => Box(
        layer.historyPreviousBtn =
            RoundButton(Icons.ArrowLeft, () => layer.OnPressHistoryDirection(1)).Named("OlderSeason").Size(BarHeight).At(Anchor.Left),
        Row(layer.timeText = Label("", 56), layer.CountDown = TimerPill(Label("").Attach(new SeasonalCountDown(layer.leaderboardID))))
            .Spacing(28).CenterAt(Anchor.Center),
        layer.historyNextBtn =
            RoundButton(Icons.ArrowRight, () => layer.OnPressHistoryDirection(-1)).Named("NewerSeason").Size(BarHeight).At(Anchor.Right));

    private static RectNode Position(int column) => Box().Size(PlaceWidth, PodiumHeight).At(Anchor.Bottom, column * (PlaceWidth + 12));

    private static Template<SeasonalTopPLayer> Place(int rank, Tone tone, float height) => new($"Place{rank + 1}", () =>
    {
        const float NameWidth = PlaceWidth - 36;
        var place = new SeasonalTopPLayer();
        var medal = Icon(Icons.Medals[rank], rank == 0 ? 160 : 140);
        Column(
                place.NameTxt = Text("", TextStyles.Outlined with { Size = 44, MinSize = 32 }).Plain().Size(NameWidth, 56),
                place.TeamNameTxt = Text("", TextStyles.Body with { Size = 30, MinSize = 30 }).Tinted(Palette.Outline)
                    .Plain().Size(NameWidth, 40),
                Pill(Icon(Icons.Trophy, 48), place.ScoreTxt = Label("", 42)))
            .Spacing(4).Padding(new Insets(Top: 24, Bottom: 12)).Size(PlaceWidth, height).At(Anchor.Bottom)
            .Behind(Image(Sprites.CardOf(tone)))
            .With((rank == 0 ? Prize(medal) : (Element)medal).CenterAt(Anchor.Top, y: 42)).Attach(place);
        return place;
    });

    private static RectNode List(SocialSeasonalLbLayer layer)
    {
        var view = layer.ScrollView = Scroll(Box()).Stretch();
        var list = layer.infiniteScroll = view.Node.Add(new InfiniteScroll(view) { Spacing = 16 });
        list.Pin = view.Node.Add(new AnchoredInfiniteScroll(list) { topParent = Holder(Anchor.Top), botParent = Holder(Anchor.Bottom) });
        // The holders are siblings of the view and not part of its content, so a copy stays at the
        // edge while the rows scroll.
        return Box(view, list.Pin.topParent, list.Pin.botParent);
    }

    private static RectNode Holder(Vector2 edge) => Box().Named("PinnedRow").Height(RowHeight).StretchAcross(edge).Hidden();
}
