namespace PVKGameEvent;

/// <summary>A row of the flag table.</summary>
public sealed record GECountry(string Code, string Name, Sprite? Flag)
{
    /// <summary>The rows of fake-countries.txt: a code, a space and a name on each line, with "OTH" last.</summary>
    public static GECountry[] Shipped() =>
    [
        .. ShippedText.Read("fake-countries.txt").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' ', 2))
            .Select(row => new GECountry(row[0], row[1], Icons.Flag(row[0]))),
    ];
}
