namespace PVKGameEvent.WeeklyChallenge;

/// <summary>All that sets one theme apart; every template of the challenge is built from it.</summary>
/// <param name="Collectible">A key of <see cref="ObjectCatalogue.Weekly"/>.</param>
/// <param name="Plural">What the player is asked to collect.</param>
/// <param name="Tone">Frames and backdrops.</param>
public sealed record WeeklyTheme(string Collectible, string Title, string Plural, Tone Tone)
{
    /// <summary>A remote configuration names a theme by its place here, from 1, so new ones go at the end.</summary>
    public static IReadOnlyList<WeeklyTheme> All { get; } =
    [
        new("candy", "LOLLIPOP HUNT", "lollipops", Tone.Pink),
        new("gem", "GEM HUNT", "gems", Tone.Teal),
    ];

    public Sprite Picture => BoardObjects.WeeklyPicture(Collectible);
}
