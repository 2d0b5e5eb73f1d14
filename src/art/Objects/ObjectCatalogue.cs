using System.Globalization;

namespace Marrowfen.Art;

/// <summary>Every board object, read from the tables pictures.catalogue and packs.catalogue.</summary>
public static class ObjectCatalogue
{
    public const string TutorialFolder = "Tutorial";

    public static IReadOnlyDictionary<string, ObjectPicture> Pictures { get; } =
        Rows("pictures.catalogue").Select(ReadPicture).ToDictionary(picture => picture.Name);

    /// <summary>The big packs, the unlockable packs in the order of unlocking, the seasonal pack and the tutorial's objects.</summary>
    public static IReadOnlyList<ObjectPack> Packs { get; } = [.. Rows("packs.catalogue").GroupBy(row => row[0]).Select(ReadPack)];

    /// <summary>The weekly challenge's collectible, by theme. No pack uses these pictures.</summary>
    public static IReadOnlyDictionary<string, ObjectKind> Weekly { get; } = new Dictionary<string, ObjectKind>
    {
        ["candy"] = Kind("lollipop:halo"),
        ["gem"] = Kind("gem-stone:halo"),
    };

    /// <summary>Reads "picture" or "picture:finish".</summary>
    public static ObjectKind Kind(string text)
    {
        var names = text.Split(':');
        return new ObjectKind(Pictures[names[0]], names.Length > 1 ? Finish.Named(names[1]) : Finish.Plain);
    }

    private static ObjectPicture ReadPicture(string[] row) => new(row[0], row[1], new Vector2(Number(row[2]), Number(row[3])));

    private static ObjectPack ReadPack(IGrouping<string, string[]> rows) =>
        new(rows.Key, rows.First()[1], [.. rows.SelectMany(row => row[2..]).Select(Kind)]);

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static IEnumerable<string[]> Rows(string table)
    {
        using var reader = new StreamReader(typeof(ObjectCatalogue).Assembly.GetManifestResourceStream(table)!);
        while (reader.ReadLine() is { } line)
        {
            if (line is not ("" or ['#', ..]))
                yield return line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        }
    }
}
