/*
 * Builds toys from the catalogue's pictures and checks their shape, their stance, the cache that
 * shares them and the colour bleed. Faults gathers one message for each rule that a toy breaks; it
 * puts the fine and the coarse mesh through SolidFaults, then uses FrontTriangles and DistanceTo
 * to find what the coarse one leaves uncovered. The helpers take y as a toy's thickness, and x and
 * z as the plane of its picture.
 */
namespace Marrowfen.Art.Tests;

public sealed class ToyMeshTests
{
    [Fact]
    public void Every_picture_becomes_a_closed_solid_of_its_listed_size()
    {
        // Packs only recolour, so one finish of each picture covers every shape.
        var shapes = ObjectCatalogue.Packs.SelectMany(pack => pack.Kinds).DistinctBy(kind => kind.Picture)
            .Concat(ObjectCatalogue.Weekly.Values);

        // The messages of all toys are gathered before the assertion, so one failure lists every
        // faulty toy and not just the first.
        Assert.Empty(shapes.AsParallel().SelectMany(kind => Faults(kind).Select(fault => $"{kind}: {fault}")).ToList());
    }

    [Fact]
    public void A_coarse_toy_has_less_than_half_the_triangles_of_its_fine_one_on_the_whole()
    {
        var meshes = ObjectCatalogue.Packs[0].Kinds.AsParallel().Select(kind => kind.BuildMesh()).ToList();

        // The sums are compared, so a single toy may exceed half. The lower bound catches coarse
        // toys that have lost too much.
        Assert.InRange(meshes.Sum(mesh => mesh.Coarse!.Indices.Length) / (double)meshes.Sum(mesh => mesh.Indices.Length), 0.3, 0.5);
    }

    [Theory]
    [InlineData(0, 90, 0, 0, 1)] // The holder and the tutorial, seen from above.
    [InlineData(180, -90, 90, 1, 0)] // The new-pack preview, seen along +z.
    public void A_toy_stands_upright_and_unmirrored(float pitch, float yaw, float roll, float screenUpY, float screenUpZ)
    {
        var mesh = ObjectCatalogue.Kind("apple").BuildMesh();
        var rotation = Maths.FromEuler(new Vector3(pitch, yaw, roll));
        var seen = mesh.Positions.Select(position => Vector3.Transform(position, rotation)).Zip(mesh.Uvs).ToList();
        var screenUp = new Vector3(0, screenUpY, screenUpZ);

        // The topmost vertex on screen must carry the smallest v, the top of the picture, and the
        // rightmost one the largest u. An upside-down toy fails the first check and a mirrored one
        // the second.
        Assert.Equal(mesh.Uvs.Min(uv => uv.Y), seen.MaxBy(vertex => Vector3.Dot(vertex.First, screenUp)).Second.Y);
        Assert.Equal(mesh.Uvs.Max(uv => uv.X), seen.MaxBy(vertex => vertex.First.X).Second.X);
    }

    [Fact]
    public async Task The_cache_keeps_every_toy_on_screen_and_only_the_latest_of_the_others()
    {
        var kinds = ObjectCatalogue.Packs[0].Kinds;
        var cache = new ToyMeshCache(maxUnused: 1);
        var first = kinds.Take(4).Select(kind => cache.Get(kind, frame: 1)).ToArray();
        // The four builds are finished before the cache is asked to drop anything.
        await Task.WhenAll(first);

        _ = cache.Get(kinds[4], frame: 2);
        Assert.Same(first[0], cache.Get(kinds[0], frame: 2));
        Assert.Same(first[1], cache.Get(kinds[1], frame: 3));

        // In frame 9 only toy 5 has been asked for so far, so the others are unused and one of
        // them may stay. That is toy 1, last asked for in frame 3; toy 0, last asked for in frame
        // 2, must be built anew.
        _ = cache.Get(kinds[5], frame: 9);
        Assert.Same(first[1], cache.Get(kinds[1], frame: 9));
        Assert.NotSame(first[0], cache.Get(kinds[0], frame: 9));
    }

    [Fact]
    public void The_rim_colour_spreads_over_the_whole_picture_in_no_memory_but_the_result()
    {
        // One half-covered dark red pixel in a toy-sized picture, its colour stored multiplied by its cover.
        var picture = new Bitmap(256, 256);
        // The pixel at column 30, row 100, with four bytes to a pixel.
        new byte[] { 90, 10, 0, 180 }.CopyTo(picture.Pixels.AsSpan((100 * 256 + 30) * 4));
        // A first run, so that what is allocated only once is not counted in the measured one.
        _ = ColourBleed.Apply(picture);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var bled = ColourBleed.Apply(picture);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Dividing by the cover gives the full colour: 90 * 255 / 180 = 127.5, kept as 127, and 10
        // * 255 / 180 = 14.2, kept as 14.
        Assert.All(bled.Pixels.Chunk(4), pixel => Assert.Equal([127, 14, 0, 255], pixel));
        // The result alone takes 256 * 256 * 4 = 262,144 bytes; 4,096 more are allowed for small
        // objects, far too few for a second picture.
        Assert.InRange(allocated, bled.Pixels.Length, bled.Pixels.Length + 4096);
    }

