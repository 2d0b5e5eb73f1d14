/*
 * Supplies the part of the clip table for event and season sounds and for loops. Each recipe lists
 * phrases, and the mixer lays them over one another and scales the sum, so a phrase's gain sets
 * only its balance within its clip. One-shot clips take their length from the phrase that ends
 * last, while loops state theirs and wrap whatever overruns back to the start. The other part of
 * the class gathers these arrays and lends them its levels and shared phrases.
 */
using static Marrowfen.Art.Mixer;
using static Marrowfen.Art.Voices;

namespace Marrowfen.Art;

// The live events, the seasonal offers, and everything that loops.
public static partial class Sounds
{
    /// <summary>
    /// Seconds per step of the music loops: 32 beats make 8 seconds.
    /// </summary>
    private const double Beat = 0.25;

    /// <summary>
    /// Fanfare gives a sequence, so it is spread into the array that Once takes.
    /// </summary>
    private static SoundClip[] Events() =>
    [
        Once("ClaimAllReward_GetItem", Soft, new(Pop, "G5", Ring: 0.1), new(Bell, "C6 E6", Ring: 0.35, Step: 0.05, At: 0.04)),
        Once("FloatingReward_GetItem", Soft, new Phrase(Bell, "E5 G5 C6", Ring: 0.4, Step: 0.06)),

        Once("StartMainPopup", Full, new(Marimba, "C5 E5 D5 G5", Ring: 0.35, Step: 0.09), Glitter(at: 0.3)),
        Once("StartNotificationPopup", Full, new Phrase(Bell, "G5 E5 C6", Ring: 0.6, Step: 0.12)),
        Once("StartOfferPopup", Full, [.. Fanfare("E5 F5", "C5+E5+G5")]),
        Once("GamePlayIconHit", Soft, new(Pop, "A5", Ring: 0.1), new(Bell, "E6", Ring: 0.25, At: 0.03, Gain: 0.5)),
        Once("ButtonEnabled", Soft, Tap),
        Once("ButtonDisabled", Soft, Refusal),
        Once("ObjectCollectedInHomeAppear", Soft, new Phrase(Pop, "C5 G5", Ring: 0.14, Step: 0.07)),
        Once("ObjectCollectedInHomeDisappear", Faint, new Phrase(Whoosh(3), "G4", Ring: 0.3)),
        Once("HomeProgressAnimationBar", Faint, new Phrase(Marimba, "C5 D5 E5 G5 A5 C6", Ring: 0.14, Step: 0.07)),
        Once("HomeProgressAnimationHitIcon", Soft, new(Thump, "G3", Ring: 0.12), new(Bell, "G5+C6", Ring: 0.35, Gain: 0.6)),

        Once("button", Soft, Tap),
        Once("open_popup", Full, new(Whoosh(3), "E4", Ring: 0.25, Gain: 0.3), new(Marimba, "G4 C5 E5 G5", Ring: 0.4, Step: 0.07, At: 0.1)),
        Once("open_shop", Full,
            new(Bell, "E5 C6", Ring: 0.6, Step: 0.12), new(Clink, "G6 E6 C7", Ring: 0.3, Step: 0.06, At: 0.24, Gain: 0.35)),
        Once("sound_active_pass", Full, [.. Fanfare("C5 E5 G5", "C5+E5+C6")]),
    ];

