namespace Marrowfen.Objects;

/// <summary>Finds the objects that a player could take for one another.</summary>
public static class Fairness
{
    /// <summary>Objects nearer than this are too easily confused. Settled by looking at the closest pairs.</summary>
    public const float LeastDistance = 0.125f;

    /// <summary>A recoloured object has its original's very shape, so its colours must differ by more.</summary>
    public const float LeastDistanceOfSamePicture = 0.24f;

    /// <summary>Every object that can lie on a board with every other. The tutorial's three meet only each other.</summary>
    public static List<ObjectKind> ObjectsThatCanMeet() =>
    [
        .. ObjectCatalogue.Packs.Where(pack => pack.Folder != ObjectCatalogue.TutorialFolder).SelectMany(pack => pack.Kinds),
        .. ObjectCatalogue.Weekly.Values,
    ];

    /// <summary>The pairs with a margin below <paramref name="maxMargin"/>, closest first. A margin below 1 is unfair.</summary>
    public static List<(ObjectKind First, ObjectKind Second, float Margin)> ClosestPairs(IReadOnlyList<ObjectKind> kinds, float maxMargin)
    {
        var looks = kinds.AsParallel().AsOrdered().Select(kind => new Appearance(kind.Paint())).ToArray();
        return [.. ParallelEnumerable.Range(0, kinds.Count).SelectMany(PairsWithEarlier).OrderBy(pair => pair.Margin)];

        IEnumerable<(ObjectKind, ObjectKind, float Margin)> PairsWithEarlier(int later)
        {
            for (var earlier = 0; earlier < later; earlier++)
            {
                var least = kinds[earlier].Picture == kinds[later].Picture ? LeastDistanceOfSamePicture : LeastDistance;
                var limit = least * maxMargin;
                var distance = looks[earlier].DistanceTo(looks[later], limit);
                if (distance < limit)
                    yield return (kinds[earlier], kinds[later], distance / least);
            }
        }
    }

    /// <summary>For each finish of a picture, the object that looks most like it, leaving <paramref name="replaced"/> out.</summary>
    public static List<(ObjectKind Kind, ObjectKind Nearest, float Margin)> Finishes(ObjectPicture picture, ObjectKind? replaced)
    {
        var others = ObjectsThatCanMeet().Where(kind => kind != replaced).Distinct().ToList();
        var looks = others.AsParallel().AsOrdered().Select(kind => new Appearance(kind.Paint())).ToArray();
        var candidates = Finish.All.Where(finish => finish.Name != "halo").Prepend(Finish.Plain).Select(finish => new ObjectKind(picture, finish));
        return [.. candidates.AsParallel().Select(Nearest).OrderByDescending(result => result.Margin)];

        (ObjectKind Kind, ObjectKind Nearest, float Margin) Nearest(ObjectKind candidate)
        {
            var look = new Appearance(candidate.Paint());
            return others.Select((other, i) =>
            {
                var least = other.Picture == picture ? LeastDistanceOfSamePicture : LeastDistance;
                return (Kind: candidate, Nearest: other, Margin: look.DistanceTo(looks[i], least * 4) / least);
            }).MinBy(result => result.Margin);
        }
    }
}
