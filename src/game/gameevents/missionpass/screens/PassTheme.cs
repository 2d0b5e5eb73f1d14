namespace RedeRirov.MissionPass;

/// <summary>The colours and the emblem of a season. A configuration's "themes" are positions in <see cref="All"/>.</summary>
/// <param name="Accent">Frames and the home button.</param>
/// <param name="Hero">The backdrop of the header and of the premium track.</param>
/// <param name="Emblem">Crowns the season's treasure.</param>
public sealed record PassTheme(Tone Accent, Tone Hero, Sprite Emblem)
{
    public static IReadOnlyList<PassTheme> All { get; } =
    [
        new(Tone.Purple, new Tone(Color.Hex(0xC07BFF), Color.Hex(0x6B2FD0), Color.Hex(0x3A1786)), Icons.Crown),
        new(Tone.Teal, new Tone(Color.Hex(0x4FE3D0), Color.Hex(0x0E8F9C), Color.Hex(0x08506B)), Icons.Gem),
    ];
}