    /// <summary>
    /// Rests take up a step too: in the Halloween bell line the E5 after the rest starts at 1.0 s,
    /// not 0.8. The laugh's offsets leave short gaps between its parts: the first note ends at 0.38
    /// and the run starts at 0.42, ends at 1.19, and the last note enters at 1.22.
    /// </summary>
    private static SoundClip[] Seasons() =>
    [
        Once("christmas", Full, new(Bell, "C6 B5 A5 G5 E5 G5 C6+E6", Ring: 0.8, Step: 0.15), SleighBells(8, step: 0.15)),
        Once("halloween-intro-spooky-logo", Full,
            new(Bell, "A4 C5 E5 D#5 . E5 C5 G#4 A4", Ring: 0.7, Step: 0.2),
            new(Pad, "A2+E3", Ring: 2.4),
            new(Ghost, "E5 A5", Ring: 1.1, Step: 0.8, At: 0.4, Gain: 0.25)),
        Once("MA_Happy Halloween Evil Voice-002", Soft,
            new(Laugh, "A2", Ring: 0.38),
            new(Laugh, "E3 D3 C3 B2", Ring: 0.17, Step: 0.2, At: 0.42),
            new(Laugh, "A2", Ring: 0.5, At: 1.22)),
    ];

    /// <summary>
    /// Steps times notes must equal the stated seconds, rests included, or the seam falls off the
    /// beat: 12 × 0.08 and 6 × 0.16 both give 0.96. A 33rd melody note would sound on top of the
    /// first.
    /// </summary>
    internal static SoundClip[] Loops() =>
    [
        Loop("icon_drop_1", Faint, seconds: 0.96,
            new(Pop, "C5 G4 E5 A4 D5 G5 C5 E4 A4 E5 G4 D5", Ring: 0.1, Step: 0.08),
            new(Wood, "G3 C4 A3 E4 D4 G3", Ring: 0.08, Step: 0.16, At: 0.045, Gain: 0.5)),
        Loop("ChristmasMusic", Faint, seconds: 32 * Beat,
            new(Bell, "E5 . G5 G5 C6 . G5 . A5 . C6 A5 G5 . . . F5 . A5 F5 E5 . G5 E5 D5 E5 F5 D5 C5 . . .", Ring: 0.9, Step: Beat),
            Bass("C3 G3 C3 G3 F3 C4 C3 G3 F3 A3 C3 G3 G3 B3 C3 G3"), SleighBells(32, Beat)),
        Loop("MusicBG1", Faint, seconds: 32 * Beat,
            new(Marimba, "C5 . E5 G5 . E5 D5 . C5 . E5 A5 . G5 E5 . F5 . A5 C6 . A5 G5 . D5 E5 G5 . D5 . B4 .", Ring: 0.5, Step: Beat),
            Bass("C3 G3 C3 G3 A2 E3 A2 E3 F3 C4 F3 C4 G3 D3 G3 D3"), Chords("E4+G4 E4+A4 F4+A4 D4+G4")),
        Loop("MusicBG2", Faint, seconds: 32 * Beat,
            new(Bell, "A5 . . E5 G5 . E5 . F5 . . C5 E5 . C5 . E5 . . G5 C6 . G5 . B5 . G5 . D5 . E5 .", Ring: 1, Step: Beat),
            Bass("A2 . E3 . F3 . C3 . C3 . G3 . G2 . D3 ."), Chords("C4+E4 C4+F4 E4+G4 D4+G4")),
    ];

    /// <summary>
    /// Sixteen entries fill a 32-beat loop. The last starts at 7.5 s and rings 0.6, so 0.1 s of it
    /// sounds at the loop's start.
    /// </summary>
    private static Phrase Bass(string notes) => new(Marimba, notes, Ring: 0.6, Step: 2 * Beat, Gain: 0.7);

    /// <summary>
    /// Four chords fill 32 beats. Each rings one beat into the next, which covers the fade at both
    /// ends of a Pad note.
    /// </summary>
    private static Phrase Chords(string chords) => new(Pad, chords, Ring: 9 * Beat, Step: 8 * Beat, Gain: 0.35);

    /// <summary>
    /// Repeats one note, as the phrase needs an entry for each shake.
    /// </summary>
    private static Phrase SleighBells(int shakes, double step) =>
        new(Shaker, string.Join(' ', Enumerable.Repeat("E8", shakes)), Ring: 0.12, Step: step, Gain: 0.16);
}