    private static IEnumerable<string> Faults(ObjectKind kind)
    {
        var picture = kind.Paint();
        var mesh = ToyMesh.Build(picture, kind.Picture.Size);
        var (lowest, highest) = Bounds(mesh);
        var extent = highest - lowest;

        foreach (var fault in SolidFaults(mesh, mostTriangles: 600))
            yield return fault;
        // The picture's width lies along z and its height along x, hence the swapped order.
        if (Vector2.Distance(new Vector2(extent.Z, extent.X), kind.Picture.Size) > 0.02f || extent.Y is < 0.12f or > 0.55f)
            yield return $"measures {extent}";
        if (Vector2.Distance(ToyMesh.EvenSize(picture), kind.Picture.Size) > 0.02f)
            yield return $"should be listed as {ToyMesh.EvenSize(picture)}";
        if (mesh.Texture.Pixels.Chunk(4).Any(pixel => pixel[3] != 255))
            yield return "the texture has gaps";

        // The coarse toy stands in for the fine one in motion, so it must cover the same ground.
        if (mesh.Coarse is not { } coarse)
            yield break;
        // The coarse toy must have at least one triangle fewer: if the fine one has 1,800 indices,
        // or 600 triangles, the limit is 599.
        foreach (var fault in SolidFaults(coarse, mostTriangles: mesh.Indices.Length / 3 - 1))
            yield return $"coarse: {fault}";
        var (coarseLowest, coarseHighest) = Bounds(coarse);
        if (Vector3.Distance(coarseLowest, lowest) > 0.03f || Vector3.Distance(coarseHighest, highest) > 0.03f)
            yield return $"the coarse toy reaches from {coarseLowest} to {coarseHighest}";
        // Its outline may stray by a cell or two, but no part of the fine toy may be missing.
        var coarseFront = FrontTriangles(coarse).ToList();
        // Only the corners of the fine front are measured, each to its nearest coarse triangle.
        // Coarse parts that reach too far out are caught by the bounds above instead.
        var bare = FrontTriangles(mesh).SelectMany(triangle => new[] { triangle.A, triangle.B, triangle.C })
            .Where(point => coarseFront.Min(triangle => DistanceTo(triangle, point)) > 0.05f).ToList();
        if (bare.Count > 0)
            yield return $"the coarse toy leaves out {bare[0]}";
    }

    /// <summary>The triangles of the face that looks along +y, seen from the front.</summary>
    private static IEnumerable<(Vector2 A, Vector2 B, Vector2 C)> FrontTriangles(Mesh mesh) =>
        mesh.Indices.Chunk(3).Select(corners => Array.ConvertAll(corners, corner => mesh.Positions[corner]))
            .Where(corners => corners.All(corner => corner.Y > 0))
            .Select(corners => (new Vector2(corners[0].X, corners[0].Z), new Vector2(corners[1].X, corners[1].Z), new Vector2(corners[2].X, corners[2].Z)));

    /// <summary>
    /// Zero for a point inside or on an edge, whichever way the corners wind; otherwise the
    /// distance to the nearest side. For the corners (0,0), (1,0), (0,1) and the point (1,1), the
    /// cross products differ in sign, and the nearest point is (0.5,0.5), about 0.71 away.
    /// </summary>
    private static float DistanceTo((Vector2 A, Vector2 B, Vector2 C) triangle, Vector2 point)
    {
        var (a, b, c) = triangle;
        var sides = new[] { Vector2.Cross(b - a, point - a), Vector2.Cross(c - b, point - b), Vector2.Cross(a - c, point - c) };
        if (sides.All(side => side >= 0) || sides.All(side => side <= 0))
            return 0;
        return new[] { (a, b), (b, c), (c, a) }.Min(side =>
        {
            // Clamped so that the nearest point stays between the side's two corners.
            var along = Math.Clamp(Vector2.Dot(point - side.Item1, side.Item2 - side.Item1) / Vector2.DistanceSquared(side.Item1, side.Item2), 0, 1);
            return Vector2.Distance(point, Vector2.Lerp(side.Item1, side.Item2, along));
        });
    }

    private static (Vector3 Lowest, Vector3 Highest) Bounds(Mesh mesh) =>
        (mesh.Positions.Aggregate(Vector3.Min), mesh.Positions.Aggregate(Vector3.Max));

    private static IEnumerable<string> SolidFaults(Mesh mesh, int mostTriangles)
    {
        var triangles = mesh.Indices.Chunk(3).Select(corners => (corners[0], corners[1], corners[2])).ToList();
        var sides = triangles.SelectMany(Delaunay.Sides).ToList();

        // On a closed surface each side is shared by two triangles that run along it in opposite
        // directions: a triangle 0, 1, 2 needs neighbours with the sides 1 to 0, 2 to 1 and 0 to
        // 2. Vertices are matched by index, so two at the same position do not close a gap.
        if (!sides.Order().SequenceEqual(sides.Select(side => (side.To, side.From)).Order()))
            yield return "the surface is open";
        if (triangles.Count > mostTriangles)
            yield return $"{triangles.Count} triangles";
        if (triangles.Any(FacesInwards))
            yield return "a triangle faces against its normals";
        if (!mesh.Normals.All(normal => Math.Abs(normal.Length() - 1) < 0.001f))
            yield return "a normal is not of unit length";

        bool FacesInwards((ushort A, ushort B, ushort C) triangle)
        {
            var (a, b, c) = (mesh.Positions[triangle.A], mesh.Positions[triangle.B], mesh.Positions[triangle.C]);
            // Triangles that touch or cross y = 0 belong to neither face and are not judged.
            var isOnOneFace = a.Y * b.Y > 0 && a.Y * c.Y > 0;
            // The small tolerance keeps rounding in very thin triangles from counting as a fault.
            return isOnOneFace && Vector3.Cross(b - a, c - a).Y * mesh.Normals[triangle.A].Y < -1e-7f;
        }
    }
}
