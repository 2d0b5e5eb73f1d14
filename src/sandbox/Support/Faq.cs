namespace Marrowfen.Sandbox;

/// <summary>What the help centre says about the game.</summary>
internal static class Faq
{
    public static readonly (string Question, string Answer)[] Entries =
    [
        ("How do I play?",
            "Tap an object to move it into the holder. Three of a kind vanish. Clear the board before the clock runs out."),
        ("Why did I lose with time left?",
            "The holder has seven slots. When it fills up without three alike, you are out of moves. " +
            "You can continue for coins or a video."),
        ("What do the boosters do?",
            "Hint finds a triple for you, and Freeze stops the clock for a while. Magnet and Extra Time are chosen before a level: " +
            "one clears some objects at the start, the other puts more time on the clock."),
        ("How do I get more stars?",
            "Every match gives stars, and quick matches build a combo that multiplies them. Time left at the end becomes stars too."),
        ("How do I get coins?",
            "Open the star and level chests, claim your daily reward, take part in events, or collect the free coins in the shop."),
        ("Can I keep my progress on a new device?",
            "Yes. Sign in from the settings screen, then sign in to the same account on the new device."),
        ("Can I play offline?",
            "Yes, every level works offline. Videos, purchases, events, teams and leaderboards need a connection."),
        ("Why is the video button grey?",
            "No video is ready. Check your connection and give it a minute; the button lights up by itself."),
        ("How do I get rid of ads?",
            "Remove Ads in the shop ends banners and ad breaks for good. Videos that you choose to watch for a reward stay."),
    ];
}
