/*
 * Draws two overlays for the sample game services: a modal sheet with the ranking, and a small
 * strip that greets the player and is destroyed after a few seconds. SampleGameServices calls both
 * from its reply queue, and passes an empty ranking while offline. Show covers the runtime and
 * only Close uncovers it, so each way out of the sheet has to go through Close.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace Marrowfen.Sandbox;

/// <summary>What the sample game services show: their leaderboard, and the greeting after a first sign-in.</summary>
internal static class LeaderboardSheet
{
    private const float GreetingSeconds = 3;

    /// <summary>The game is in the background meanwhile. No rows means that the service cannot be reached.</summary>
    public static void Show(IReadOnlyList<RankedPlayer> ranking)
    {
        Node? sheet = null;
        sheet = Overlay.Sheet("PlatformLeaderboard", Page("HIGHEST LEVEL", Close,
            ScrollList(EmptyState(Icons.WifiOff, "No connection"), ranking.Select(RankRow)),
            LightSentence("A sample leaderboard with made-up players.", 32).At(Anchor.Bottom, y: -90)), Close);
        Runtime.Current.SetCovered(true);

        void Close()
        {
            sheet?.Destroy();
            Runtime.Current.SetCovered(false);
        }
    }

    public static void Greet()
    {
        var greeting = Overlay.Strip("GameServicesGreeting", Card(
            Row(
                Icon(Icons.Trophy, 96),
                Sentence("Signed in to the sample game services.\nTap again to see the scores.", 36).Align(Anchor.Left))
                .Spacing(20)).At(Anchor.Top, y: -190));
        Tween.After(GreetingSeconds, greeting.Destroy).RealTime();
    }

    /// <summary>
    /// The index counts from zero: 0 to 2 take a medal of their own, while 3 takes the shared
    /// fourth one with the label "4" on it. The avatar follows from the sum of the name's letters,
    /// so a player keeps it at any rank.
    /// </summary>
    private static StackLayout RankRow(RankedPlayer player, int index) => ListRow(
        Image(player.IsLocal ? Sprites.OwnListRow : Sprites.ListRow),
        [
            index < 3 ? Icon(Icons.Medals[index], 104) : Icon(Icons.Medals[3], 104).With(Label($"{index + 1}", 44).CenterAt(Anchor.Center)),
            Icon(Icons.Avatars[player.Name.Sum(letter => letter) % Icons.Avatars.Count], 116),
            Caption(player.Name).Align(Anchor.Left).Grow(),
            Pill(Label($"{player.Score}")),
        ]);
}
