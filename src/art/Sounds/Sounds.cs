/*
 * Holds the table of all clips and registers them as assets. The table is built once, when the
 * class is initialised, by joining the arrays that the recipe methods return, and installing then
 * hands out those same clip objects. The short phrase helpers are shared with the event recipes,
 * so a change to one alters clips in both groups.
 */
using static Marrowfen.Art.Mixer;
using static Marrowfen.Art.Voices;

namespace Marrowfen.Art;

/// <summary>The recipe of every clip. All are in C major or A minor, so that any two sound well together.</summary>
public static partial class Sounds
{
    /// <summary>
    /// Part of every asset path, so changing it changes the path by which each clip is loaded.
    /// </summary>
    public const string Folder = "Sounds";

    /// <summary>
    /// Multiples of the mixer's common loudness of 0.2: Soft aims at 0.13 and Faint at 0.09. A
    /// recipe may go above 1, as 1.4 does, but the mixer still holds the peak to 0.85.
    /// </summary>
    private const float Full = 1, Soft = 0.65f, Faint = 0.45f;

    /// <summary>
    /// A recipe array must be listed here to be installed. Calling a recipe method again would make
    /// new clips, not return these.
    /// </summary>
    public static IReadOnlyList<SoundClip> All { get; } = [.. Interface(), .. Level(), .. Rewards(), .. Events(), .. Seasons(), .. Loops()];

    /// <summary>Makes every clip loadable as "Sounds/" and its name.</summary>
    public static void Install()
    {
        // Each pass has its own clip variable, so every stored function returns its own clip.
        foreach (var clip in All)
            Assets.Add($"{Folder}/{clip.Name}", () => clip);
    }

    /// <summary>
    /// Notes are split at single blanks; a doubled blank would give an empty note name, which Pitch
    /// cannot read.
    /// </summary>
    private static SoundClip[] Interface() =>
    [
        Once("Button2", Soft, Tap),
        Once("Button Click", Soft, new(Wood, "G5", Ring: 0.06), new(Pop, "C5", Ring: 0.1, At: 0.03)),
        Once("ui_decline", Soft, Refusal),
    ];

    /// <summary>
    /// Offsets are matched to steps by hand, so change them together: in "Lose Orchestral" four
    /// steps of 0.27 bring the chord and drum in at 1.08. A ratio above 1 makes Slide and Whoosh
    /// rise, and one below 1 makes them fall, as 0.4 does in "activate_bonus". It must not be 1,
    /// since Glide divides by its logarithm.
    /// </summary>
    private static SoundClip[] Level() =>
    [
        Once("Sparkle", Faint, new Phrase(Bell, "G5 C6", Ring: 0.18, Step: 0.04)),
        Once("Appear_01", 1.4f,
            new(Pop, "C5 E5 G5", Ring: 0.12, Step: 0.045), new(Bell, "C6 E6+G6", Ring: 0.5, Step: 0.06, At: 0.1, Gain: 0.6)),
        Once("Counter_one_shot", Faint, new Phrase(Clink, "E6", Ring: 0.14)),
        Once("Clock", Soft, new Phrase(Wood, "A5 E5", Ring: 0.07, Step: 0.14)),
        Once("ClockEnd", Full, new(Bell, "A5 E5 A5 E5 A5 E5", Ring: 0.2, Step: 0.07), new(Marimba, "A3+E4", Ring: 0.7, At: 0.42)),
        Once("activate_bonus", Full,
            new(Bell, "A6 G6 E6 D6 C6 A5 G5", Ring: 0.6, Step: 0.06), new(Whoosh(0.4), "C7", Ring: 0.8, Gain: 0.35)),
        Once("areablaster_bonus", Full,
            new(Ghost, "C4+G4", Ring: 0.45, Gain: 0.4),
            new(Slide(4), "G3", Ring: 0.45),
            new(Pop, "C5 G5 C6", Ring: 0.16, Step: 0.06, At: 0.36)),
        Once("blaster", Full, new(Whoosh(4), "C4", Ring: 0.4, Gain: 0.5), new(Bell, "G5 C6+E6", Ring: 0.6, Step: 0.09, At: 0.28)),
        Once("Correct", Full, new Phrase(Marimba, "E5 G5+C6", Ring: 0.4, Step: 0.1)),
        Once("create_bonus", Full, new(Marimba, "C5 E5 G5 C6", Ring: 0.35, Step: 0.07), Glitter(at: 0.25)),
        Once("Update Cut", Full, new(Slide(3), "C4", Ring: 0.25, Gain: 0.6), new(Bell, "G5 C6 E6", Ring: 0.5, Step: 0.07, At: 0.15)),
        Once("GameOver", Full, new(Marimba, "E5 C5 A4", Ring: 0.45, Step: 0.16), new(Thump, "A2", Ring: 0.5, At: 0.32)),
        Once("Win Orchestral", Full,
            new(Horn, "G4 C5 E5 G5 . E5", Ring: 0.17, Step: 0.13),
            new(Horn, "C4+G4+E5+G5", Ring: 1.2, At: 0.8, Gain: 0.6),
            new(Thump, "C3 . . G2 . . C3", Ring: 0.45, Step: 0.133),
            new(Bell, "C6 E6 G6 C7", Ring: 0.9, Step: 0.08, At: 0.8, Gain: 0.35)),
        Once("Lose Orchestral", Full,
            new(Horn, "E4 D4 C4 B3", Ring: 0.32, Step: 0.27),
            new(Horn, "A2+E3+A3", Ring: 1.1, At: 1.08, Gain: 0.7),
            new(Thump, "A2", Ring: 0.6, At: 1.08)),
    ];

