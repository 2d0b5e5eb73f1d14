namespace Marrowfen.Art;

/// <summary>The objects of one template folder, in the order of their numbers.</summary>
public sealed record ObjectPack(string Folder, string Theme, IReadOnlyList<ObjectKind> Kinds)
{
    public string PathOf(int index) => $"{Folder}/Tile_{index + 1}";
}
