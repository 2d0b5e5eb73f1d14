/*
 * Builds the element trees of player, guild and seasonal rows and wires their parts to the fields
 * of the row component that fills them later. A row builder creates the component first, lets Line
 * set the fields common to all rows, and adds the component to the finished node. The component's
 * fields start as null, so a part left out here would fail in UpdateUI.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace SocialServices.Screens;

/// <summary>Builds the rows of the leaderboards.</summary>
internal static class RankRowTemplates
{
    /// <summary>
    /// The seasonal layer reads this height back from the built prototype as the default item
    /// height of its list.
    /// </summary>
    private const float Width = 1000, Height = 150;
    private const float NameHeight = 54;

    public static ItemPlayerLeaderboard Player()
    {
        var item = new ItemPlayerLeaderboard();
        return Line(item, "Levels", Names(item)).Node.Add(item);
    }

    public static ItemGuildLeaderboard Guild()
    {
        var item = new ItemGuildLeaderboard();
        var line = Line(item, "Score",
            item.Name = Name(46).Size(0, NameHeight).Grow(),
            Figure(item.txtCapacity = Heading("Members"), item.Capacity = Caption("", 44)));
        return Tappable(line, item.OnClickGuildItem).Node.Add(item);
    }

    public static ItemSeasonalLeaderboard Seasonal()
    {
        var item = new ItemSeasonalLeaderboard();
        item.ItemDisplay = Line(item, "Points", Names(item));
        item.ItemTopSpace = Separator(item.txtTopSpace = Label(""));
        // The two looks lie over each other because UpdateUI activates one at a time. A row in the
        // list has no tap action; only its pinned copy is given one, by AnchoredInfiniteScroll.
        return Tappable(Box(item.ItemDisplay.Stretch(), item.ItemTopSpace.Stretch()), onClick: null).Node.Add(item);
    }

    public static RectNode Separator(Text count) =>
        Box(Ribbon(count, Tone.Blue).Width(520).CenterAt(Anchor.Center).Scaled(0.8f)).Height(130);

    public static Button Tappable(Element look, Action? onClick) =>
        TapArea(onClick).Size(Width, Height).With(look.Stretch()).Attach(new ButtonAnim(look.Rect));

    private static StackLayout Line(ItemLeaderBoard item, string scoreWord, params IEnumerable<Element> middle) =>
        ListRow(item.BG = Image(Sprites.ListRow),
        [
            Box(item.Medal = Image(null).Stretch(), item.RankGO = item.Rank = Caption("", 54).Stretch()).Size(112),
            item.Flag = Icon(null, 96),
            .. middle,
            Figure(item.txtScore = Heading(scoreWord), item.Score = Label("", 54)),
        ]);

    /// <summary>
    /// CustomUI moves both texts by the name's height: with 54, a name with a guild sits at 5 + 27
    /// = 32 and the guild at 32 - 54 = -22.
    /// </summary>
    private static RectNode Names(ItemPlayerLeaderboard item) =>
        Box(
            item.UserName = Name(46).Height(NameHeight).StretchAcross(Anchor.Center),
            item.GuildName = Aside().StretchAcross(Anchor.Center))
            .Size(0, 120).Grow();

    public static Text Name(float size) => Text("", TextStyles.Body with { Size = size, MinSize = 34 }).Plain().Align(Anchor.Left);

    public static Text Aside() => Text("", TextStyles.Small).Plain().Align(Anchor.Left).Height(44);

    public static Text Heading(string word) => Text(word, TextStyles.Body with { Size = 30 });

    public static StackLayout Figure(Text heading, Text value) => Column(heading, value.Size(160, 62)).Width(160);
}