    /// <summary>
    /// A recipe with a single phrase spells out new Phrase, because a bare new(...) would be read
    /// as the array parameter itself.
    /// </summary>
    private static SoundClip[] Rewards() =>
    [
        Once("Sound -008", Full, new(Marimba, "G4 C5 D5 G5", Ring: 0.35, Step: 0.08), Glitter(at: 0.28)),
        Once("Sound -009", Full,
            new(Marimba, "C5 D5 E5 G5 A5 C6", Ring: 0.25, Step: 0.05), new(Bell, "E6+G6", Ring: 0.8, At: 0.3, Gain: 0.6)),
        Once("Decide", Full, new(Thump, "C3", Ring: 0.25), new(Bell, "C5 G5 C6 E6", Ring: 0.8, Step: 0.08, At: 0.06), Glitter(at: 0.4)),
        Once("Achievement 2", Full, [.. Fanfare("G4 C5", "C4+G4+E5")]),
        Once("Achievement 3", Full, [.. Fanfare("C5 C5 D5", "G4+C5+G5")]),
        Once("Happy Win Game", 1.4f, [.. Fanfare("E5 C5 E5 G5 A5", "E5+G5+C6")]),
        Once("Game Bonus_2_Points", Full,
            new(Marimba, "C5 G5 E5 C6", Ring: 0.4, Step: 0.1), new(Pad, "C4+E4+G4", Ring: 0.9), Glitter(at: 0.4)),
        Once("Coin Fountain", Soft, new Phrase(Clink, "E6 G6 D6 A6 E6 C7 G6 A6 E6 C7", Ring: 0.2, Step: 0.055)),
        Once("Pick Coin 3", Soft, new Phrase(Clink, "D6 G6", Ring: 0.3, Step: 0.07)),
    ];

    /// <summary>
    /// With the echo tail of 0.168 s that Once adds, a clip of this alone lasts about 0.26 s.
    /// </summary>
    private static Phrase Tap => new(Pop, "E5", Ring: 0.09);

    /// <summary>
    /// The second note enters halfway through the first, so the two overlap for 0.09 s.
    /// </summary>
    private static Phrase Refusal => new(Marimba, "C4 A3", Ring: 0.18, Step: 0.09);

    /// <summary>
    /// Ends 0.62 s after its start, which often decides the clip's length: in "create_bonus" it
    /// runs to 0.87 s, while the marimba stops at 0.56.
    /// </summary>
    private static Phrase Glitter(double at) => new(Bell, "G6 E6 A6 G6 C7", Ring: 0.4, Step: 0.055, At: at, Gain: 0.22);

    /// <summary>A few quick notes that run up to a held chord.</summary>
    private static IEnumerable<Phrase> Fanfare(string leadIn, string chord)
    {
        // The chord, drum and glitter all wait for the run's end, so each further note delays them
        // by 0.11 s: two notes end at 0.23 s, five at 0.56.
        var run = new Phrase(Horn, leadIn, Ring: 0.12, Step: 0.11);
        return [run, new(Horn, chord, Ring: 0.75, At: run.End, Gain: 0.6), new(Thump, "C3", Ring: 0.35, At: run.End), Glitter(run.End)];
    }
}
