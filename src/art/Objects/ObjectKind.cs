namespace Marrowfen.Art;

/// <summary>What a board object looks like: a picture in a finish.</summary>
public sealed record ObjectKind(ObjectPicture Picture, Finish Finish)
{
    /// <summary>The finished picture, on a transparent ground.</summary>
    public Bitmap Paint() => Finish.Paint(Picture.CodePoint);

    /// <summary>Builds the solid toy. This takes several milliseconds, so the game does it through <see cref="ToyMeshCache"/>.</summary>
    public Mesh BuildMesh() => ToyMesh.Build(Paint(), Picture.Size);

    public override string ToString() => Finish == Finish.Plain ? Picture.Name : $"{Picture.Name}:{Finish.Name}";
}
