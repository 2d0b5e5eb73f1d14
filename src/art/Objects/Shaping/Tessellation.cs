namespace Marrowfen.Art;

/// <summary>Covers a silhouette with well-shaped triangles.</summary>
internal static class Tessellation
{
    private const int CandidateStep = 3;
    private const int MendingRounds = 3;

    /// <summary>Points may lie this many times nearer to the outline than to each other, because the surface bends most there.</summary>
    private const float EdgeCloseness = 2.2f;

    public static List<(Vector2 A, Vector2 B, Vector2 C)> Cover(Silhouette silhouette, int points)
    {
        var net = new Delaunay();
        foreach (var corner in silhouette.Corners)
            net.Add(corner);
        foreach (var point in InnerPoints(silhouette).Take(points - net.Count))
            net.Add(point);
        MendOutline(net, silhouette);
        return [.. net.Triangles.Where(triangle => silhouette.Contains((triangle.A + triangle.B + triangle.C) / 3))];
    }

    /// <summary>Points inside the silhouette, each in the largest gap that the earlier ones left.</summary>
    private static IEnumerable<Vector2> InnerPoints(Silhouette silhouette)
    {
        var steps = Enumerable.Range(0, Field.Size / CandidateStep).Select(step => step * CandidateStep).ToArray();
        var candidates = steps.SelectMany(y => steps.Select(x => new Vector2(x, y))).Where(silhouette.Contains).ToArray();
        var gaps = Array.ConvertAll(candidates, point => silhouette.DistanceTo(point) * EdgeCloseness);
        while (gaps.Max() is var largest and >= CandidateStep)
        {
            var chosen = candidates[Array.IndexOf(gaps, largest)];
            yield return chosen;
            for (var i = 0; i < gaps.Length; i++)
                gaps[i] = Math.Min(gaps[i], Vector2.Distance(candidates[i], chosen));
        }
    }

    /// <summary>Halves every side of the outline that a triangle cuts across, until the triangles follow it.</summary>
    private static void MendOutline(Delaunay net, Silhouette silhouette)
    {
        var outline = silhouette.Loops
            .SelectMany(loop => loop.Select((corner, i) => (From: corner, To: loop[(i + 1) % loop.Count])))
            .ToList();
        for (var round = 0; round < MendingRounds; round++)
        {
            var present = net.Triangles.SelectMany(Delaunay.Sides).ToHashSet();
            foreach (var side in outline.FindAll(side => !present.Contains(side)))
            {
                var middle = (side.From + side.To) / 2;
                net.Add(middle);
                outline.Remove(side);
                outline.AddRange((side.From, middle), (middle, side.To));
            }
        }
    }
}
