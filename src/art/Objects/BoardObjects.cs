namespace Marrowfen.Art;

/// <summary>Offers every board object as a template: a mesh, an outline and a collider. The game adds the behaviour.</summary>
public static class BoardObjects
{
    /// <summary>Thinner than the toy, so that toys nestle, and flat, so that they come to rest showing a face.</summary>
    private const float ColliderThickness = 0.42f;

    /// <summary>A full-sized box would take taps at its empty corners that were meant for the toy beneath.</summary>
    private const float ColliderShare = 0.9f;

    private const int WeeklyColliderSides = 8;

    private static readonly ToyMeshCache Meshes = new(maxUnused: 32);

    private static readonly Dictionary<ObjectKind, Sprite> Pictures = new(ReferenceEqualityComparer.Instance);

    private static readonly Dictionary<string, Sprite> WeeklyPictures =
        ObjectCatalogue.Weekly.ToDictionary(theme => theme.Key, theme => Halo.Around(theme.Value.Picture.CodePoint));

    public static void Install()
    {
        foreach (var pack in ObjectCatalogue.Packs)
        {
            foreach (var (index, kind) in pack.Kinds.Index())
                Assets.AddTemplate(pack.PathOf(index), () => Toy(kind).Attach(Box(kind)));
        }
        foreach (var theme in ObjectCatalogue.Weekly.Keys)
            Assets.AddTemplate(WeeklyPath(theme), () => WeeklyToy(theme));
    }

    /// <param name="theme">A key of <see cref="ObjectCatalogue.Weekly"/>.</param>
    public static string WeeklyPath(string theme) => "Weekly/" + theme;

    /// <summary>A new collectible, for a template that adds to it.</summary>
    public static Element WeeklyToy(string theme) => Toy(ObjectCatalogue.Weekly[theme]).Attach(Disc(ObjectCatalogue.Weekly[theme]));

    /// <summary>A theme's collectible as it looks in the pile, for the screens.</summary>
    public static Sprite WeeklyPicture(string theme) => WeeklyPictures[theme];

    /// <summary>A kind's picture in its finish, for the screens that show what lies in the holder. Main thread only.</summary>
    public static Sprite PictureOf(ObjectKind kind)
    {
        if (!Pictures.TryGetValue(kind, out var picture))
        {
            const float Size = ArtFiles.PictureSize;
            picture = Painter.Sprite(kind.ToString(), Size, Size, p => p.Picture(kind.Paint(), Size / 2, Size / 2, Size), density: 1);
            Pictures[kind] = picture;
        }
        return picture;
    }

    private static MeshView Toy(ObjectKind kind) =>
        Node.Of(new MeshView(() => Meshes.Get(kind, Time.Frame) is { IsCompleted: true } built ? built.Result : null))
            .Attach(new Outline())
            .Attach(new ToyKind(kind));

    // A picture's height runs along x and its width along z (see ToyMesh).
    private static BoxCollider Box(ObjectKind kind) => new()
    {
        Size = new Vector3(kind.Picture.Size.Y * ColliderShare, ColliderThickness, kind.Picture.Size.X * ColliderShare),
        IsRounded = true,
        Friction = 0.35f,
    };

    private static ConvexCollider Disc(ObjectKind kind)
    {
        var rim = Enumerable.Range(0, WeeklyColliderSides).Select(side => MathF.SinCos(side * MathF.Tau / WeeklyColliderSides));
        var corners = rim.SelectMany(way => new Vector3[] { new(way.Cos, 1, way.Sin), new(way.Cos, -1, way.Sin) });
        var reach = new Vector3(kind.Picture.Size.Y, ColliderThickness, kind.Picture.Size.X) / 2;
        return new ConvexCollider { Points = [.. corners.Select(corner => corner * reach)] };
    }
}
