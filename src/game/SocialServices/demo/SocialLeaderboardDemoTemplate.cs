using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static SocialServices.Demo.Basic.DemoPieces;

namespace SocialServices.Demo.Basic;

/// <summary>The leaderboard tab: a line of buttons for each board, over the rows.</summary>
internal static class SocialLeaderboardDemoTemplate
{
    private const int Medallists = 3;

    public static StackLayout Build()
    {
        var demo = new SocialLeaderboardDemo
        {
            LeaderboardId = "leaderboard_user",
            GuildLeaderboardId = "leaderboard_guild",
            SeasonalLeaderboardId = "leaderboard_monthly",
            leaderboardItem = new Template("RankRow", RankRow),
            leaderboardTop10 = new Template("Separator", () => Label("Around you").Height(70)),
            topSprites = [.. Icons.Medals.Take(Medallists)],
        };
        return Window(
            Board("World", Key("PUSH", demo.PushScoreToLeaderboard, Tone.Green), Key("TOP", demo.GetTopRanks),
                Key("NEAR", () => demo.GetAroundRanks(false)), Key("RANK", () => demo.GetCurrentRank(false))),
            Board("Country", Key("TOP", demo.GetTopFilterRanks), Key("NEAR", () => demo.GetAroundRanks(true)),
                Key("RANK", () => demo.GetCurrentRank(true))),
            Board("Guilds", Key("PUSH", demo.PushScoreToGuildLeaderboard, Tone.Green), Key("TOP", demo.GetTopGuildRanks),
                Key("NEAR", demo.GetGuildAroundRanks)),
            Board("Season", Key("PUSH", demo.PushScoreToSeasonalLeaderboard, Tone.Green), Key("TOP", demo.GetSeasonalTopRanks),
                Key("NEAR", () => demo.GetSeasonalAroundRanks(false)), Key("INFO", demo.GetSeasonalLeaderboardInfo)),
            Board("History", Key("LOAD", demo.GetSeasonalHistory), Key("OLDER", () => demo.GetSeasonalHistoryRanks(1)),
                Key("NEWER", () => demo.GetSeasonalHistoryRanks(-1))),
            ListPanel(out demo.leaderboardContent, Icons.Trophy, "Ask a board for TOP and NEAR")).Attach(demo);
    }

    private static StackLayout Board(string title, params SkinButton[] keys) =>
        Line([Label(title, 42).Align(Anchor.Left).Width(190), .. keys.Select(key => key.Named($"{title} {key.Node.Name}"))]);

    private static StackLayout RankRow() => ListRow(
        Icon(null, 96).Named("IndexImage"),
        Caption("").Named("IndexText").Size(96),
        RowText("Name"),
        Pill(Label("").Named("Score"))).Height(124);
}
