/*
 * Picks a command by the shape of the argument list and returns 0 after running it; arguments that
 * fit no case print the usage to the error stream and return 2. The sheet and closest commands
 * both end in ContactSheet.Save, while finishes and size print text with invariant number
 * formatting.
 */
using Marrowfen.Objects;

const int PairsOnSheet = 80;
// Above 1, so the sheet also shows pairs that only just pass as fair.
const float MarginWorthSeeing = 1.3f;

switch (args)
{
    // PackNumber gives -1 for an unknown folder, so a wrong name or a reversed range falls through
    // to the usage text. Packs at 2 and 4 become the range 2..5, which takes three packs.
    case ["sheet", var first, var last, var file] when PackNumber(first) >= 0 && PackNumber(last) >= PackNumber(first):
        var packs = ObjectCatalogue.Packs.Take(PackNumber(first)..(PackNumber(last) + 1));
        // Only a pack's first toy carries the heading, marking where the pack begins.
        ContactSheet.Save(file, [.. packs.SelectMany(pack => pack.Kinds.Select((kind, i) => (i == 0 ? Heading(pack) : "", kind)))]);
        return 0;

    case ["closest", var file]:
        // The pairs arrive closest first, so Take keeps the most alike. Each pair fills two
        // neighbouring cells, and the sheet's even column count keeps both in one row.
        var pairs = Fairness.ClosestPairs(Fairness.ObjectsThatCanMeet(), MarginWorthSeeing).Take(PairsOnSheet);
        ContactSheet.Save(file, [.. pairs.SelectMany(pair => new[] { ($"{pair.Margin:F2}", pair.First), ("", pair.Second) })]);
        return 0;

    case ["finishes", var name, .. var rest] when rest.Length <= 1:
        var replaced = rest.Length == 1 ? ObjectCatalogue.Kind(rest[0]) : null;
        foreach (var (kind, nearest, margin) in Fairness.Finishes(ObjectCatalogue.Kind(name).Picture, replaced))
            Console.WriteLine(FormattableString.Invariant($"{margin,5:F2}  {kind,-24} nearest {nearest}"));
        return 0;

    case ["size", var name]:
        var size = ToyMesh.EvenSize(ObjectCatalogue.Kind(name).Paint());
        Console.WriteLine(FormattableString.Invariant($"{size.X:F2} {size.Y:F2}"));
        return 0;

    default:
        Console.Error.WriteLine("""
            sheet FIRST-PACK LAST-PACK FILE.png   a contact sheet of those packs, such as: sheet _Pack001 Pack05 toys.png
            closest FILE.png                      the pairs of objects that look most alike
            finishes PICTURE [REPLACED]           each finish of a picture beside its nearest object, REPLACED left out
            size PICTURE                          the width and height to list for a picture
            """);
        return 2;
}

static int PackNumber(string folder) => ObjectCatalogue.Packs.ToList().FindIndex(pack => pack.Folder == folder);

static string Heading(ObjectPack pack) => $"{pack.Folder} {pack.Theme}";
