/*
 * Holds the questions and answers of the help page as one fixed list, which SampleSupportDesk
 * turns into cards in the order given here. The answers repeat the game's rules by hand, such as
 * the holder's seven slots or combos from level 3. Nothing here reads those rules from the game,
 * so a change to them has to be made in this text too.
 */
namespace Marrowfen.Sandbox;

/// <summary>What the help centre says about the game.</summary>
internal static class Faq
{
    /// <summary>
    /// Readonly fixes the reference and not the elements, so code that reads the list must not
    /// write to it.
    /// </summary>
    public static readonly Entry[] Entries =
    [
        new(Icons.Puzzle, "How do I play?",
            "Tap an object to move it into the holder. Three of a kind vanish. Clear the board before the clock runs out."),
        new(Icons.Clock, "Why did I lose with time left?",
            "The holder has seven slots. When it fills up without three alike, you are out of moves. " +
            "You can continue for coins, and sometimes for a video."),
        new(Icons.Hint, "What do the boosters do?",
            "Hint makes a triple for you, and Freeze stops the clock for a while. Magnet and Extra Time are chosen before a level: " +
            "one clears some objects at the start, the other puts more time on the clock."),
        new(Icons.Star, "How do I get more stars?",
            "Every match gives stars, and from level 3 quick matches build a combo that multiplies them. " +
            "Time left at the end becomes stars too."),
        new(Icons.Coin, "How do I get coins?",
            "Open the star and level chests, claim your daily reward, take part in events, or collect the free coins in the shop."),
        new(Icons.Key, "Can I move to a new device?",
            "Yes. Sign in from the settings screen, then sign in to the same account on the new device."),
        new(Icons.Globe, "Can I play offline?",
            "Yes, every level works offline. Videos, purchases, events, teams and leaderboards need a connection."),
        new(Icons.Television, "Why is the video button grey?",
            "No video is ready. Check your connection and give it a minute. " +
            "If you started the game offline, go from a level to the home screen once you are online."),
        new(Icons.NoAds, "How do I get rid of ads?",
            "Tap NO ADS on the home screen. One purchase ends banners and ad breaks for good. " +
            "Videos that you choose to watch for a reward stay."),
    ];

    /// <summary>
    /// Only the answer is given a maximum width on its card. The question shares a row with the
    /// picture and has no such bound, so keep it short.
    /// </summary>
    internal sealed record Entry(Sprite Picture, string Question, string Answer);
}
